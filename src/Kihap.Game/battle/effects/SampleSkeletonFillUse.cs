namespace Kihap.Game;

/// <summary>Flashes its node's skeleton every second, to try the hit flash on a rig.</summary>
public sealed class SampleSkeletonFillUse : Component
{
    protected override void OnStart() => Every(1, () => StartRoutine(Damage.Flash(Node.Get<Skeleton>())));
}
