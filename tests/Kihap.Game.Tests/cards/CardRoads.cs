namespace Kihap.Game.Tests;

internal static class CardRoads
{
    public static void Own(this Data save, int card, int level = 1, int copies = 1) =>
        (save.KvList[card].isOpen, save.KvList[card].lv, save.KvList[card].count) = (true, level, copies);

    /// <summary>A button of a card's row, on its page.</summary>
    public static Node RowButton(this GameDriver game, int card, string button)
    {
        var group = CardGroup.Of(card);
        if (game.UI.ui_02.curSubPop != group.ScreenKey)
        {
            game.OpenScreen(group.ScreenKey);
        }

        return game.Find($"{nameof(KvItem)}/{button}", card - group.First);
    }

    /// <summary>Saves as the player can, in the middle of anything: by the space key, or by a change of focus.</summary>
    public static void SaveNow(this GameDriver game, bool byFocus)
    {
        if (byFocus)
        {
            game.World.BlinkFocus();
        }
        else
        {
            game.Press(Key.Space);
        }
    }
}
