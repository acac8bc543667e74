/*
 * Buys from the gold and package shops and compares all holdings before and after. Expected goods
 * come from the store tables through ShopGood.List, so a changed table changes the expectation
 * with it. AssertPurchasePays carries a purchase from the tap to the taken reward, and Holdings
 * takes the snapshots it compares. Other tests cover what a purchase opens or closes: VIP bundles,
 * rival packages, endless buffs and the monthly limit.
 */
namespace Kihap.Game.Tests;

public sealed class ShopTests
{
    private const string GoldButton = "GoldItem/ClickPurchase";
    private const string PackageButton = "PackageItem/ClickPurchse";

    private static readonly string[] Currencies = [Currency.Gold, Currency.Vip, Currency.Scroll, Currency.RedBadge, Currency.DarkBadge];

    [Fact]
    public void EachGoldBundlePaysWhatItShows()
    {
        // Starts at the VIP goal, since the last three bundles would otherwise be locked.
        using var game = GameDriver.Play(save => save.reward.vip = $"{GoldItem.VipGoal}");
        var table = Tables.Project["store"]["gold"];
        // Cell 5 shows the VIP points and has no purchase button, so from there on button and cell
        // numbers part: button 5 belongs to cell 6.
        int[] cells = [0, 1, 2, 3, 4, 6, 7, 8];
        game.OpenScreen("gold");

        foreach (var (button, cell) in cells.Index())
        {
            // The first two sprite entries of a gold cell are not goods. Without the skip, kinds
            // and amounts would be paired wrongly.
            var goods = ShopGood.List(table["sprite"][cell].Texts.Skip(2), table["val"][cell].Texts);
            var shown = game.TextsOf(nameof(GoldItem), cell).Skip(1).Take(goods.Length);
            Assert.Equal(goods.Select(good => Lib.MakeCommaWithFigure(good.Amount)), shown);
            AssertPurchasePays(game, game.Find(GoldButton, button), goods, listed: goods.Length);
        }

        Assert.Equal(cells.Length, game.Save.Dic_StatInfo["usestore"]);
    }

    [Fact]
    public void TheLastBundlesOpenAtFortyVipPoints()
    {
        using var game = GameDriver.Play(save => save.reward.vip = "39");
        game.OpenScreen("gold");
        // The query is lazy and runs again at each Count, so the same variable gives 5 before the
        // purchase and 8 after it.
        var live = game.FindAll(GoldButton).Where(button => button.Get<FaceButton>().Interactable);
        Assert.Contains("VIP POINT 39/40", game.TextsOf(nameof(GoldItem), 5));
        Assert.Equal(5, live.Count());

        game.Tap(GoldButton, 4);
        game.ConfirmPurchase();

        Assert.Contains("VIP POINT 40/40", game.TextsOf(nameof(GoldItem), 5));
        Assert.Equal(8, live.Count());
    }

    /// <summary>
    /// The last argument lists, row by row, the purchases left out of the limit after buying.
    /// Package 0 also closes package 2, package 1 closes it too, and package 2 closes both of them,
    /// while the monthly rows 3 and 4 only lose one of their own three.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true, false, "0/1 1/1 0/1 3/3 3/3")]
    [InlineData(1, 4, false, true, "1/1 0/1 0/1 3/3 3/3")]
    [InlineData(2, 5, true, true, "0/1 0/1 0/1 3/3 3/3")]
    [InlineData(3, 1, false, false, "1/1 1/1 1/1 2/3 3/3")]
    [InlineData(4, 1, false, false, "1/1 1/1 1/1 3/3 2/3")]
    public void EachPackageGrantsItsGoodsAndClosesItsRivals(int package, int firstPaid, bool removesAds, bool endlessBuffs, string left)
    {
        using var game = GameDriver.Play();
        var table = Tables.Project["store"]["pakage"];
        var entries = ShopGood.List(table["sprite"][package].Texts, table["val"][package].Texts);
        game.OpenScreen("pakage");

        // Entries before firstPaid, such as the removal of ads, change no counted holding and are
        // left out of the sum. The reward list still shows them, except that packages other than
        // the first show one entry fewer than the table has.
        AssertPurchasePays(game, game.Find(PackageButton, package), entries[firstPaid..], listed: entries.Length - (package == 0 ? 0 : 1));
        // Books granted by a package must enter the statistic just as bound ones do, so the two
        // totals agree.
        Assert.Equal(game.Save.bookList.Sum(book => book.count), game.Save.Dic_StatInfo["booknumber"]);
        Assert.Equal(endlessBuffs, game.Save.tutoList[TutorialStep.BuyBuff].IsReady);
        AssertOwned();

        game.AssertStatsSurviveRestart();
        game.OpenScreen("pakage");
        AssertOwned();

        // Runs once right after the purchase and again after a restart, so what was bought has to
        // come back from the save as well.
        void AssertOwned()
        {
            Assert.Equal((removesAds, endlessBuffs), (game.Save.reward.isAdsRemove, game.Save.reward.isBuffPurchased));
            Assert.All([game.Core.isPowerUp, game.Core.isTicketUp, game.Core.isMoveUp], isOn => Assert.Equal(endlessBuffs, isOn));
            Assert.Equal(endlessBuffs ? 3 : 0, game.FindAll(nameof(UI_BuffItem)).Count());
            foreach (var (row, count) in left.Split(' ').Index())
            {
                Assert.Equal(count, game.TextsOf(PackageButton, row).Last());
                // A leading 0, as in "0/1", means sold out, and only then must the button be dead.
                Assert.Equal(count[0] != '0', game.Find(PackageButton, row).Get<FaceButton>().Interactable);
            }
        }
    }

