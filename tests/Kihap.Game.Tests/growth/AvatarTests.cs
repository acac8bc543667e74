/*
 * Follows one outfit through a refused purchase, a purchase and wearing it, all by taps on its
 * row. Buying must add the stats and leave the look alone, and wearing must change the look; a
 * restart must keep both.
 */
namespace Kihap.Game.Tests;

public sealed class AvatarTests
{
    [Fact]
    public void AnOutfitGivesItsBonusesWhenBoughtAndItsLookWhenWorn()
    {
        const int outfit = 2;
        var table = Tables.Project["avartarstat"];
        // One gold short of the price, so the first tap is refused and the single gold added later
        // is just enough.
        using var game = GameDriver.Play(save => save.reward.gold = $"{table["price"][outfit].Int - 1}");
        game.OpenScreen("avartar");
        var (first, row) = (game.Find(nameof(AvartarItem)), game.Find(nameof(AvartarItem), outfit));
        var hero = game.Game.ma_Stage.playerObj!;
        // Looked up again for every tap, because the enabled button of a row can change once the
        // outfit is bought.
        static Node ButtonOf(Node row) => row.InChildren<FaceButton>().Single(button => button.IsEnabled).Node;

        game.Tap(ButtonOf(row));
        Assert.Equal(Texts.Common("lackgold"), game.Notice);
        Assert.Contains("fail", game.Sounds);
        Assert.False(game.Save.AvList[outfit].isOpen);

        game.Core.GetReward(Currency.Gold, "1");
        game.Tap(ButtonOf(row));
        // The first outfit still counts while the new one is owned but not worn, so the two speeds
        // add up.
        int speed = table["stat"][0][3].Int + table["stat"][outfit][3].Int;
        Assert.Equal(("0", "avartar0", $"{speed}"), (game.Save.reward.gold, hero.sk.Skin.Name, game.Core.Bonus(STAT.MOVESPEED)));
        Assert.EndsWith($": +{speed}", game.TextsOf(nameof(UI_Avartar)).First().Replace('\u00A0', ' '));

        game.Tap(ButtonOf(row));
        Assert.Equal($"avartar{outfit}", hero.sk.Skin.Name);
        Assert.Single(game.Save.AvList, avatar => avatar.isWearing);
        Assert.False(ButtonOf(row).Get<FaceButton>().Interactable);
        Assert.True(ButtonOf(first).Get<FaceButton>().Interactable);

        game.AssertStatsSurviveRestart();
        Assert.Equal($"avartar{outfit}", game.Game.ma_Stage.playerObj!.sk.Skin.Name);
    }
}
