/*
 * Pins down the order in which the world calls its components, and what happens when nodes,
 * scenes, errors and routines change that order midway. Probes write each call into one shared
 * log, which a test drains and compares as a single string, so both a missing and an extra call
 * fail. The later tests cover scene loading, timed routines and the conversion of points between
 * nodes and cameras.
 */
namespace Kihap.Engine.Tests;

public sealed class LifecycleTests
{
    private readonly Stage stage = new();
    private readonly List<string> log = [];

    [Fact]
    public void StepsRunInOrderAndAllAreCreatedBeforeAnyIsEnabled()
    {
        // The hidden probe must leave no trace in the log: while its node is hidden, not even its
        // create step runs.
        var (parent, child, hidden) = (NewProbe("a"), NewProbe("b"), NewProbe("c").Hidden());
        parent.Holding(child, hidden);
        Assert.Equal("", Drain());

        stage.Show(parent);
        stage.Step();
        Assert.Equal("a create, b create, a enable, b enable, a start, b start, a update, b update", Drain());

        // Showing a node again enables it but does not start it a second time.
        child.Node.Active = false;
        child.Node.Active = true;
        stage.Step();
        Assert.Equal("b disable, b enable, a update, b update", Drain());

        parent.Node.Destroy();
        stage.Step();
        // Disabling goes from parent to child, destroying from child to parent, so a parent
        // outlives its children.
        Assert.Equal("a disable, b disable, b destroy, a destroy", Drain());
    }

    [Fact]
    public void HidingDestroyingAndShowingInTheMiddleOfAnUpdate()
    {
        var probes = "abcd".Select(name => stage.Show(NewProbe($"{name}"))).ToArray();
        var late = stage.Show(NewProbe("e").Hidden());
        stage.Step();
        Drain();
        // The first probe to update changes all the others, itself included, while the step is
        // still going through them.
        probes[0].DuringUpdate = () =>
        {
            probes[1].Node.Active = false;
            probes[2].Node.Destroy();
            probes[0].Node.Destroy();
            late.Node.Active = true;
        };

        stage.Step();
        // Hiding and destroying act at once, before d has its turn. The late node is created and
        // enabled at once too, but starts only after the running updates and has its first update
        // in the next step.
        Assert.Equal("a update, b disable, c disable, c destroy, a disable, a destroy, e create, e enable, d update, e start", Drain());
        stage.Step();
        Assert.Equal("d update, e update", Drain());
    }

    [Fact]
    public void ASceneLoadWaitsForTheNextFrameAndSparesKeptNodesAndPendingAnswers()
    {
        var (old, kept) = (stage.Show(NewProbe("old")), stage.Show(NewProbe("kept")));
        // The request stays open across the change of scene, to show that its answer still reaches
        // the callback afterwards.
        var request = new TaskCompletionSource<int>();
        stage.WaitsForAnswers = false;
        stage.World.Mailbox.When(request.Task, answer => log.Add($"answer {answer.Result}"));
        kept.Node.KeepAcrossScenes();
        stage.World.Scenes.Define("next", () => NewProbe("new").Node);
        stage.World.Scenes.Load("next");
        // Loading only notes the wish; the old scene stands until the next step.
        Assert.False(old.Node.IsDestroyed);

        stage.Step();
        Assert.Equal((true, false, "next"), (old.Node.IsDestroyed, kept.Node.IsDestroyed, stage.World.Scenes.Name));
        request.SetResult(7);
        stage.Run(0.1);
        Assert.Single(log, "answer 7");

        Drain();
        stage.World.Close();
        // Each closing stage reaches all the remaining probes before the next stage begins.
        Assert.Equal("kept closing, new closing, kept pause True, new pause True, kept quit, new quit", Drain());
    }

