/*
 * Lists the views of the growth screens, each made of an action that prepares the save and one
 * that drives the running game to the state. Each key in Screens is shot twice, once with no save
 * action and once with Maxed, where OpenAtEnd also scrolls the lists down. The remaining views
 * cover states in between, prepared by Growing, Furnish or a small change of their own.
 */
namespace Kihap.Tools;

/// <summary>Collections, books, members, outfits, the club rooms and the shops: for a new player, and with everything at its top.</summary>
public sealed class GrowthViews : IShotSet
{
    private static readonly string[] Screens =
        ["collection", "book", "blackdragon", "scientist", "avartar", "club_0", "club_1", "gold", "pakage"];

    public IEnumerable<Shot> Shots(Resources resources) =>
    [
        .. Screens.Select(key => new GameView($"growth-{key}-early", null, game => game.OpenScreen(key))),
        .. Screens.Select(key => new GameView($"growth-{key}-max", Maxed, game => OpenAtEnd(game, key))),
        new GameView("growth-blackdragon-growing", Growing, game => game.OpenScreen("blackdragon")),
        new GameView("growth-scientist-growing", Growing, game => game.OpenScreen("scientist")),
        new GameView("growth-gold-vip", save => save.reward.vip = "17", game =>
        {
            game.OpenScreen("gold");
            // Single throws unless the screen holds exactly one scroll view, so adding another
            // there breaks this view.
            game.UI.ui_02.ui_Gold.Node.InChildren<ScrollView>().Single().ScrollTo(Bands.Room.Height * 0.85);
        }),
        new GameView("growth-club_0-placing", Maxed, game =>
        {
            game.OpenScreen("club_0");
            game.Tap("desk_2");
            game.Tap("ClickPlace");
        }),
        new GameView("growth-room-bare", null, _ => { }),
        .. new[] { 0, 1, 2 }.Select(grade => new GameView($"growth-room-grade{grade}", save => Furnish(save, grade), _ => { })),
        new GameView("growth-book-growing", Growing, game => game.OpenScreen("book")),
        new GameView("growth-room-full", Saves.Advanced, _ => { }),
    ];

    private static void OpenAtEnd(GameDriver game, string key)
    {
        // The screen has to be open before its lists can be searched. The huge offset asks for the
        // far end without knowing how long a list is.
        game.OpenScreen(key);
        foreach (var list in game.UI.ui_02.Node.InChildren<ScrollView>().Where(list => list.IsEnabled))
        {
            list.ScrollTo(double.MaxValue);
        }

        // Only screens that show a FurnitureIcon get this extra tap, on the first child of the
        // last ClubSubItem.
        if (game.FindAll(nameof(FurnitureIcon)).Any())
        {
            game.Tap(game.FindAll(nameof(ClubSubItem)).Last().Children[0]);
        }
    }

    private static void Furnish(Data save, int grade)
    {
        foreach (var group in save.Dic_Club_0.Values.Concat(save.Dic_Club_1.Values))
        {
            // Both flags get the same value: true for the item at index grade, false for the
            // others. Each group therefore needs more than grade items, which means at least three
            // for grade 2.
            group.ForEach(item => item.isPurchsed = item.isDisplayed = item == group[grade]);
        }

        // Grades 0, 1 and 2 give 1, 3 and 5 sandbags at levels 1, 8 and 15. Take stops quietly at
        // the end of a shorter list.
        foreach (var sandbag in save.SandList.Take(1 + 2 * grade))
        {
            (sandbag.isPurchase, sandbag.lv) = (true, 1 + 7 * grade);
        }
    }

    private static void Growing(Data save)
    {
        // Runs first, so that the values set below stand over what it leaves.
        Saves.Rich(save);
        save.PieceList = [23, 7, 4, 1, 0];
        var (dragon, scientist) = (save.memberList[Members.Dragon], save.memberList[Members.Scientist]);
        (dragon.isOpen, dragon.gradeLv, dragon.per) = (true, 3, 4);
        (scientist.isOpen, scientist.gradeLv, scientist.per) = (true, 9, Growth.EnchantsPerGrade);
    }

    private static void Maxed(Data save)
    {
        Saves.Advanced(save);
        // Zip pairs entries with table rows by position and stops at the shorter. The value is a
        // base plus one step for each level after the first: base 10, step 5 and a top level of
        // 100 would give 10 + 5 * 99 = 505.
        foreach (var (entry, row) in save.colList.Zip(Tables.Project["startdata"]["collection"]))
        {
            (entry.lv, entry.curVal) = (ColItem.MaxLevel, $"{row[2].Int + row[3].Int * (ColItem.MaxLevel - 1)}");
        }

        // Grades count from 0, hence the + 1. A top grade of 9 with 10 enchants per grade would
        // make 100.
        const int enchants = (Growth.TopMemberGrade + 1) * Growth.EnchantsPerGrade;
        var table = Tables.Project["startdata"]["member"];
        foreach (var (number, member) in save.memberList.Index())
        {
            (member.gradeLv, member.per) = (Growth.TopMemberGrade, Growth.EnchantsPerGrade);
            // This gain is added to the value the member already has, while the two strings below
            // are overwritten.
            member.val = Lib.PlusBiginteger(member.val, $"{enchants * table["plusval"][number].Int}");
            // The average runs over the whole bonus table, so each member gets the same rounded
            // figure.
            member.bonusPer = $"{enchants * table["bonus"].Average(bonus => bonus.Int):0}";
            member.stVal = $"{enchants * table["stat"][number][8].Int}";
        }

        save.bookList.ForEach(book => book.count = 99999);
        save.PieceList = [.. save.PieceList.Select(_ => 99999)];
        save.paList.ForEach(package => package.purChaseCount = package.poss_PurCount);
    }
}
