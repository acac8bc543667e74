/*
 * Plays the enchant screen, where the hero gains levels, enchants and awakenings and where levels
 * open card slots. The Open helpers prepare a save and go to the screen; the tests then tap its
 * buttons and compare the save, notices and prices. The last theory is broader and reads every
 * enabled label of several screens in Japanese.
 */
namespace Kihap.Game.Tests;

public sealed class GrowthPageTests
{
    [Fact]
    public void LevelsCostTheirSquareAndAreRefusedWithoutTickets()
    {
        using var game = Open(save => save.reward.ticket = "150");
        int power = int.Parse(game.Save.stat.power);

        // A level costs ten times the square of the current one: 10, 40 and 90 take 150 down to
        // 10. The fourth tap would cost 160, so it is refused and the tickets stay at 10.
        foreach (string left in new[] { "140", "100", "10", "10" })
        {
            game.Tap("ClickLvUp");
            Assert.Equal(left, game.Save.reward.ticket);
        }

        Assert.Equal((4, $"{power + 30}"), (game.Save.enchant.lv, game.Save.stat.power));
        // The quest follows the level reached, 4, but stops at its goal from the table.
        Assert.Equal(Math.Min(4, Tables.Project["quest"][0][1].Int), game.Save.etc.questVal);
        Assert.Equal(Texts.Common("lackticket"), game.Notice);
        Assert.Contains("fail", game.Sounds);
    }

    [Theory]
    [InlineData(8, 10, false)]
    [InlineData(9, 11, true)]
    [InlineData(19, 12, true)]
    public void EveryTenthLevelMakesTheNextOnesWorthMore(int level, int gain, bool passesTutorial)
    {
        // Starting from round numbers leaves the gain readable. It is 10 plus one for each full
        // ten of the level reached: 8 to 9 gives 10, 9 to 10 gives 11, 19 to 20 gives 12.
        using var game = Open(save => (save.enchant.lv, save.reward.ticket, save.stat.power, save.stat.hp) = (level, "9999", "0", "100"));

        game.Tap("ClickLvUp");

        Assert.Equal(($"{gain}", $"{100 + gain}"), (game.Save.stat.power, game.Save.stat.hp));
        Assert.Equal(passesTutorial, game.Save.tutoList[TutorialStep.ReachLevel].IsReady);
    }

    [Fact]
    public void ASlotOpensAtItsLevelWithAHintThatPasses()
    {
        using var game = Open(Saves.Rich);

        // Ends only if each tap gains a level, so the save must hold enough tickets for the whole
        // climb.
        while (game.Save.enchant.lv < SkillSlot.OpeningLevel(1))
        {
            Assert.False(game.Save.eq_List[1].isOpen);
            game.Tap("ClickLvUp");
        }

        Assert.Equal([true, true, false], game.Save.eq_List.Take(3).Select(slot => slot.isOpen));
        Assert.True(ShowsFinger(game));
        // The hint stays for about three seconds, so this runs just past its end.
        game.Run(3.1);
        Assert.False(ShowsFinger(game));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALateSlotAsksForAReview(bool accepts)
    {
        using var game = OpenBeforeTheLastSlot(ReviewPage);

        game.Tap("ClickLvUp");
        game.Tap(accepts ? "UI_YesNoPop/ClickCon" : "UI_YesNoPop/ClickClose");

        Assert.All(game.Save.eq_List, slot => Assert.True(slot.isOpen));
        Assert.Equal(accepts, game.Save.etc.isReview);
        Assert.Equal(accepts ? [ReviewPage] : [], game.OpenedPages);
    }

    [Fact]
    public void WithNoStorePageNoReviewIsAskedFor()
    {
        using var game = OpenBeforeTheLastSlot(storePage: "");

        game.Tap("ClickLvUp");

        Assert.All(game.Save.eq_List, slot => Assert.True(slot.isOpen));
        Assert.False(game.UI.ui_05.ui_YesPop.IsShown);
    }

    [Fact]
    public void TenEnchantsLeadToAnAwakeningAllTheWayToTheTop()
    {
        using var game = Open(Saves.Rich);
        var hero = game.Save.enchant;
        var (enchantPrices, arousalPrices) = (new List<string>(), new List<string>());

        // Arousal 0 has its own set of enchants, hence one round more than there are awakenings.
        // In the last round the enchants still fill up, but the awakening must be refused.
        for (int arousal = 0; arousal <= Growth.TopArousal; arousal++)
        {
            for (int step = 0; step < Growth.EnchantsPerArousal; step++)
            {
                Assert.False(game.TryTap(game.Find("ClickArousal")));
                enchantPrices.Add(hero.en_Price);
                game.Tap("ClickEnchant");
            }

            Assert.False(game.TryTap(game.Find("ClickEnchant")));
            // Read before the tap, which moves the price on to the next awakening.
            arousalPrices.Add(hero.ar_Price);
            Assert.Equal(arousal < Growth.TopArousal, game.TryTap(game.Find("ClickArousal")));
        }

        // Enchant prices grow by 12 percent with the fraction dropped, 336 becoming 376 and not
        // 376.32; awakening prices grow by 80 percent.
        Assert.Equal(["300", "336", "376"], enchantPrices.Take(3));
        Assert.Equal(["2000", "3600", "6480"], arousalPrices.Take(3));
        Assert.Equal("370000", hero.ar_PowerPer);
        Assert.Equal(3, game.TextsOf(nameof(UI_Enchant)).Count(text => text == "MAX"));
        game.AssertStatsSurviveRestart();
    }

    private static bool ShowsFinger(GameDriver game) =>
        game.Find(nameof(UI_SlotCon)).InChildren<Sprite>().Any(sprite => sprite is { IsEnabled: true, SpriteName: "finger" });

    private const string ReviewPage = "https://kihap.test/store";

    private static GameDriver OpenBeforeTheLastSlot(string storePage)
    {
        var game = GameDriver.Play(
            save =>
            {
                Saves.Rich(save);
                // One level short, so that a single ClickLvUp opens the last slot.
                save.enchant.lv = SkillSlot.OpeningLevel(Counts.Slots - 1) - 1;
            },
            settings: GameDriver.QuickSettings with { StorePage = storePage });
        game.OpenScreen("enchant");
        return game;
    }

    // A line built from two texts must not read as two words in Japanese, which puts no space between them.
    [Theory]
    [InlineData("enchant")]
    [InlineData("book")]
    [InlineData("pakage")]
    public void AJapaneseScreenSetsNoSpaceBetweenItsWords(string screen)
    {
        using var game = GameDriver.Play(Saves.Rich, Language.Japanese);
        game.OpenScreen(screen);
        const string letter = @"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}]";

        var texts = game.World.Root.InChildren<Label>().Where(label => label.IsEnabled).Select(label => label.Text).ToList();
        // Without this, a screen with no enabled labels would pass the check below unread.
        Assert.NotEmpty(texts);
        // Only a space with a Japanese letter on both sides counts: "レベル アップ" fails, "レベル 10"
        // passes.
        Assert.DoesNotContain(texts, text => System.Text.RegularExpressions.Regex.IsMatch(text, $"{letter} {letter}"));
    }

    private static GameDriver Open(Action<Data> prepare)
    {
        var game = GameDriver.Play(prepare);
        game.OpenScreen("enchant");
        return game;
    }
}
