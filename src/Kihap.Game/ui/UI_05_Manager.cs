namespace Kihap.Game;

// PENDING
public sealed class UI_05_Manager : GameComponent
{
    /// <summary>A dialog of this layer is open.</summary>
    public bool IsBusy => false;
    public void OpenUINotice(string text) { }
    public void OpenConPop(string text, Action? action) { }
}
