namespace Kihap.Game;

/// <summary>Lets its particles bounce on the battlefield's ground.</summary>
public sealed class ParticlePlane : Component
{
    // Each time it is shown, because a pooled effect outlives the scene whose ground it first knew.
    protected override void OnEnable() => Node.Get<ParticleSystem>().Ground = GameManager.Existing?.planeTr;
}
