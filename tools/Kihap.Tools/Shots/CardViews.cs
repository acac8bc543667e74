/*
 * Lists the views of the card, growth and draw pages. A still view pairs a function that prepares
 * the save with one that drives the game to the page; the strips go through Frames, which takes
 * many pictures of one animation. The helpers build on each other: TapRow opens a page and taps a
 * row, EnchantWithBook continues from there, and Draw starts a draw that WatchDraw waits out.
 */
using SkiaSharp;

namespace Kihap.Tools;

/// <summary>The card pages, the growth page, their pop-ups and the draws: early in the game and at its end.</summary>
public sealed class CardViews : IShotSet
{
    public IEnumerable<Shot> Shots(Resources resources) =>
    [
        new GameView("cards-page-early", Early, game => game.OpenScreen("basic")),
        .. new[] { "basic", "combi_1", "combi_2", "ulti", "superulti" }
            .Select(key => new GameView($"cards-page-{key}", Maxed, game => game.OpenScreen(key))),
        new GameView("cards-placing", Early, game => TapRow(game, "basic", "ClickSelect", 1)),
        new GameView("cards-slot-in-use", Maxed, game => game.Run(1.5)),
        new GameView("cards-slot-offer", Early, game => game.UI.ui_03.OpenSlotPop(1, () => { })),
        new GameView("cards-growth-early", Early, game => game.OpenScreen("enchant")),
        new GameView("cards-growth-max", Maxed, game => game.OpenScreen("enchant")),
        new GameView("cards-compose-early", Early, game => TapRow(game, "basic", "ClickCom", 1)),
        new GameView("cards-compose-last", Maxed, game => TapRow(game, "superulti", "ClickCom", 5)),
        new GameView("cards-enchant-early", Early, EnchantWithBook),
        new GameView("cards-enchant-auto", Early, game =>
        {
            // A book has to be chosen before the automatic enchanting is tapped.
            EnchantWithBook(game);
            game.Tap("ClickAutoEnchant");
        }),
        new GameView("cards-enchant-max", Maxed, game => TapRow(game, "superulti", "ClickItem", 5)),
        new GameView("cards-draw-screen", Early, game => game.OpenScreen("gacha")),
        new GameView("cards-draw-free", Early, game =>
        {
            game.UI.ui_GachaPop.Open5AdsKv();
            WatchDraw(game);
        }),
        new GameView("cards-draw-10", Early, game => DrawToEnd(game, "Click10Kv")),
        new GameView("cards-draw-30", Saves.Rich, game => DrawToEnd(game, "Click30Kv")),
        new GameView("cards-draw-rare", Early, game =>
        {
            TurnRareCards(game);
            game.Run(5);
        }),
        new GameView("cards-draw-collection", Early, game => DrawToEnd(game, "ClickCollection")),
        new Shot("cards-frames-draw", _ => Frames(game => Draw(game, "Click10Kv"), 0.17, 30)),
        new Shot("cards-frames-collection", _ => Frames(game => Draw(game, "ClickCollection"), 0.19, 20)),
        new Shot("cards-frames-rare", _ => Frames(TurnRareCards, 0.23, 20)),
        new Shot("cards-frames-enchant", _ => Frames(Enchant, 0.16, 10)),
    ];

    private static void Early(Data save)
    {
        (save.reward.gold, save.reward.ticket, save.reward.darkTicket) = ("1200", "2500", "4000");
        (save.enchant.lv, save.enchant.enLv, save.eq_List[1].isOpen) = (12, 3, true);
        (save.KvList[1].isOpen, save.KvList[1].lv, save.KvList[1].count) = (true, 24, 13);
        (save.bookList[0].count, save.bookList[1].count) = (6, 2);
    }

    private static void Maxed(Data save)
    {
        Saves.Advanced(save);
        // The largest possible level shows whether the page has room for its longest number.
        save.enchant.lv = int.MaxValue;
        (save.enchant.arousalLv, save.enchant.enLv) = (Growth.TopArousal, Growth.EnchantsPerArousal);
        save.enchant.ar_PowerPer = "370000";
        save.bookList.ForEach(book => book.count = 12345);
        foreach (var (number, card) in save.KvList.Index())
        {
            // Levels are raised through CardAlbum, not set directly. The loop ends only if LevelUp
            // changes this same card, so the card's place in the list must be its number and the
            // save must be the one in play.
            while (card.lv < Cards.MaxLevel)
            {
                CardAlbum.LevelUp(number);
            }
        }
    }

    private static void TapRow(GameDriver game, string page, string button, int row)
    {
        game.OpenScreen(page);
        // The button is looked up inside a card row by the class name, and nameof keeps that path
        // right if the class is renamed.
        game.Tap($"{nameof(KvItem)}/{button}", row);
        game.Run(0.3);
    }

    /// <summary>
    /// Leaves the enchant pop-up open with a book selected and its slider moved up one step, but
    /// starts nothing.
    /// </summary>
    private static void EnchantWithBook(GameDriver game)
    {
        TapRow(game, "basic", "ClickItem", 1);
        game.Tap("ClickSel");
        game.Tap("SliderPlus");
    }

    private static void Enchant(GameDriver game)
    {
        EnchantWithBook(game);
        // Returns right after the tap, without running the game, so that Frames catches the
        // animation from its start.
        game.Tap("ClickEnchant");
    }

    /// <summary>
    /// Also stops right after the tap: the strips need the draw's beginning, while DrawToEnd adds
    /// the wait for the stills.
    /// </summary>
    private static void Draw(GameDriver game, string button)
    {
        game.OpenScreen("gacha");
        game.Tap(button);
    }

    private static void DrawToEnd(GameDriver game, string button)
    {
        Draw(game, button);
        WatchDraw(game);
    }

    private static void WatchDraw(GameDriver game)
    {
        // The close button appearing is taken as the end of the draw, however many cards it has;
        // the extra half second lets the screen settle.
        game.RunUntil(() => game.IsShown($"{nameof(UI_GachaPop)}/CloseMe"));
        game.Run(0.5);
    }

    private static void TurnRareCards(GameDriver game)
    {
        int[] cards = [2, 31, 7, 14, 22, 0, 18, 27, 38, 5];
        // The cards are fixed, not drawn at random, so the picture repeats. Numbers above 20 count
        // as new: 31, 22, 27 and 38 here.
        game.UI.ui_GachaPop.ShowCards([.. cards.Select(card => new DrawnCard(card, IsNew: card > 20))], runsMachine: false);
        game.Run(1.1);
    }

    private static SKBitmap Frames(Action<GameDriver> start, double interval, int count)
    {
        using var game = GameDriver.Play(Early);
        start(game);
        var frames = new List<(string, SKBitmap)>();
        // Counting starts at one because the game runs before each picture, so a label gives the
        // time since the start: the third frame at 0.17 s is at 0.51 and reads "0.5 s".
        for (int i = 1; i <= count; i++)
        {
            game.Run(interval);
            frames.Add(($"{i * interval:0.0} s", game.Screenshot(0.27)));
        }

        // Ten columns put 30 frames in three rows.
        return ContactSheet.OfFrames(frames, columns: 10);
    }
}
