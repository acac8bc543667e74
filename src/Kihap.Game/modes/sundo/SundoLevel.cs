namespace Kihap.Game;

/// <summary>One level of the Master's Peak, counted from 1.</summary>
public readonly record struct SundoLevel(int Number)
{
    public string BossHp => Row[0].Text;

    public string RedBadges => Row[1].Text;

    public string Gold => Row[2].Text;

    /// <summary>The red badges of a lost fight.</summary>
    public string Consolation => Lib.DevideBiginteger(RedBadges, "2");

    public string RewardTitle => Labelled("sucreward", " ");

    private Table Row => Tables.Stage["sundo"]["stat"][Number - 1];

    /// <param name="gap">What stands between the name and the number.</param>
    public string Title(string gap = " ") => Labelled("title", gap);

    private string Labelled(string key, string gap)
    {
        string name = Texts.Get("sundo", key);
        return $"{(gap == "" ? name : name.TrimEnd())}{gap}{Number}{Texts.Get("sundo", "level")}";
    }
}
