namespace Kihap.Game;

/// <summary>A collectible with its level and bonus; a silhouette until it is owned.</summary>
public sealed partial class ColItem : UI_Item
{
    public const int MaxLevel = 50;

    private const int UnitColumn = 5;
    private const int PriceTierColumn = 6;
    private const int SignColumn = 7;

    private static Table Rows => Project["startdata"]["collection"];

    private Collection Entry => Save.colList[myNum];

    public static string GetMatrix(int num) => Rows[num][UnitColumn].Text switch
    {
        "per" => "%",
        "sec" => "sec",
        _ => "",
    };

    public static string GetMatrix_2(int num) => Rows[num][SignColumn].Text switch
    {
        "plus" => "+",
        "minus" => "-",
        _ => "",
    };

    /// <summary>An entry's bonus in words, such as "Power +25%".</summary>
    public static string StatLine(int num)
    {
        var entry = Save.colList[num];
        var value = entry.stat is STAT.MOVESPEED or STAT.ATKSPEED ? entry.curVal : Hundredths.Exact(entry.curVal);
        return $"{Texts.Get("stat", entry.stat.ToString())} {GetMatrix_2(num)}{value}{GetMatrix(num)}";
    }

    public override void SetUI()
    {
        icon.SpriteName = $"collect_{myNum}";
        icon.Color = Entry.isOpen ? Color.White : Color.Black;
        levelTrack.Active = Entry.isOpen;
        levelBar.Value = (double)Entry.lv / MaxLevel;

        // The cap wraps as one word.
        lb_Title.Text = $"LV.{Entry.lv} {Texts.At("collection", "name", myNum)} (MAX\u00a0LV.{MaxLevel})";
        lb_con.Text = StatLine(myNum);
        lb_con.Color = Entry.isOpen ? Theme.Gain : Theme.Muted;
    }

    /// <summary>The entry's price after one more step of its tier's growth.</summary>
    public string GetPrice()
    {
        int tier = Array.IndexOf([10, 30, 100, 500], Rows[myNum][PriceTierColumn].Int);
        return Lib.CalPercentToString(Entry.price, Lib.TimesBiginteger(Project["ratio"]["colprice"][tier].Text, "100"));
    }
}
