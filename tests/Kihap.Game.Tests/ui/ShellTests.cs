/*
 * Drives a headless game by taps and simulated seconds to check the shell around the battle: tabs,
 * currency strip, reward and message queues, dimmer, notices and curtain. xUnit builds a new
 * instance of the class for each test and disposes it afterwards, so no test sees another's game.
 * The title test adds a second driver of its own, because the shared one is already past the
 * title.
 */
namespace Kihap.Game.Tests;

public sealed class ShellTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Play();

    private UI_05_Manager Dialogs => game.UI.ui_05;

    [Fact]
    public void EveryTabShowsItsScreenAloneAndTheMenusButtonClosesIt()
    {
        var menus = Tables.Project["menu"];
        var screens = game.UI.ui_02.Node.InChildren<UI_Content>().ToList();
        IEnumerable<string> Shown() => screens.Where(screen => screen.IsShown).Select(screen => screen.myName);
        // Both sides are sorted and compared with duplicates, so a screen without a tab fails as
        // surely as a tab without a screen.
        Assert.Equal(screens.Select(screen => screen.myName).Order(), UI_BTM.Keys.SelectMany(menu => menus[menu].Texts).Order());

        foreach (string menu in UI_BTM.Keys)
        {
            game.Tap($"UI_BTM/{menu}");
            Assert.Equal([menus[menu][0].Text], Shown());
            Assert.Equal(menus[menu].Count, game.Find(nameof(UI_MenuController)).InChildren<Tab>().Count(tab => tab.IsEnabled));
            // Tapping the menu has already opened its first tab, so going backwards makes each
            // step a real change of screen wherever a menu has several tabs.
            foreach (string key in menus[menu].Texts.Reverse())
            {
                game.OpenScreen(key);
                Assert.Equal([key], Shown());
            }
        }

        game.CloseMenu();
        Assert.Empty(Shown());
        Assert.False(game.IsShown(nameof(UI_MenuController)));
    }

    [Fact]
    public void TheStripFollowsTheWalletAlsoAfterChangesWhileItWasHidden()
    {
        game.Core.GetReward(Currency.DarkBadge, "1500");
        game.OpenScreen("basic");
        game.Core.GetReward(Currency.Vip, "7");
        // The 1500 was paid before the strip was shown and must read as 1.50a; the 7 came while it
        // was on screen.
        Assert.Equal(["0", "1.50a", "0", "7"], game.TextsOf(nameof(UI_BtmReward)));
    }

    [Fact]
    public void AnOpenScreenLightsAButtonOnceItsPriceCanBePaid()
    {
        game.OpenScreen("gacha");
        var draw = game.Find("Click10Kv");
        Assert.False(game.TryTap(draw));
        game.Core.GetReward(Currency.Gold, "500");
        // The screen is not reopened after the payment, so it has to notice the new balance by
        // itself within this half second.
        game.Run(0.5);
        game.Tap(draw);
    }

    [Fact]
    public void RewardListsTakeTurnsEachWithItsOwnFiveSecondsAndItsActionOnce()
    {
        List<int> paid = [];
        Dialogs.OpenReward([Currency.Gold, Currency.Vip, Currency.Badge], ["1", "2", "3"], () => paid.Add(1));
        game.Run(4);
        Dialogs.OpenReward([Currency.Gold], [RewardItem.Endless], () => paid.Add(2));
        Dialogs.OpenReward([Currency.Gold], ["4"], () => paid.Add(3));
        // This is 9.5 s in: the first list has had its five seconds, and the second, waiting since
        // 4 s, has been up for about 4.5 s.
        game.Run(5.5);
        Assert.Equal([1], paid);
        Assert.Equal(RewardItem.Endless, game.TextsOf(nameof(RewardItem)).Single());
        Assert.Single(game.FindAll(nameof(RewardItem)));

        game.TakeReward();
        // The third list's time starts when the second is taken, so 4.9 s falls just short of its
        // end and its action must not have run yet.
        game.Run(4.9);
        Assert.Equal([1, 2], paid);
        game.Run(20);
        Assert.Equal([1, 2, 3], paid);
        Assert.False(Dialogs.IsDimmed);
    }

    [Fact]
    public void TheDimmerStaysAndBlocksWhileAnyPopupOfItsLayerIsShown()
    {
        int confirmed = 0;
        Dialogs.OpenYesPop("?", "?", () => confirmed++);
        Dialogs.OpenReward([Currency.Gold], ["1"]);
        Assert.False(game.TryTap(game.Find("UI_YesNoPop/ClickCon")));
        game.TakeReward();
        // The reward is gone, but the unanswered question still holds the dimmer over the bottom
        // bar.
        Assert.False(game.TryTap(game.Find("UI_BTM/growth")));

        game.AnswerYes();
        Dialogs.OpenYesPop("?", "?", () => confirmed++);
        game.AnswerNo();
        Assert.Equal(1, confirmed);
        game.Tap("UI_BTM/growth");
    }

    [Fact]
    public void ASecondNoticeIsDroppedButASecondMessageWaits()
    {
        List<string> read = [];
        Dialogs.OpenUINotice("first");
        Dialogs.OpenUINotice("second");
        Dialogs.OpenConPop("one", () => read.Add("one"));
        Dialogs.OpenConPop("two", () => read.Add("two"));
        game.Acknowledge();
        game.Acknowledge();
        Assert.Equal(["one", "two"], read);
        Assert.Equal("first", game.Notice);
        game.Run(1.5);
        // Null shows that the second notice was not queued behind the first, unlike the messages,
        // which each needed an acknowledgement.
        Assert.Null(game.Notice);
    }

    [Fact]
    public void TheCurtainRunsOnlyItsLatestActionWhileItIsClosed()
    {
        List<string> setUps = [];
        var curtain = game.UI.curtain;
        curtain.SetUp("a", () => setUps.Add("a"));
        game.Run(0.5);
        curtain.SetUp("b", () => setUps.Add("b"));
        // With a set at 0 s and b at 0.5 s, nothing has run by 1.5 s, b alone has by 1.6 s, and
        // the curtain is gone by 2.1 s.
        game.Run(1);
        Assert.Empty(setUps);
        game.Run(0.1);
        Assert.Equal(["b"], setUps);
        game.Run(0.5);
        Assert.False(curtain.IsShown);
    }

    [Fact]
    public void ATitlePromptThatItsOwnActionOpensAgainStays()
    {
        using var title = new GameDriver();
        title.World.Device.IsNetworkReachable = () => false;
        title.Step();
        // With the network down, this button's action opens the same prompt again. If the prompt
        // closed after its action, it would take the new one with it and the next tap would find
        // nothing.
        title.Tap("UI_MainConPop/ConAction");
        title.World.Device.IsNetworkReachable = () => true;
        title.Tap("UI_MainConPop/ConAction");
        title.SignIn();
    }

    public void Dispose() => game.Dispose();
}
