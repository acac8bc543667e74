using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Kihap.Engine;

/// <summary>Runs a world with no window, on a hand-cranked clock. Its taps go through the same hit-testing as a player's.</summary>
public class HeadlessHost(World world) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private Renderer? renderer;

    public World World { get; protected set; } = world;
    public double FrameSeconds { get; set; } = 1.0 / 60;

    /// <summary>Whether each frame first waits for the requests under way. Turn it off to play on while one hangs.</summary>
    public bool WaitsForAnswers { get; set; } = true;

    /// <summary>Runs one frame.</summary>
    public virtual void Step()
    {
        WaitForRequests();
        (World.Device.Clock as ManualClock)?.Advance(TimeSpan.FromSeconds(FrameSeconds));
        World.Step(FrameSeconds);
    }

    public void Run(double seconds)
    {
        for (long frames = (long)Math.Ceiling(seconds / FrameSeconds - 1e-6); frames > 0; frames--)
        {
            Step();
        }
    }

    /// <summary>Runs until the condition holds, and fails if it does not within <paramref name="seconds"/> of play.</summary>
    public void RunUntil(Func<bool> condition, double seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        World.MakeCurrent();
        for (double spent = 0; !condition(); spent += FrameSeconds)
        {
            if (spent > seconds)
            {
                throw new TimeoutException($"Not so after {seconds} s: {what}");
            }

            Step();
        }
    }

    /// <summary>The shown nodes that a path such as "UI_Mail/close" names: each name lies somewhere under the one before.</summary>
    public IEnumerable<Node> FindAll(string path) => path.Split('/').Aggregate(
        (IEnumerable<Node>)[World.Root],
        (scopes, name) => scopes.SelectMany(scope => scope.ActiveDescendants()).Where(node => node.Name == name).Distinct());

    public bool IsShown(string path) => FindAll(path).Any();

    public Node Find(string path, int index = 0) =>
        FindAll(path).ElementAtOrDefault(index) ?? throw new InvalidOperationException($"\"{path}\" (number {index}) is not shown.");

    /// <summary>The texts shown on and under a node, in tree order.</summary>
    public IEnumerable<string> TextsOf(string path, int index = 0) =>
        Find(path, index).InChildren<Label>().Where(label => label.IsEnabled).Select(label => label.Text);

    /// <summary>Presses and releases at a screen point, and runs a frame.</summary>
    public void Tap(Vec2 point)
    {
        World.Input.PointerDown(point);
        World.Input.PointerUp(point);
        World.Input.PointerLeave();
        Step();
    }

    public void Tap(string path, int index = 0) => Tap(Find(path, index));

    /// <summary>Taps a control, scrolling its list first if need be. Fails if a player could not reach it.</summary>
    public void Tap(IElement control)
    {
        if (!TryTap(control))
        {
            var cover = World.Input.HitTest(control.Node.ScreenBox.Centre);
            throw new InvalidOperationException($"No tap reaches {control.Node.Path}; it would land on {cover?.Node.Path ?? "nothing"}.");
        }
    }

    public bool TryTap(IElement control)
    {
        var node = control.Node;
        var point = Reach(node);
        if (point == null && node.ActiveInHierarchy && node.Parent?.InParents<ScrollView>() is { } list)
        {
            list.CentreOn(node);
            point = Reach(node);
        }

        if (point != null)
        {
            Tap(point.Value);
        }

        return point != null;
    }

    /// <summary>A screen point at which a press lands on the node's own target, if there is one.</summary>
    public Vec2? Reach(Node node)
    {
        node.UpdateLayout();
        var box = node.ScreenBox;
        ReadOnlySpan<double> spots = [0, -0.4, 0.4];
        foreach (double y in spots)
        {
            foreach (double x in spots)
            {
                var point = box.Centre + new Vec2(x * box.Width, y * box.Height);
                if (World.Input.HitTest(point)?.Node == node)
                {
                    return point;
                }
            }
        }

        return null;
    }

    public void Drag(Vec2 from, Vec2 to, double seconds = 0.2)
    {
        int frames = Math.Max(1, (int)(seconds / FrameSeconds));
        World.Input.PointerDown(from);
        for (int frame = 1; frame <= frames; frame++)
        {
            World.Input.PointerMove(Vec2.Lerp(from, to, (double)frame / frames));
            Step();
        }

        World.Input.PointerUp(to);
        World.Input.PointerLeave();
        Step();
    }

    public void Type(string text)
    {
        World.Input.TypeText(text);
        Step();
    }

    public void Press(Key key)
    {
        World.Input.KeyDown(key);
        Step();
    }

    public SKBitmap Screenshot(double scale = 1)
    {
        var bitmap = new SKBitmap((int)(Screen.Width * scale), (int)(Screen.Height * scale));
        using var canvas = new SKCanvas(bitmap);
        World.Root.UpdateLayout();
        (renderer ??= new Renderer()).Draw(World, canvas, bitmap.Width, bitmap.Height);
        return bitmap;
    }

    public virtual void Dispose()
    {
        // A request still under way may be using the data folder.
        WaitForRequests();
        renderer?.Dispose();
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    private void WaitForRequests()
    {
        if (WaitsForAnswers)
        {
            World.Mailbox.WaitForAll(Patience);
        }
    }
}
