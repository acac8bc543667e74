/*
 * Turns the written lines of a section into notes. Each voice has a staff, and one more staff
 * holds the chords; a staff that is missing here comes from the varied section, and so on down the
 * chain. Numbers in a voice are read against the chord sounding at that moment.
 */
namespace Kihap.Tools;

/// <summary>Some bars that all voices play together. It may vary another section, whose lines it keeps unless it has its own.</summary>
public sealed class Section(Section? varied = null)
{
    private const double SoftStrength = 0.5;

    private readonly Dictionary<Voice, Staff> ownStaves = new(ReferenceEqualityComparer.Instance);
    private readonly Staff ownChords = new();

    public int Bars => Staves.Select(staff => staff.Value.Bars).Append(Chords.Bars).Max();

    private Staff Chords => ownChords.Bars == 0 && varied != null ? varied.Chords : ownChords;

    private IEnumerable<KeyValuePair<Voice, Staff>> Staves =>
        ownStaves.Concat(varied?.Staves.Where(staff => !ownStaves.ContainsKey(staff.Key)) ?? []);

    public void AddChords(ScoreLine line) => ownChords.Append(line);

    public void Add(Voice voice, ScoreLine line)
    {
        ownStaves.TryAdd(voice, new Staff());
        ownStaves[voice].Append(line);
    }

    /// <summary>
    /// A step such as 1+3' gives two notes with the same start and length, both at half strength
    /// because of the closing mark.
    /// </summary>
    public IEnumerable<Note> Notes(bool repeatShortLines) =>
        from staff in Staves
        from step in staff.Value.Steps(repeatShortLines ? Bars : staff.Value.Bars)
        from tone in step.Text.TrimEnd('\'').Split('+')
        select new Note(staff.Key, PitchOf(tone, step, staff.Key), step.Start, step.Length, step.Text[^1] == '\'' ? SoftStrength : 1);

    private int PitchOf(string tone, Step step, Voice voice)
    {
        if (!int.TryParse(tone, out var degree))
        {
            return Pitches.OfNote(tone == "x" ? "A4" : tone) ?? throw step.Line.Error($"'{tone}' is not a note");
        }

        // The latest chord to start at or before the step counts, so a rest in the chord line
        // leaves the chord before it in force.
        var chord = Chords.Steps(Bars).LastOrDefault(chord => chord.Start <= step.Start) ?? throw step.Line.Error("no chord sounds here");
        return Pitches.OfChordTone(chord.Text, degree, voice.Octave) ?? throw chord.Line.Error($"'{chord.Text}' is not a chord");
    }
}
