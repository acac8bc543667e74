/*
 * Displays a dialog made of its heading, with CloseMe to close.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_RankingPop : Popup
{
    protected override IElement Layout() => Dialog(null, CloseMe, Heading());
}
