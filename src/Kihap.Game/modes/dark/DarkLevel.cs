namespace Kihap.Game;

/// <summary>One level of the dark school, counted from 0.</summary>
public readonly record struct DarkLevel(int Index)
{
    public static int Count => Rewards.Count;

    /// <summary>Before the player's bonus.</summary>
    public string TicketsPerKill => Rewards[Index][0].Text;

    /// <summary>Before the player's bonus.</summary>
    public string BadgesPerKill => Rewards[Index][1].Text;

    private static Table Rewards => Tables.Stage["dark"]["reward"];

    /// <param name="gap">What stands between the name and the number.</param>
    public string Title(string gap = "")
    {
        var pieces = Lib.SplitString(Texts.Get("dark", "title"));
        return $"{(gap == "" ? pieces[0] : pieces[0].TrimEnd())}{gap}{Index + 1}{pieces[1]}";
    }
}
