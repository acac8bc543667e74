namespace Kihap.Game;

/// <summary>On a camera's node: shows a ripple wherever the pointer goes down.</summary>
public sealed class TouchEff : Component
{
    protected override void Update(double delta)
    {
        if (World.Input.PressThisFrame is { } point)
        {
            var ripple = PoolManager.Instance.GiveObj("touch").Scaled(1);
            ripple.Position = Node.Get<Camera>().ScreenToWorld(point);
            ripple.Get<ParticleLife>().ParticleStart();
        }
    }
}
