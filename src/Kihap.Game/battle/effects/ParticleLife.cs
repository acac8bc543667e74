namespace Kihap.Game;

/// <summary>Hides a pooled effect when its time is up, which frees it.</summary>
public sealed class ParticleLife : Component
{
    /// <summary>The template's own lifetime, in seconds.</summary>
    public double tt { get; init; }

    public void ParticleStart() => ParticleStart(tt, null);

    public void ParticleStart(double delay, Action? ac) => After(delay, () =>
    {
        ac?.Invoke();
        Node.Active = false;
    });
}
