/*
 * Open accepts two callbacks and a text, and runs neither.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_MainConPop : GameComponent
{
    public void Open(Action? confirm, Action? cancel, string text) { }
}
