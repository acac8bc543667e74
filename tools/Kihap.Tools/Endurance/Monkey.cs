namespace Kihap.Tools;

/// <summary>Does anything that a player or their machine can do, at random, under the eyes of a <see cref="Watchdog"/>.</summary>
public sealed class Monkey : IDisposable
{
    private const int TrailLength = 12;
    private const int TapsToFindWayOut = 2000;
    private const double PictureScale = 0.1;

    private static readonly double[] FrameLengths = [1.0 / 144, 1.0 / 60, 1.0 / 30, 1.0 / 20, 1.0 / 20];
    private static readonly string[] Words = ["Mari", "마리", "マリ", " ", "a", "\"\\", "🥋", "e\u0301", "{0}<b>", new('W', 40)];

    private readonly GameDriver game;
    private readonly Random random;
    private readonly Aim aim;
    private readonly Watchdog watchdog;
    private readonly Action[] deck;
    private readonly Queue<string> trail = [];
    private BadLine line;

    /// <param name="prepare">The save to begin with. With none, the run begins at a new player's title scene.</param>
    /// <param name="badLine">Also cuts and hangs the connection. Answers then race the frames, so a seed may not repeat its run.</param>
    public Monkey(Action<Data>? prepare, int seed, bool badLine)
    {
        random = new Random(seed);
        string language = Any([.. Language.All]);
        game = prepare is null ? new GameDriver(GameDriver.CodeOf(language), seed) : GameDriver.Play(prepare, language, seed);
        aim = new Aim(game, random);
        watchdog = new Watchdog(game);
        line = BadLine.In(game);
        (int Weight, Action Act)[] odds =
        [
            (1200, TapControl), (80, Hammer), (40, TapTwoAtOnce), (40, Hold), (120, TapAnywhere), (80, Drag), (80, Wheel), (30, Type),
            (280, Pause), (16, Wait), (12, ChangeFocus), (8, JumpClock), (6, ChangeFrameRate), (4, Look), (2, FindWayOut),
            (1, Restart), (1, Crash), (badLine ? 20 : 0, UpsetLine),
        ];
        deck = [.. odds.SelectMany(entry => Enumerable.Repeat(entry.Act, entry.Weight))];
        game.Step();
    }

    public Tally Tally { get; } = new();

    /// <summary>The latest actions, oldest first, for telling what led to a fault.</summary>
    public string Trail => string.Join('\n', trail);

    private PlayerInput Input => game.World.Input;

    /// <summary>Throws at the first fault.</summary>
    public void Play(int actions)
    {
        for (int i = 0; i < actions; i++)
        {
            var act = game.World.QuitRequested ? Restart : Any(deck);
            Tally.Count(act.Method.Name);
            Note($"{Tally.Actions}: {act.Method.Name}");
            act();
            watchdog.Check();
        }

        Restart();
        Tally.Controls.UnionWith(aim.Picked);
    }

    public void Dispose()
    {
        SetLine(LineState.Up);
        game.Dispose();
    }

    private void TapControl() => Click(aim.AtControl()).Step();

    private void TapAnywhere() => Click(aim.Anywhere()).Step();

    private void Hammer()
    {
        var point = aim.AtControl();
        for (int taps = random.Next(2, 12); taps > 0; taps--)
        {
            Click(point).Step();
        }
    }

    // After a slow frame the window hands over all the clicks that it has gathered, with no step in between.
    private void TapTwoAtOnce()
    {
        Click(aim.AtControl());
        TapControl();
    }

    private void Hold()
    {
        var point = aim.AtControl();
        Input.PointerDown(point);
        Pause();
        Input.PointerUp(point);
        game.Step();
    }

    private void Drag() => game.Drag(aim.AtControl(), aim.Anywhere(), random.Range(0, 0.4));

    private void Wheel()
    {
        Input.PointerMove(aim.AtControl());
        Input.Wheel(random.Next(-12, 9));
        game.Step();
    }

    private void Type()
    {
        Input.TypeText(Any(Words));
        Input.Compose(Any(["", Any(Words)]));
        game.Press(Any(Enum.GetValues<Key>()));
    }

    // A nickname with a space in it is refused for as long as the space stays.
    private void Erase()
    {
        for (int presses = random.Next(16); presses > 0; presses--)
        {
            game.Press(Key.Backspace);
        }
    }

    private void Pause() => Pass(random.Range(0, 1.5));

    private void Wait() => Pass(random.Range(2, 60));

    private void ChangeFocus() => game.World.BlinkFocus();

    /// <summary>By anything from a second to a year, and one time in three backwards.</summary>
    private void JumpClock() => game.Sleep(TimeSpan.FromSeconds(Math.Pow(10, random.Range(0, 7.5)) * Any([1, 1, -1])));

    private void ChangeFrameRate() => game.FrameSeconds = Any(FrameLengths);

    private void UpsetLine() => SetLine(Any(Enum.GetValues<LineState>()));

    private void SetLine(LineState state) => (line.State, game.WaitsForAnswers) = (state, state != LineState.Hung);

    private void Look()
    {
        game.Screenshot(PictureScale).Dispose();
        watchdog.CheckPicture();
    }

    private void FindWayOut()
    {
        for (int taps = 0; !watchdog.IsInTheOpen && !game.World.QuitRequested; taps++)
        {
            Watchdog.Require(taps < TapsToFindWayOut, "The screen has no way out.");
            Any<Action>([TapControl, TapControl, TapControl, Pause, Type, Erase])();
            watchdog.Check();
        }
    }

    private void Restart()
    {
        game.World.Close();
        Relaunch(isSaved: true);
    }

    /// <summary>The program is killed, either just after an autosave or with its latest play unsaved.</summary>
    private void Crash()
    {
        bool isSaved = Any([true, false]);
        if (isSaved)
        {
            game.World.SetPaused(true);
        }

        Relaunch(isSaved);
    }

    private void Relaunch(bool isSaved)
    {
        SetLine(LineState.Up);
        game.World.Mailbox.WaitForAll(Timeout.InfiniteTimeSpan);
        watchdog.NoteEnd(isSaved);
        game.Clock.Advance(TimeSpan.FromHours(Any([0, 0, 1, 30])));
        game.Launch();
        line = BadLine.In(game);
        game.Step();
        game.WaitForAnswers();
        watchdog.CheckStart();
    }

    private void Pass(double seconds)
    {
        for (; seconds > 0; seconds -= game.FrameSeconds)
        {
            game.Step();
            watchdog.WatchBattle();
        }
    }

    private GameDriver Click(Vec2 point)
    {
        Note($"  on {Input.HitTest(point)?.Node.Path}");
        Input.PointerDown(point);
        Input.PointerUp(point);
        return game;
    }

    private void Note(string step)
    {
        trail.Enqueue(step);
        if (trail.Count > TrailLength)
        {
            trail.Dequeue();
        }
    }

    private T Any<T>(T[] choices) => choices[random.Next(choices.Length)];
}
