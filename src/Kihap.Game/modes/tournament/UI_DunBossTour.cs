namespace Kihap.Game;

// PENDING
public sealed class UI_DunBossTour : View
{
    public int curChallNum;
    public int curTargetNum;
    public void ClearIt(Action action) { }
    public void ClearBoss(bool cleared, Action action) { }
    public Node backObj { get; } = new();
    public void CloseMe() { }
    protected override IElement Layout() => Area();
}
