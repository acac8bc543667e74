/*
 * Turns the boxes of enabled triggers into Entered events, raised on both sides when a contact
 * begins. Triggers join and leave through Add and Remove as they are enabled and disabled. Step
 * first measures all boxes, then compares each pair once, and only afterwards reports what it
 * gathered. The memory between frames, Last and Touching, sits on the triggers themselves.
 */
namespace Kihap.Engine;

/// <summary>Finds new contacts once a frame. It tests the whole path since the last frame, so nothing can be jumped over.</summary>
internal sealed class TriggerSpace
{
    private readonly List<Trigger> triggers = [];
    private readonly List<(Trigger A, Trigger B)> begun = [];

    public void Add(Trigger trigger) => triggers.Add(trigger);

    public void Remove(Trigger trigger)
    {
        triggers.Remove(trigger);
        trigger.Last = null;
        trigger.Touching.Clear();
        // A pair is remembered only on the trigger that was added first, so both directions have
        // to be cleared.
        foreach (var other in triggers)
        {
            other.Touching.Remove(trigger);
        }
    }

    public void Step()
    {
        foreach (var trigger in triggers)
        {
            trigger.Now = trigger.WorldBox;
        }

        for (int i = 0; i < triggers.Count; i++)
        {
            for (int j = i + 1; j < triggers.Count; j++)
            {
                Compare(triggers[i], triggers[j]);
            }

            triggers[i].Last = triggers[i].Now;
        }

        // Handlers run after the pair loop, because one that disables a trigger changes the list
        // walked there.
        foreach (var (a, b) in begun)
        {
            Report(a, b);
            Report(b, a);
        }

        begun.Clear();
    }

    private static void Report(Trigger to, Trigger other)
    {
        if (to.IsEnabled && other.IsEnabled)
        {
            to.Enter(other);
        }
    }

    /// <summary>Whether the boxes overlapped at any moment of a straight move from their last places.</summary>
    private static bool Crossed(Trigger a, Trigger b)
    {
        if (a.Last is not { } lastA || b.Last is not { } lastB)
        {
            return false;
        }

        // Seen from b, only a moves, so one relative path is enough.
        var from = lastA.Centre - lastB.Centre;
        var move = a.Now.Centre - b.Now.Centre - from;
        var reach = (a.Now.Size + b.Now.Size) / 2;
        var x = OverlapTime(from.X, move.X, reach.X);
        var y = OverlapTime(from.Y, move.Y, reach.Y);
        return Math.Max(0, Math.Max(x.Begin, y.Begin)) <= Math.Min(1, Math.Min(x.End, y.End));
    }

    /// <summary>
    /// Gives the part of the move, as fractions, in which one axis overlaps: from 10, move -20 and
    /// reach 4 give 0.3 to 0.7. Without movement that is the whole move, or (1, 0), an empty span
    /// that makes Crossed false.
    /// </summary>
    private static (double Begin, double End) OverlapTime(double from, double move, double reach)
    {
        if (move == 0)
        {
            return Math.Abs(from) <= reach ? (0, 1) : (1, 0);
        }

        double first = (-reach - from) / move;
        double second = (reach - from) / move;
        return (Math.Min(first, second), Math.Max(first, second));
    }

    private void Compare(Trigger a, Trigger b)
    {
        bool touches = a.Now.Overlaps(b.Now);
        if (a.Touching.Contains(b))
        {
            if (!touches)
            {
                a.Touching.Remove(b);
            }
        }
        else if (touches || Crossed(a, b))
        {
            begun.Add((a, b));
            if (touches)
            {
                a.Touching.Add(b);
            }
        }
    }
}
