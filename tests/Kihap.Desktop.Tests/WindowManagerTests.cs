namespace Kihap.Desktop.Tests;

/// <summary>The real program under a window manager, which sees each click before the game does and may hold it back.</summary>
public sealed class WindowManagerTests : IDisposable
{
    private const int Clicks = 20;
    private const int SettlingTries = 200;
    private static readonly TimeSpan ClickPatience = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan StillFor = TimeSpan.FromMilliseconds(250);

    private readonly SavedPlayer player = new(Saves.Maxed);
    private readonly VirtualDisplay display = new(managed: true);
    private readonly (Vec2 Tab, Vec2 TabFace, Vec2 SandbagTab, Rect List) at = Rehearse();
    private readonly GameProcess game;

    public WindowManagerTests()
    {
        try
        {
            game = player.Start(display);
            game.WaitUntil(() => game.IsManaged);
        }
        catch
        {
            display.Dispose();
            player.Dispose();
            throw;
        }
    }

    [LinuxFact]
    public void EachQuickOrHeldClickOnTheGrowthTabOpensOrShutsItOnce()
    {
        // Nearer yellow than the night blue of the other buttons; the pointer over it lightens either.
        bool IsOpen() => game.ColourAt(at.TabFace) is var face && Distance(face, Theme.Yellow) < Distance(face, Theme.Night);
        bool IsSettledOpen() => Settled(IsOpen, (a, b) => a == b);
        Assert.False(IsSettledOpen());
        foreach (var (how, click) in new (string, Action<Vec2>)[] { ("quick", game.Click), ("held", game.Hold) })
        {
            for (int i = 1; i <= Clicks; i++)
            {
                bool open = i % 2 == 1;
                click(at.Tab);
                string what = $"{how} click {i} of {Clicks} leaves it {(open ? "open" : "shut")}";
                game.WaitUntil(() => IsSettledOpen() == open, patience: ClickPatience, what: what);
            }
        }
    }

    [LinuxFact]
    public void TheWheelAndADragScrollAListAndBringItBack()
    {
        // Held clicks, which acted once under a window manager all along: this is about the wheel and the drag.
        game.Hold(at.Tab);
        var growth = Still();
        game.Hold(at.SandbagTab);
        game.WaitUntil(() => !Still().SequenceEqual(growth));
        var top = Still();

        // On a row's words, clear of its button.
        double x = at.List.MinX + at.List.Width * 0.4;
        var (low, high) = (new Vec2(x, at.List.MaxY - 40), new Vec2(x, at.List.MinY + 40));
        (string What, Action Away, Action Back)[] ways =
        [
            ("the wheel", () => game.Wheel(at.List.Centre, 3), () => game.Wheel(at.List.Centre, -12)),
            // The list is about twice as long as it is high.
            ("a drag", () => game.Drag(low, high), () => Enumerable.Range(0, 2).ToList().ForEach(_ => game.Drag(high, low))),
        ];
        // The pointer rests on the tab in between, since the screen's picture shows it.
        foreach (var (what, away, back) in ways)
        {
            away();
            game.Point(at.SandbagTab);
            game.WaitUntil(() => !Still().SequenceEqual(top), what: $"{what} scrolls the list");
            back();
            game.Point(at.SandbagTab);
            game.WaitUntil(() => Still().SequenceEqual(top), what: $"{what} brings it back to the top");
        }
    }

    public void Dispose()
    {
        game.Dispose();
        display.Dispose();
        player.Dispose();
    }

    /// <summary>Walks the same road with no window, to learn where the controls are.</summary>
    private static (Vec2 Tab, Vec2 TabFace, Vec2 SandbagTab, Rect List) Rehearse()
    {
        using var game = GameDriver.Play(Saves.Maxed);
        var tab = game.Find($"{nameof(UI_BTM)}/growth").ScreenBox;
        game.Tap(tab.Centre);
        var sandbags = game.Find($"{nameof(UI_MenuController)}/sandbag").ScreenBox.Centre;
        game.Tap(sandbags);
        game.Run(1);
        var list = game.UI.ui_02.Node.InChildren<ScrollView>().Single(list => list.IsEnabled);
        Assert.True(list.CanScroll);
        // Beside the picture, on the face that turns yellow while its menu is open.
        return (tab.Centre, new(tab.MinX + 12, tab.Centre.Y), sandbags, list.Node.ScreenBox);
    }

    private static int Distance(SkiaSharp.SKColor colour, Color to)
    {
        var other = to.ToSkia();
        return Math.Abs(colour.Red - other.Red) + Math.Abs(colour.Green - other.Green) + Math.Abs(colour.Blue - other.Blue);
    }

    /// <summary>The list's pixels once they have stopped changing.</summary>
    private byte[] Still() => Settled(() => game.PixelsOf(at.List), (a, b) => a.SequenceEqual(b));

    /// <summary>
    /// What <paramref name="read"/> gives once two readings a moment apart agree, so that a change that is undone a frame later is
    /// not taken for one that stays.
    /// </summary>
    private static T Settled<T>(Func<T> read, Func<T, T, bool> same)
    {
        T last = read();
        for (int tries = 0; tries < SettlingTries; tries++)
        {
            Thread.Sleep(StillFor);
            (T now, T before) = (read(), last);
            if (same(last = now, before))
            {
                return now;
            }
        }

        throw new TimeoutException("It never kept still.");
    }
}
