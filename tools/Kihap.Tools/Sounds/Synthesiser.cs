namespace Kihap.Tools;

/// <summary>Plays a piece into mono samples. The same score always gives the same sound.</summary>
public static class Synthesiser
{
    public const int Rate = 24000;

    private const int Seed = 1;

    // No two notes of a player are equally strong; without this, music sounds like a machine.
    private const double Unevenness = 0.16;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double[] Render(Piece piece)
    {
        var chance = new Random(Seed);
        var takes = new Dictionary<(Layer, int, double), double[]>();
        var played = new List<(double[] Take, int At, double Gain)>();
        foreach (var note in piece.Notes())
        {
            var gain = note.Voice.Gain * note.Strength * (1 - Unevenness * chance.NextDouble());
            foreach (var layer in note.Voice.Instrument)
            {
                var key = (layer, note.Pitch, note.Length);
                if (!takes.TryGetValue(key, out var take))
                {
                    takes[key] = take = layer.Render(Pitches.Hertz(note.Pitch), note.Length * piece.BarSeconds, chance);
                }

                played.Add((take, Samples(note.Start * piece.BarSeconds), gain));
            }
        }

        var samples = new double[played.Max(sound => sound.At + sound.Take.Length) + Samples(Reverb.TailSeconds)];
        played.ForEach(sound => Mix(sound.Take, samples, sound.At, sound.Gain));
        Reverb.AddTo(samples, piece.Room);
        return piece.IsMusic
            ? Mastering.Loop(samples, Samples(piece.Bars * piece.BarSeconds), piece.Level)
            : Mastering.OneShot(samples, piece.Level);
    }

    /// <summary>Adds a sound to a track. What runs over the end comes in again at the start.</summary>
    public static void Mix(double[] sound, double[] track, int at, double gain)
    {
        for (var i = 0; i < sound.Length; i++)
        {
            track[(at + i) % track.Length] += sound[i] * gain;
        }
    }
}
