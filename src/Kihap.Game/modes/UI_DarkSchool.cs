/*
 * Gives its base the key "dark", shows an empty area and redraws nothing.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_DarkSchool() : UI_Content("dark")
{
    public override void ReSetUII() { }
    protected override IElement Layout() => Area();
}
