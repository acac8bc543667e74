namespace Kihap.Game;

// PENDING
public sealed class UI_Top : GameComponent
{
    public void UpdateReward(string kind) { }
}
