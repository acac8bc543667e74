namespace Kihap.Game;

public readonly record struct DrawnCard(int Number, bool IsNew);

/// <summary>The rules of the draws. What is drawn is in the save when these return; the pop-up only shows it.</summary>
public static class Draws
{
    public const int FreeCards = 5;
    public const string CollectionPrice = "100";

    private const int CollectionStepColumn = 3;

    // The lower grades have a sixth threshold, which would reach into the next grade.
    private const int GradesWithSixThresholds = 6;

    private static DataManager Core => DataManager.Instance;

    public static bool CanRaiseCollection => Core.playerData.colList.Exists(CanGrow);

    public static bool IsCollectionAffordable => Core.IsPossibleToPay(Currency.Gold, CollectionPrice);

    public static void CountForMissions(int cards)
    {
        Core.UpdateAchive("getkavrel", cards);
        Quests.Advance("kvcount", cards);
    }

    /// <summary>Rolls a grade, then a card of it. A table whose thresholds stop short of 100 may give none.</summary>
    public static int? RollCard(Table ratio)
    {
        double roll = Lib.GetRanValue(0, 100);
        var grades = ratio["kvgraderatio"].Floats;
        for (int grade = 0; grade < grades.Count; grade++)
        {
            if (roll <= grades[grade])
            {
                return RollWithin(grade, ratio["kvserper_ratio"][grade].Floats);
            }
        }

        return null;
    }

    public static List<DrawnCard> GetRandomKv(int count)
    {
        var drawn = new List<DrawnCard>();
        for (int i = 0; i < count; i++)
        {
            if (RollCard(Tables.Project["ratio"]) is { } card)
            {
                drawn.Add(AddKv(card));
            }
        }

        return drawn;
    }

    /// <summary>Raises one of the collections that can still grow, and tells which.</summary>
    public static int GetCol()
    {
        int[] colList = [.. Core.playerData.colList.Index().Where(entry => CanGrow(entry.Item)).Select(entry => entry.Index)];
        int drawn = colList[Lib.GetRanIntValue(0, colList.Length)];
        UpdateCollData(drawn);
        return drawn;
    }

    private static bool CanGrow(Collection entry) => entry.lv < ColItem.MaxLevel;

    private static DrawnCard AddKv(int card) => new(card, IsNew: CardAlbum.Gain(card, copies: 1));

    private static void UpdateCollData(int index)
    {
        var collection = Core.playerData.colList[index];
        string step = Tables.Project["startdata"]["collection"][index][CollectionStepColumn].Text;
        if (collection.isOpen)
        {
            collection.curVal = Lib.PlusBiginteger(collection.curVal, step);
        }

        collection.isOpen = true;
        collection.lv++;
        Core.UpdateStat(collection.stat, step);
    }

    private static int? RollWithin(int grade, IReadOnlyList<float> thresholds)
    {
        int places = grade < GradesWithSixThresholds ? Cards.PerGrade + 1 : Cards.PerGrade;
        for (int place = 0; place < places; place++)
        {
            if (Lib.TrueFalsePer(thresholds[place]))
            {
                return grade * Cards.PerGrade + place;
            }
        }

        return null;
    }
}
