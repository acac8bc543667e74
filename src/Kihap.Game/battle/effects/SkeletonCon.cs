namespace Kihap.Game;

/// <summary>Plays an animation of its node's skeleton once, and reports the chosen events until the node hides.</summary>
public sealed class SkeletonCon : Component
{
    private IReadOnlyList<string> listEv = [];
    private Action? ac;

    public Skeleton sk => field ??= Node.Get<Skeleton>();

    public void StartAnim(string aniNm, IReadOnlyList<string> evNm, Action? action)
    {
        (listEv, ac) = (evNm, action);
        sk.Play(aniNm, loop: false);
    }

    protected override void OnCreate() => sk.Event += HandleEvent;

    protected override void OnDisable() => ac = null;

    private void HandleEvent(string name)
    {
        if (listEv.Contains(name))
        {
            ac?.Invoke();
        }
    }
}
