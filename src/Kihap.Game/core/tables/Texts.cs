namespace Kihap.Game;

/// <summary>The texts of the language on show. A missing one reads as empty, and is logged once and remembered.</summary>
public sealed class Texts
{
    private static readonly Table NoTexts = Table.Parse("[]");

    private readonly HashSet<string> missing = [];
    private Table? table;

    /// <summary>The language of a player who has not chosen one.</summary>
    public static string SystemLanguage => World.Current.Device.Language switch
    {
        "ko" => Language.Korean,
        "ja" => Language.Japanese,
        _ => Language.English,
    };

    /// <summary>The whole language table.</summary>
    public static Table All => Current.table ?? Use(SystemLanguage);

    /// <summary>Every "section/key" that was asked for in vain.</summary>
    public static IReadOnlyCollection<string> Missing => Current.missing;

    private static Texts Current => World.Current.Services.GetOrCreate<Texts>();

    public static Table Use(string language)
    {
        World.Current.TextLanguage = language switch
        {
            Language.Korean => "ko",
            Language.Japanese => "ja",
            _ => "en",
        };
        return Current.table = Tables.Language(language);
    }

    public static string Get(string section, string key) => Find(section, key)?.Text ?? "";

    public static string Common(string key) => Get("common", key);

    /// <summary>Words that make one name, spaced as the language spaces them: Japanese sets none between.</summary>
    public static string Phrase(params ReadOnlySpan<string> words) => string.Join(World.Current.TextLanguage == "ja" ? "" : " ", words);

    /// <summary>A key that holds a list.</summary>
    public static Table List(string section, string key) => Find(section, key) ?? NoTexts;

    /// <summary>One text of a key that holds a list.</summary>
    public static string At(string section, string key, int index) =>
        (List(section, key).ElementAtOrDefault(index) ?? Report($"{section}/{key}/{index}"))?.Text ?? "";

    public static Table Section(string section) => All.Find(section) ?? Report(section) ?? NoTexts;

    private static Table? Find(string section, string key) => All.Find(section)?.Find(key) ?? Report($"{section}/{key}");

    private static Table? Report(string place)
    {
        if (Current.missing.Add(place))
        {
            World.Current.Log.Error("There is no text {Place}", place);
        }

        return null;
    }
}
