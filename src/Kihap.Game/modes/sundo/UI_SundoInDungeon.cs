namespace Kihap.Game;

// PENDING
public sealed class UI_SundoInDungeon : View
{
    public void ClearSundo(bool cleared, Action action) { }
    public Node backObj { get; } = new();
    public void CloseMe() { }
    protected override IElement Layout() => Area();
}
