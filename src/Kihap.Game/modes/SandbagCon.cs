/*
 * Shows an empty area and has nothing to clear on AllReset.
 */
namespace Kihap.Game;

// PENDING
public sealed class SandbagCon : View
{
    public void AllReset() { }
    protected override IElement Layout() => Area();
}
