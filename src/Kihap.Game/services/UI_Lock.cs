/*
 * Puts up a heading-only dialog that CloseMe dismisses.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_Lock : Popup
{
    protected override IElement Layout() => Dialog(null, CloseMe, Heading());
}