    [Fact]
    public void AnErrorWhileASceneIsBuiltTakesItsWayOutOnceAndAfterwardsStopsTheWorld()
    {
        var scenes = stage.World.Scenes;
        var rescued = new List<string>();
        Probe? fragile = null;
        scenes.Define("calm", () => new Node());
        scenes.Define("fragile", Fragile, error =>
        {
            rescued.Add(error.Message);
            scenes.Load("calm");
        });
        scenes.Define("built", () => (fragile = NewProbe("built")).Node, error => rescued.Add(error.Message));

        // The first step builds the scene and meets the error, whose handler asks for "calm"; the
        // second step carries out that load.
        scenes.Load("fragile");
        stage.Step();
        stage.Step();
        Assert.Equal(["while built"], rescued);
        Assert.Equal(("calm", true), (scenes.Name, fragile!.Node.IsDestroyed));

        scenes.Load("built");
        stage.Step();
        // Settling ends the time in which the scene's handler catches errors. From here on an
        // error leaves the step itself and the handler stays silent.
        scenes.Settle();
        fragile.DuringUpdate = () => throw new InvalidOperationException("once built");
        Assert.Throws<InvalidOperationException>(() => stage.Step());
        Assert.Equal(["while built"], rescued);

        Node Fragile()
        {
            fragile = NewProbe("fragile");
            fragile.DuringUpdate = () => throw new InvalidOperationException("while built");
            return fragile.Node;
        }
    }

    [Fact]
    public void RoutinesEndWhenTheirNodeHidesAndRepeatsNeitherDriftNorSkip()
    {
        var (hiding, ticking) = (stage.Show(NewProbe("a")), stage.Show(NewProbe("b")));
        int delayed = 0, ticks = 0, realTicks = 0;
        hiding.After(1, () => delayed++);
        // Hiding ends the delayed call for good; showing the node again in the same moment does
        // not bring it back.
        hiding.Node.Active = false;
        hiding.Node.Active = true;
        ticking.Every(1, () => ticks++);
        ticking.Every(1, () => realTicks++, unscaled: true);

        // A second is no whole number of 0.3 s frames. Counting anew from each late tick would
        // fire every 1.2 s, 25 times in 30 s instead of 30.
        stage.FrameSeconds = 0.3;
        stage.Run(30);
        // One long step owes all its ticks: 30 + 5 = 35. The three seconds at time scale 0 then
        // count only for the unscaled routine, giving 38.
        stage.World.Step(5);
        stage.World.TimeScale = 0;
        stage.Run(3);
        Assert.Equal((0, 35, 38), (delayed, ticks, realTicks));

        ticking.Node.Destroy();
        Assert.Equal(0, stage.World.Routines.Count);
    }

    [Fact]
    public void PointsConvertBetweenNestedNodesAndCameras()
    {
        var camera = stage.Show(new Node()).Add(new Camera { Layer = 1, PixelsPerUnit = 100, Origin = new(200, 500) });
        // At 1e9 a float could not hold the quarter added below, so this also demands double
        // precision. The offset (0.25, 2) turned back by 90 degrees is (2, -0.25), and halved (1,
        // -0.125).
        var child = stage.Show(new Node { LocalPosition = new(1e9, 1), Rotation = 90 }.Scaled(2)).AddChild(new Node());
        child.Position = new(1e9 + 0.25, 3);

        Assert.True((child.LocalPosition - new Vec2(1, -0.125)).Length < 1e-6);
        // Screen y runs downwards: 200 + 1 * 100 = 300 and 500 - 2 * 100 = 300.
        Assert.Equal(new Vec2(300, 300), camera.WorldToScreen(new(1, 2)));
        Assert.Equal(new Vec2(1, 2), camera.ScreenToWorld(new(300, 300)));
    }

    private Probe NewProbe(string name) => new Node().Add(new Probe(name, log));

    /// <summary>
    /// Emptying the log makes each comparison cover only the calls since the last one.
    /// </summary>
    private string Drain()
    {
        string steps = string.Join(", ", log);
        log.Clear();
        return steps;
    }
}
