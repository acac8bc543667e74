using Kihap.Backend;
using Kihap.Game;

namespace GameLib;

public static partial class Lib
{
    // The nicknames' bad-word list is split at the same nine, in the backend too.
    private static readonly char[] arr_Seperators = NicknameRules.Separators.ToCharArray();

    /// <summary>Cuts at every one of <c>" - _ , . : T Z</c> and tab, and keeps the empty parts.</summary>
    public static string[] SplitString(string text) => text.Split(arr_Seperators);

    public static string CombineString(params ReadOnlySpan<string> texts) => string.Concat(texts!);

    public static string IntegerToABC(string figure) => StringMoneyChanger.ToStringMoney(figure);

    public static string MakeCommaWithFigure(double figure) => figure.ToString("n0", Invariant);

    public static string MakeCommaWithFigure(string figure) => MakeCommaWithFigure(double.Parse(figure, Invariant));

    /// <summary>"05" below a minute, else "02:05". Hours are dropped.</summary>
    public static string FloatToTime(double tt) => tt < 60 ? Seconds(tt) : $"{Minutes(tt):00}:{Seconds(tt)}";

    /// <summary>The time left as "02:03:04", or "1DAY 02:03:04".</summary>
    public static string TimeDiff(DateTime endTime, DateTime curTime) =>
        StripMilliseconds(endTime - curTime).ToString("c").Replace(".", "DAY ");

    public static TimeSpan StripMilliseconds(TimeSpan span) => new(span.Days, span.Hours, span.Minutes, span.Seconds);

    /// <summary>The seconds left, not counting whole hours.</summary>
    public static float DateTimeToFloat(DateTime endTime, DateTime curTime)
    {
        var span = endTime - curTime;
        return span.Minutes * 60 + span.Seconds + span.Milliseconds / 1000f;
    }

    /// <summary>The member with that name, in any letter case.</summary>
    public static T ParseEnum<T>(string value)
        where T : struct, Enum => ParseMember<T>(value, ignoreCase: true);

    // Enum.Parse alone would also take numbers and lists of names.
    private static T ParseMember<T>(string name, bool ignoreCase)
        where T : struct, Enum =>
        Enum.TryParse(name, ignoreCase, out T member) && Enum.GetName(member)?.Equals(name, StringComparison.OrdinalIgnoreCase) == true
            ? member
            : throw new ArgumentException($"{typeof(T).Name} has no member \"{name}\".", nameof(name));

    private static int Minutes(double seconds) => (int)(seconds % 3600 / 60);

    private static string Seconds(double seconds) => ((int)(seconds % 60)).ToString("00", Invariant);
}
