namespace Kihap.Game;

// PENDING
public sealed class UI_Top : View
{
    public void UpdateReward(string kind) { }
    protected override IElement Layout() => Area();
}
