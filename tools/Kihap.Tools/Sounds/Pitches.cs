using System.Text.RegularExpressions;

namespace Kihap.Tools;

/// <summary>Note and chord names as semitones, 69 being A4.</summary>
public static partial class Pitches
{
    private const string Scale = "C.D.EF.G.A.B";

    public static double Hertz(int pitch) => 440 * Math.Pow(2, (pitch - 69) / 12.0);

    /// <summary>"C5", "F#4" or "Bb3".</summary>
    public static int? OfNote(string name) =>
        Name().Match(name) is { Success: true } match && int.TryParse(match.Groups[3].Value, out var octave) ? Root(match, octave) : null;

    /// <summary>Tone 1 of "G", "Em" or "Asus" is its root, 2 its third, 3 its fifth, 4 the root an octave up, and so on.</summary>
    public static int? OfChordTone(string chord, int degree, int octave)
    {
        var match = Name().Match(chord);
        int[]? triad = match.Groups[3].Value switch
        {
            "" when match.Success => [0, 4, 7],
            "m" => [0, 3, 7],
            "sus" => [0, 5, 7],
            _ => null,
        };
        if (triad == null || degree < 1)
        {
            return null;
        }

        // Roots from G upwards drop an octave, which keeps an accompaniment in one register.
        var root = Root(match, octave);
        var lowered = root % 12 >= Scale.IndexOf('G') ? root - 12 : root;
        return lowered + triad[(degree - 1) % 3] + (degree - 1) / 3 * 12;
    }

    private static int Root(Match match, int octave) =>
        (octave + 1) * 12 + Scale.IndexOf(match.Groups[1].Value[0]) + match.Groups[2].Value switch { "#" => 1, "b" => -1, _ => 0 };

    [GeneratedRegex("^([A-G])([#b]?)(.*)$")]
    private static partial Regex Name();
}