    [Fact]
    public void EndlessBuffsReplaceARunningOneAndOutlastIt()
    {
        // The saved buff ends 20 seconds after the start. Running 20 seconds from the purchase
        // passes that end, which must not switch off the endless one.
        using var game = GameDriver.Play(save => save.dic_CoolTime[Cooldown.PowerBuff] = GameDriver.FirstDay.AddSeconds(20));
        Assert.Single(game.FindAll(nameof(UI_BuffItem)));
        game.OpenScreen("pakage");

        game.Tap(PackageButton, 1);
        game.ConfirmPurchase();
        game.Run(20);

        Assert.Equal(["∞", "∞", "∞"], game.TextsOf(nameof(UI_CoolTimeCon)));
        Assert.True(game.Core.isPowerUp);
    }

    [Fact]
    public void AMonthlyPackageSellsThreeTimesAndComesBackNextMonth()
    {
        // Another limit in the table does not change what the button and its caption say.
        using var game = GameDriver.Play(save => save.paList[4].poss_PurCount = 2);
        game.OpenScreen("pakage");
        for (int purchase = 0; purchase < 3; purchase++)
        {
            Assert.Equal($"{3 - purchase}/3", game.TextsOf(PackageButton, 4).Last());
            game.Tap(PackageButton, 4);
            game.ConfirmPurchase();
            game.TakeReward();
        }

        Assert.Equal("0/3", game.TextsOf(PackageButton, 4).Last());
        Assert.False(game.TryTap(game.Find(PackageButton, 4)));
        game.Restart();
        Assert.Equal(3, game.Save.paList[4].purChaseCount);
        // A plain restart keeps the count, and only a new month clears it. The 20 days must
        // therefore cross a month's end, which depends on the driver's first day.
        game.Restart(away: TimeSpan.FromDays(20));
        Assert.Equal(0, game.Save.paList[4].purChaseCount);
    }

    [Theory]
    [InlineData("gold", GoldButton)]
    [InlineData("pakage", PackageButton)]
    public void CancellingGrantsNothing(string screen, string button)
    {
        using var game = GameDriver.Play();
        game.OpenScreen(screen);
        // The snapshot comes before the tap, so goods paid on opening the purchase sheet would
        // also fail the test.
        var before = Holdings(game);

        game.Tap(button, 2);
        game.Tap($"{nameof(StoreSheet)}/Cancel");

        Assert.Equal(before, Holdings(game));
        Assert.False(game.Save.reward.isAdsRemove || game.IsShown(nameof(RewardItem)));
        Assert.All(game.Save.paList, package => Assert.Equal(0, package.purChaseCount));
    }

    private static void AssertPurchasePays(GameDriver game, Node button, ShopGood[] goods, int listed)
    {
        game.Tap(button);
        // Taken with the purchase sheet open, before it is confirmed. Amounts are added one by one
        // because a kind may occur more than once, and a kind that Holdings does not know throws.
        var expected = Holdings(game);
        foreach (var good in goods)
        {
            expected[good.Kind] += int.Parse(good.Amount);
        }

        game.ConfirmPurchase();
        Assert.Equal(listed, game.FindAll(nameof(RewardItem)).Count());
        game.TakeReward();
        Assert.Equal(expected, Holdings(game));
    }

    /// <summary>
    /// Gathers currencies, pages and books in one dictionary. The keys have to equal ShopGood.Kind,
    /// hence the "book_" prefix with the kind's number. Comparing whole dictionaries also catches
    /// goods paid that were not expected.
    /// </summary>
    private static Dictionary<string, int> Holdings(GameDriver game) => Currencies
        .Select(kind => (kind, int.Parse(game.Core.Balance(kind)!)))
        .Concat(game.Save.PieceList.Select((pages, kind) => (Currency.Page(kind), pages)))
        .Concat(game.Save.bookList.Select((book, kind) => ($"book_{kind}", book.count)))
        .ToDictionary();
}
