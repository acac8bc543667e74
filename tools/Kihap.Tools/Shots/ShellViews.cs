/*
 * Opens the shared dialogs, the curtain and the menu in a game, one view for each, by calling the
 * game's own UI with texts from its tables.
 */
namespace Kihap.Tools;

/// <summary>The dialogs that every feature shares.</summary>
public sealed class ShellViews : IShotSet
{
    /// <summary>
    /// OpenReward gets two lists that go by position, so they must be equally long: in
    /// "dialog-reward", Gold goes with "50" and Scroll with "3". The long variant tries six
    /// rewards, one amount having 76 extra digits.
    /// </summary>
    public IEnumerable<Shot> Shots(Resources resources) =>
    [
        new GameView("dialog-confirm", null, game => game.UI.ui_05.OpenConPop(Texts.Common("greeting"))),
        new GameView("dialog-yes-no", null, game => game.UI.ui_05.OpenYesPop(Texts.Common("exit"), Texts.Common("exitq"), () => { })),
        new GameView("dialog-notice", null, game => game.UI.ui_05.OpenUINotice(Texts.Common("lackdarkbadge"))),
        new GameView("dialog-reward", null, game => game.UI.ui_05.OpenReward([Currency.Gold, Currency.Scroll], ["50", "3"])),
        new GameView("dialog-reward-long", null, game => game.UI.ui_05.OpenReward(
            [Currency.Gold, Currency.Ticket, Currency.DarkBadge, Currency.Vip, Currency.DarkBook, Cooldown.PowerBuff],
            ["12000", game.Save.stat.power + new string('8', 76), "999", "1500", "30", RewardItem.Endless])),
        new GameView("dialog-curtain", null, game =>
        {
            // The curtain is pictured 0.9 seconds after it is set up.
            game.UI.curtain.SetUp(Texts.Common("challenge"), null);
            game.Run(0.9);
        }),
        new GameView("menu", Saves.Rich, game => game.OpenScreen("combi_1")),
    ];
}
