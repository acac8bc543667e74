using System.Globalization;

namespace Kihap.Game;

/// <summary>A date and time as the player's language writes it.</summary>
public static class ShownTime
{
    /// <summary>
    /// Each language has a fixed pattern, read with invariant names and separators, so that neither the system's culture
    /// nor the culture data a machine may lack can change what the player reads.
    /// </summary>
    public static string Of(DateTime time) => time.ToString(
        World.Current.TextLanguage switch
        {
            "ja" => "yyyy'/'MM'/'dd HH':'mm",
            "ko" => "yyyy'. 'MM'. 'dd'. 'HH':'mm",
            _ => "MM'/'dd'/'yyyy h':'mm tt",
        },
        CultureInfo.InvariantCulture);
}
