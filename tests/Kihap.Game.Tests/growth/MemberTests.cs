/*
 * Plays the screens of the two members, dragon and scientist, through the one button that buys,
 * enchants and transforms them. The tests differ in what the save can afford: everything, a few
 * badges, or just the purchase price. Expected prices and balances are exact, so they also pin how
 * amounts are rounded. The last two tests spend gold between the drawing of the button and the
 * press, to show that buying depends on the current balance.
 */
namespace Kihap.Game.Tests;

public sealed class MemberTests
{
    private const string Button = "UI_MemberCon/ClickBtn";

    [Theory]
    [InlineData("blackdragon", Members.Dragon)]
    [InlineData("scientist", Members.Scientist)]
    public void AMemberJoinsTheFightAndGrowsThroughThreeLooksToItsTop(string screen, int number)
    {
        using var game = GameDriver.Play(save =>
        {
            Saves.Rich(save);
            // Gold is set after the rich save is made, so that the purchase leaves exactly 0.
            save.reward.gold = UI_MemberCon.PurchasePrice;
        });
        game.OpenScreen(screen);
        var member = game.Save.memberList[number];
        var companions = game.World.FindAll<MemberObj>();
        Assert.Empty(companions);

        game.Tap(Button);
        Assert.Equal("0", game.Save.reward.gold);
        Assert.Equal(number == Members.Dragon, companions.Single() is DragonObj);

        // Each grade takes its enchants and then one more press, the TryTap below, to transform.
        // The look changes every fifth grade, so grades 0 to 4 wear pet_0 and grade 5 starts
        // pet_1. At the top grade that extra press must be refused.
        for (int grade = 0; grade <= Growth.TopMemberGrade; grade++)
        {
            Assert.Equal((grade, 0, $"pet_{grade / 5}"), (member.gradeLv, member.per, companions.Single().sk.Skin.Name));
            for (int step = 0; step < Growth.EnchantsPerGrade; step++)
            {
                game.Tap(Button);
            }

            Assert.Equal(grade < Growth.TopMemberGrade, game.TryTap(game.Find(Button)));
        }

        var table = Tables.Project["startdata"]["member"];
        Assert.Equal($"{50 * table["bonus"].Sum(bonus => bonus.Int)}", member.bonusPer);
        Assert.Equal($"{table["stat"][number][5].Int + 150 * table["plusval"][number].Int}", member.val);
        Assert.Equal($"{150 * table["stat"][number][8].Int}", member.stVal);
        // Counts the enchants alone. The transforms between grades and the purchase pass through
        // the same button but do not add to it.
        Assert.Equal(150, game.Save.Dic_StatInfo["enmem"]);
        Assert.Equal(["MAX"], game.TextsOf(Button));
        Assert.Contains("UL", game.TextsOf(nameof(UI_MemberCon)));
        game.AssertStatsSurviveRestart();
    }

    [Theory]
    [InlineData(Language.Japanese, "3回", "攻撃")]
    [InlineData(Language.Korean, "세 번", "공격")]
    [InlineData(Language.English, "third", "attack")]
    public void AMembersTextKeepsTheCountOnTheLineOfWhatItCounts(string language, string count, string counted)
    {
        using var game = GameDriver.Play(language: language);
        foreach (var (screen, number) in new[] { ("blackdragon", Members.Dragon), ("scientist", Members.Scientist) })
        {
            game.OpenScreen(screen);
            game.Step();
            var info = game.Find(nameof(UI_MemberCon)).InChildren<Label>().Single(label => label.Text == Texts.At("member", "info", number));
            // Non-breaking spaces become plain ones, or a count such as "세 번" would not be found
            // in a line that holds it together with one.
            var lines = info.Block.Lines.Select(line => line.Replace('\u00a0', ' ')).ToList();
            Assert.True(lines.Any(line => line.Contains(count, StringComparison.Ordinal) && line.Contains(counted, StringComparison.Ordinal)),
                string.Join('|', lines));
        }
    }

    [Fact]
    public void EnchantsCostDarkBadgesAndTransformsRedOnesAtRisingPrices()
    {
        using var game = GameDriver.Play(save =>
        {
            var dragon = save.memberList[Members.Dragon];
            (dragon.isOpen, dragon.per, dragon.dBadgePrice, dragon.redBadgePrice) = (true, 8, "100", "100");
            (save.reward.darkBadge, save.reward.redBadge) = ("336", "100");
        });
        game.OpenScreen("blackdragon");

        game.Tap(Button);
        game.Tap(Button);
        Assert.Contains("100%", game.TextsOf(nameof(UI_MemberCon)));
        game.Tap(Button);

        var member = game.Save.memberList[Members.Dragon];
        Assert.Equal(("125", "180"), (member.dBadgePrice, member.redBadgePrice));
        Assert.Equal(("124", "0"), (game.Save.reward.darkBadge, game.Save.reward.redBadge));
        Assert.False(game.TryTap(game.Find(Button)));
    }

    [Fact]
    public void GoldSpentInADrawOverTheScreenCannotBuyTheMember()
    {
        using var game = GameDriver.Play(save => (save.reward.gold, save.reward.isAdsRemove) = (UI_MemberCon.PurchasePrice, true));
        game.OpenScreen("blackdragon");

        // The buttons appear one after another, so each is awaited before it is pressed. The paid
        // draw takes 500 of the 4500 gold, which leaves too little for the member.
        foreach (string button in new[] { "FreeDraw", "gold10", "UI_GachaPop/CloseMe" })
        {
            game.RunUntil(() => game.IsShown(button));
            game.Tap(button);
        }

        // The result is ignored on purpose: the press may be refused or do nothing, as long as the
        // member stays closed and the gold stays at 4000.
        game.TryTap(game.Find(Button));
        Assert.Equal((false, "4000"), (game.Save.memberList[Members.Dragon].isOpen, game.Save.reward.gold));
    }

    [Fact]
    public void GoldSpentSinceTheButtonWasDrawnCannotBuyTheMember()
    {
        using var game = GameDriver.Play(save => save.reward.gold = UI_MemberCon.PurchasePrice);
        game.OpenScreen("blackdragon");
        // Spends gold behind the screen's back, without a redraw. The button still accepts the
        // press, so the purchase itself has to compare the balance with the price, and afterwards
        // turn the button grey.
        game.Core.PayReward(Currency.Gold, "500");

        game.Tap(Button);

        Assert.False(game.Save.memberList[Members.Dragon].isOpen);
        Assert.Equal("4000", game.Save.reward.gold);
        Assert.Equal(Face.Grey, game.Find(Button).Get<FaceButton>().Look);
    }
}
