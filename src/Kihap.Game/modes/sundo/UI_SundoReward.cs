/*
 * Fills its grid once, while the popup is built, with one row per level. Row i shows level i + 1,
 * and the amounts come from the stage table, not the save.
 */
namespace Kihap.Game;

/// <summary>The clear rewards of every level of the Master's Peak.</summary>
public sealed class UI_SundoReward : Popup
{
    protected override IElement Layout()
    {
        var grid = GridOf<SundoRewardItem>();
        grid.Fill<SundoRewardItem>(Counts.SundoLevels, (row, i) => row.Open(i));
        return Dialog(
            Caption(Texts.Common("rewardlist")),
            close: null,
            grid,
            DialogButton(Face.Blue, ClickClose, Texts.Common("close")));
    }

    private static void ClickClose() => UI.ui_03.CloseSun();
}
