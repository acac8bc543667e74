/*
 * Builds the command that loads the scores, renders the chosen pieces and writes each as a WAV
 * file with a line on its length, loudness and peak. Mistakes in a score or a name travel as
 * FormatException and end in a plain message and status 1.
 */
using System.CommandLine;

namespace Kihap.Tools;

/// <summary>Renders the scores to the WAV files that the game loads.</summary>
public static class SoundsCommand
{
    public static Command Create()
    {
        var names = new Argument<string[]>("names") { Description = "The music and effects to render; all of them when none is named." };
        var command = new Command("sounds", "Render the text scores to assets/sound.") { names };
        command.SetAction(parsed =>
        {
            try
            {
                Render(parsed.GetValue(names) ?? []);
                return 0;
            }
            catch (FormatException mistake)
            {
                Console.Error.WriteLine(mistake.Message);
                return 1;
            }
        });
        return command;
    }

    private static void Render(string[] names)
    {
        var pieces = ScoreBook.Load().Pieces;
        // Names are checked before the first piece is rendered, so a misspelt one leaves the sound
        // files untouched. With every name known, FirstOrDefault gives null and the pattern fails.
        if (names.Except(pieces.Select(piece => piece.Name)).FirstOrDefault() is { } unknown)
        {
            throw new FormatException($"No score is called '{unknown}'.");
        }

        foreach (var piece in pieces.Where(piece => names.Length == 0 || names.Contains(piece.Name)))
        {
            var samples = Synthesiser.Render(piece);
            WavWriter.Write(Path.Combine(ProjectFolders.Assets, "sound", piece.FileName), samples);
            var (seconds, peak) = ((double)samples.Length / Synthesiser.Rate, samples.Max(Math.Abs));
            Console.WriteLine($"{piece.FileName,-24}{seconds,7:F2} s{Mastering.Loudness(samples),7:F1} dB  peak {peak:F2}");
        }
    }
}
