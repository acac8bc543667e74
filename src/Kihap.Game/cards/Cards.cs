namespace Kihap.Game;

/// <summary>What follows from a technique card's number.</summary>
public static class Cards
{
    /// <summary>The card that every player starts with. It alone may sit in several slots.</summary>
    public const int Starter = 0;

    public const int Last = Counts.Cards - 1;
    public const int MaxLevel = 300;
    public const int PerGrade = 5;
    public const int LevelsPerFrame = 20;
    public const int CopiesPerCompose = 5;

    private const int EquipPowerColumn = 1;
    private const int GradeColumn = 4;

    public static string Name(int card) => Texts.At("kavrel", "name", card);

    public static string GradeName(int card) => TableRow(card)[GradeColumn].Text;

    /// <summary>The bonus of a slot that holds the card at level 1.</summary>
    public static string FirstEquipPower(int card) => TableRow(card)[EquipPowerColumn].Text;

    public static string Icon(int card)
    {
        var group = CardGroup.Of(card);
        return group.IconPrefix + (card - group.First);
    }

    public static string Frame(int card, int level) => CardGroup.Of(card).FramePrefix + level / LevelsPerFrame;

    /// <summary>The index of the card's grade colour, from 0 (C) to 7 (S).</summary>
    public static int Grade(int card) => IsSuperRare(card) ? 7 : IsRare(card) ? 6 : card / PerGrade;

    public static bool IsRare(int card) => card >= CardGroup.Ultimate.First;

    public static bool IsSuperRare(int card) => card >= CardGroup.SuperUltimate.First;

    /// <summary>How many copies of the card buy how many books of its kind.</summary>
    public static (int Copies, int Books) ExchangeRate(int card) => Grade(card) switch
    {
        0 => (25, 2),
        1 or 2 or 3 => (15, 2),
        4 or 5 => (5, 2),
        6 => (1, 2),
        _ => (1, 4),
    };

    private static Table TableRow(int card) => Tables.Project["startdata"]["kavrel"][card];
}
