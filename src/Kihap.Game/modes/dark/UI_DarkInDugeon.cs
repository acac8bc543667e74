namespace Kihap.Game;

// PENDING
public sealed class UI_DarkInDugeon : View
{
    public void ClearDark(bool cleared, Action action) { }
    public void DarkBossTimerReset() { }
    public void GetBookPiece() { }
    public Node backObj { get; } = new();
    public void CloseMe() { }
    protected override IElement Layout() => Area();
}
