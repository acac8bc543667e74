/*
 * Builds the text from the stat's name, a sign, the current value and a unit, with sign and unit
 * looked up in the collection table.
 */
namespace Kihap.Game;

/// <summary>Puts a collection's bonus into words, for its row and for the draw that raised it.</summary>
public static class CollectionBonus
{
    private const int SignColumn = 4;
    private const int UnitColumn = 5;

    /// <summary>"Enemy HP -1.5%".</summary>
    public static string Describe(int index)
    {
        var entry = DataManager.Instance.playerData.colList[index];
        // The two speeds are shown as stored; other values are hundredths of a percent, so "150"
        // becomes "1.5".
        string value = entry.stat is STAT.MOVESPEED or STAT.ATKSPEED ? entry.curVal : Percent.Figure(entry.curVal);
        return $"{Texts.Get("stat", entry.stat.ToString())} {GetMatrix_2(index)}{value}{GetMatrix(index)}";
    }

    private static string GetMatrix(int index) => Word(index, UnitColumn) switch
    {
        "per" => "%",
        "sec" => "sec",
        _ => "",
    };

    private static string GetMatrix_2(int index) => Word(index, SignColumn) switch
    {
        "plus" => "+",
        "minus" => "-",
        _ => "",
    };

    /// <summary>
    /// The same index must address the player's entry and its table row.
    /// </summary>
    private static string Word(int index, int column) => Tables.Project["startdata"]["collection"][index][column].Text;
}
