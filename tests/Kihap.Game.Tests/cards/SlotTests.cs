/*
 * Covers placing cards into battle slots. Tapping ClickSelect on a card's row starts placement,
 * during which the ClickChange button of an open slot takes the card; Place does both steps.
 * Placement can also be dismissed, and the tests check that nothing of it lingers in the slots,
 * the finger hints or a slot opened later.
 */
namespace Kihap.Game.Tests;

public sealed class SlotTests
{
    [Fact]
    public void APlacedCardIsPlayedInBattleAndSitsInOneSlotOnly()
    {
        using var game = Start();

        Place(game, card: 12, slot: 1);

        Assert.Equal(Lib.CalPercentToString(game.Core.btStat.power, game.Save.KvList[12].equip_Power), game.Save.eq_List[1].power);
        Assert.False(game.TryTap(game.RowButton(12, "ClickSelect")));
        game.RunUntil(() => game.World.FindAll<Skeleton>().Any(skeleton => skeleton.Animation == Cards.Icon(12)));

        // Card 13 pushes 12 out of slot 1, which frees 12 to be selected again for slot 0.
        Place(game, card: 13, slot: 1);
        Place(game, card: 12, slot: 0);
        Assert.Equal([12, 13], game.Save.eq_List.Take(2).Select(slot => slot.eq_Number));

        // The starter is exempt from the one-slot rule and may fill several slots; unopened slots
        // hold it as well.
        Place(game, Cards.Starter, slot: 0);
        Place(game, Cards.Starter, slot: 1);
        Assert.All(game.Save.eq_List, slot => Assert.Equal(Cards.Starter, slot.eq_Number));
    }

    [Fact]
    public void OnlyOpenSlotsTakeACardAndATapBesideThemLeavesPlacement()
    {
        using var game = Start();
        Assert.False(game.TryTap(game.RowButton(14, "ClickSelect")));
        Assert.False(game.TryTap(game.Find("ClickChange")));

        game.Tap(game.RowButton(12, "ClickSelect"));
        // Slot 2 is still closed, so it refuses the card even during placement.
        Assert.False(game.TryTap(game.Find("ClickChange", 2)));
        game.Tap(new Vec2(360, 900));

        Assert.False(game.UI.ui_Slot.IsPlacing);
        Assert.False(CardAlbum.IsEquipped(12));
    }

    [Fact]
    public void TheFingersStopWhenPlacementEnds()
    {
        using var game = Start();
        var fingers = game.UI.ui_Slot.Node.InChildren<Sprite>().Where(sprite => sprite.SpriteName == "finger").ToList();

        // Two selections in a row, with no reset between them, must not leave a finger movement
        // that the single reset fails to stop.
        game.UI.ui_Slot.SelectPause(12);
        game.UI.ui_Slot.SelectPause(13);
        game.Tap("ResetSkill");
        var resting = fingers.Select(finger => finger.Node.LocalPosition).ToList();
        game.Run(0.4);

        Assert.Equal(resting, fingers.Select(finger => finger.Node.LocalPosition));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3.1)]
    public void ASlotOpenedAfterADismissedPlacementTakesOnlyACardPlacedAnew(double seconds)
    {
        using var game = GameDriver.Play(save =>
        {
            Saves.Rich(save);
            save.Own(12);
            save.enchant.lv = SkillSlot.OpeningLevel(1) - 1;
        });
        game.Tap(game.RowButton(12, "ClickSelect"));
        game.Tap("ResetSkill");
        game.OpenScreen("enchant");
        game.Tap("ClickLvUp");
        game.Run(seconds);

        // The new slot's hint lasts about three seconds, so a tap lands after 1 second but not
        // after 3.1. That tap may only end the hint: the slot must keep the starter, not receive
        // card 12 from the dismissed placement.
        Assert.Equal(seconds < 3, game.TryTap(game.Find("ClickChange", 1)));
        Assert.False(game.TryTap(game.Find("ClickChange", 1)));
        Assert.Equal((true, Cards.Starter), (game.Save.eq_List[1].isOpen, game.Save.eq_List[1].eq_Number));

        Place(game, card: 12, slot: 1);
        Assert.Equal(12, game.Save.eq_List[1].eq_Number);
    }

    private static void Place(GameDriver game, int card, int slot)
    {
        game.Tap(game.RowButton(card, "ClickSelect"));
        game.Tap("ClickChange", slot);
    }

    private static GameDriver Start() => GameDriver.Play(save =>
    {
        save.Own(12);
        save.Own(13);
        save.eq_List[1].isOpen = true;
    });
}
