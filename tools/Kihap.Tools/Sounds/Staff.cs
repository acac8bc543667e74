namespace Kihap.Tools;

/// <summary>A written note or chord with its start and length in bars.</summary>
public sealed record Step(string Text, double Start, double Length, ScoreLine Line);

/// <summary>The bars of one voice. The words of a bar share it evenly; "-" holds the note before and "." rests.</summary>
public sealed class Staff
{
    private readonly List<Step> steps = [];

    public int Bars { get; private set; }

    public void Append(ScoreLine line)
    {
        foreach (var bar in string.Join(' ', line.Words.Skip(1)).Split('|'))
        {
            var words = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var i = 0; i < words.Length; i++)
            {
                Add(new Step(words[i], Bars + (double)i / words.Length, 1.0 / words.Length, line));
            }

            Bars++;
        }
    }

    /// <summary>What sounds in the first <paramref name="bars"/> bars, starting over whenever the staff runs out.</summary>
    public IEnumerable<Step> Steps(int bars)
    {
        for (var offset = 0; offset < bars && Bars > 0; offset += Bars)
        {
            foreach (var step in steps.Where(step => step.Text != "." && offset + step.Start < bars))
            {
                yield return step with { Start = offset + step.Start };
            }
        }
    }

    private void Add(Step step)
    {
        if (step.Text == "-" && steps.Count > 0)
        {
            steps[^1] = steps[^1] with { Length = steps[^1].Length + step.Length };
        }
        else
        {
            steps.Add(step);
        }
    }
}
