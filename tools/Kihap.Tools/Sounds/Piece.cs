namespace Kihap.Tools;

/// <summary>An instrument's place in a piece. Chord tones are counted up from the root in <paramref name="Octave"/>.</summary>
public sealed record Voice(List<Layer> Instrument, double Gain, int Octave);

/// <summary>A note to be played: its pitch in semitones (69 is A4) and its place in bars.</summary>
public readonly record struct Note(Voice Voice, int Pitch, double Start, double Length, double Strength);

/// <summary>A music loop or an effect: its voices, its sections and the order in which they are played.</summary>
public sealed class Piece(ScoreLine heading)
{
    private const int BeatsPerBar = 4;

    private readonly Dictionary<string, Voice> voices = [];
    private readonly Dictionary<string, Section> sections = [];
    private readonly List<Section> form = [];
    private Section section = new();

    public string Name { get; } = heading.Word(1);

    public bool IsMusic { get; } = heading.Word(0) == "music";

    public double BarSeconds { get; } = BeatsPerBar * 60 / heading.Take("tempo", 240);

    public double Room { get; } = heading.Take("room", 0);

    /// <summary>Decibels against the common loudness; what plays all day sits a little lower.</summary>
    public double Level { get; } = heading.Take("level", 0);

    public int Bars => Form.Sum(part => part.Bars);

    /// <summary>The path under the sound folder.</summary>
    public string FileName => Path.Combine(IsMusic ? "bgm" : "eff", Name + ".wav");

    private List<Section> Form => form.Count > 0 ? form : [section];

    public void Read(ScoreLine line, IReadOnlyDictionary<string, List<Layer>> instruments)
    {
        switch (line.Word(0))
        {
            case "voice":
                var instrument = Find(instruments, line.Words[^1], line);
                voices[line.Word(1)] = new Voice(instrument, line.Take("gain", 1), (int)line.Take("octave", 4));
                break;
            case "section":
                section = new Section(line.Words.Length > 2 ? Find(sections, line.Word(3), line) : null);
                sections[line.Word(1)] = section;
                break;
            case "play":
                form.AddRange(line.Words.Skip(1).Select(name => Find(sections, name, line)));
                break;
            case "chords":
                section.AddChords(line);
                break;
            case var name:
                // An instrument can be played under its own name without being declared as a voice.
                if (!voices.ContainsKey(name))
                {
                    voices[name] = new Voice(Find(instruments, name, line), line.Take("gain", 1), 4);
                }

                section.Add(voices[name], line);
                break;
        }
    }

    public IEnumerable<Note> Notes()
    {
        var firstBar = 0;
        foreach (var part in Form)
        {
            foreach (var note in part.Notes(repeatShortLines: IsMusic))
            {
                yield return note with { Start = firstBar + note.Start };
            }

            firstBar += part.Bars;
        }
    }

    private static T Find<T>(IReadOnlyDictionary<string, T> known, string name, ScoreLine line) =>
        known.TryGetValue(name, out var found) ? found : throw line.Error($"'{name}' is not defined above");
}
