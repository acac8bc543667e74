/*
 * Checks that a card's row takes its icon, frame, stat text and live buttons from the saved level
 * and copy count, by writing card 12 into the save before play.
 */
namespace Kihap.Game.Tests;

public sealed class CardRowTests
{
    private const int Card = 12;

    private static readonly string[] Buttons = ["ClickItem", "ClickSelect", "ClickCom"];

    [Theory]
    [InlineData(0, 0, "gc2_2", "c2box_0", new[] { false, false, false })]
    [InlineData(19, 4, "c2_2", "c2box_0", new[] { true, true, false })]
    [InlineData(300, 5, "c2_2", "c2box_15", new[] { true, true, true })]
    public void ARowFollowsItsCardsLevelAndCopies(int level, int copies, string icon, string frame, bool[] areLive)
    {
        using var game = GameDriver.Play(save =>
        {
            var card = save.KvList[Card];
            (card.isOpen, card.lv, card.count, card.equip_Power, card.stVal) = (level > 0, level, copies, "1550", "250");
        });
        var buttons = Buttons.Select(button => game.RowButton(Card, button).Get<FaceButton>()).ToList();
        var row = buttons[0].Node.InParents<KvItem>()!.Node;

        Assert.Equal(areLive, buttons.Select(button => button.Interactable));
        // Icon and frame must stay the first two sprites under the row, in that order.
        Assert.Equal([icon, frame], row.InChildren<Sprite>().Take(2).Select(sprite => sprite.SpriteName));
        // Both values are hundredths of a percent: "1550" reads +15%, its half dropped, while
        // "250" keeps its decimal.
        Assert.Contains(row.InChildren<Label>(), label => label.Text.Contains(" : +15%\n") && label.Text.EndsWith(" : +2.5%"));
    }
}
