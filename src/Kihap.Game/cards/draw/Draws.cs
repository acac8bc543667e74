namespace Kihap.Game;

/// <summary>A number of cards for a price in gold.</summary>
public sealed record CardOffer(int Count, string Price)
{
    public static readonly CardOffer Ten = new(10, "500");
    public static readonly CardOffer Thirty = new(30, "1500");
}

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

    public static bool CanRaiseCollection => Core.playerData.colList.Exists(entry => entry.lv < ColItem.MaxLevel);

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
                drawn.Add(new(card, CardAlbum.Gain(card, copies: 1)));
            }
        }

        return drawn;
    }

    /// <summary>Raises one of the collections that can still grow, and tells which.</summary>
    public static int GetCol()
    {
        var growing = Core.playerData.colList.Index().Where(entry => entry.Item.lv < ColItem.MaxLevel).ToList();
        var (index, collection) = growing[Lib.GetRanIntValue(0, growing.Count)];
        string step = Tables.Project["startdata"]["collection"][index][CollectionStepColumn].Text;
        if (collection.isOpen)
        {
            collection.curVal = Lib.PlusBiginteger(collection.curVal, step);
        }

        collection.isOpen = true;
        collection.lv++;
        Core.UpdateStat(collection.stat, step);
        return index;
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
