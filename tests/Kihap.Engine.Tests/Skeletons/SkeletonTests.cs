/*
 * Runs a skeleton in a real world, from asset files through events to drawn pixels. The
 * constructor writes a rig, its art and its portraits into a temporary folder, builds a world on
 * it and records every event in the order heard; disposing deletes the folder. Some tests use a
 * high time scale, so that one step spans several laps or whole animations. Others render the
 * world or a sprite and look at one pixel.
 */
using SkiaSharp;

namespace Kihap.Engine.Tests;

public sealed class SkeletonTests : IDisposable
{
    /// <summary>
    /// Fills refer to palette entries with black as the fallback, so a blue pixel proves that the
    /// skin's colour arrived.
    /// </summary>
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg">
          <g id="tail" data-box="0 0 1 1"/>
          <g id="sleeve" data-box="0 0 1 1"/>
          <g id="fist" data-box="-5 -5 10 10"><rect x="-5" y="-5" width="10" height="10" fill="var(--main, #000)"/></g>
          <g id="palm" data-box="0 0 10 30"><rect width="10" height="30" fill="var(--trim, #000)"/></g>
        </svg>
        """;

    /// <summary>
    /// The box is where the palm lies at 0.2: its 10 by 30 turned by -90 degrees at (50, -100)
    /// covers x 50 to 80 and y -110 to -100.
    /// </summary>
    private const string Portraits = """
        { "blow": { "rig": "puppet", "animation": "punch", "time": 0.2, "box": [50, -110, 30, 10] },
          "greyblow": { "like": "blow", "grey": true } }
        """;

    private readonly DirectoryInfo assets = Directory.CreateTempSubdirectory("kihap");
    private readonly List<string> heard = [];
    private readonly World world;
    private readonly Skeleton skeleton;

    public SkeletonTests()
    {
        File.WriteAllText(Path.Combine(assets.CreateSubdirectory("rigs").FullName, "puppet.json"), SampleRigs.Puppet);
        File.WriteAllText(Path.Combine(assets.CreateSubdirectory("art").FullName, "puppet.svg"), Art);
        File.WriteAllText(Path.Combine(assets.CreateSubdirectory("portraits").FullName, "puppet.json"), Portraits);
        world = new World(new Resources(assets.FullName), new Device { DataFolder = "" }, seed: 1);
        world.Scenes.Root.Add(new Camera());
        skeleton = world.Scenes.Root.AddChild(new Node()).Add(new Skeleton("puppet"));
        // Subscribed before any handler of a test, so an event is written down before that handler
        // can hide or restart the skeleton.
        skeleton.Event += heard.Add;
    }

    [Theory]
    [InlineData(1, 0.01)]
    [InlineData(10, 0.02)]
    [InlineData(30, 0.1)]
    public void AChainOfAnimationsKeepsItsPaceWhateverTheFrameLength(double timeScale, double frame)
    {
        skeleton.TimeScale = timeScale;
        skeleton.Event += name =>
        {
            if (name == "end")
            {
                skeleton.Play("punch");
            }
        };
        skeleton.Play("punch");

        // 5.2 s of animation are ten punches of 0.5 and the first 0.2 of another; the factor 1.001
        // keeps rounding from missing the last key. In the last row a frame covers 30 * 0.1 = 3 s,
        // six punches, so time left over at an end must pass to the animation started there.
        Run(5.2 / timeScale * 1.001, frame);

        string[] punch = ["hit", "damage", "end"];
        Assert.Equal([.. Enumerable.Repeat(punch, 10).SelectMany(events => events), "hit", "damage"], heard);
    }

    [Theory]
    [InlineData(true, "start lap start lap start")]
    [InlineData(false, "start lap")]
    public void ALoopFiresItsEventsInEveryLap(bool loop, string expected)
    {
        skeleton.TimeScale = 25;
        skeleton.Play("spin", loop);

        // 25 * 0.1 = 2.5 laps in one step: each lap begins with "start", and only two reach "lap".
        world.Step(0.1);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void AHandlerThatHidesTheNodeEndsTheStepAndTheFlash()
    {
        skeleton.Event += _ => skeleton.Node.Active = false;
        (skeleton.TimeScale, skeleton.FillAlpha) = (50, 1);
        // "damage" shares its moment with "hit" and the step would cover ten laps, yet nothing may
        // be heard once the node is hidden.
        skeleton.Play("punch", loop: true);

        Run(1, 0.1);

        Assert.Equal(["hit"], heard);
        Assert.Equal(0, skeleton.FillAlpha);
    }

    [Fact]
    public void AHandlerThatRestartsAtTheFirstMomentCannotHangTheStep()
    {
        // "spin" has an event at time 0, so each restart fires again without using up any time.
        // Only a limit on the events of one step ends this.
        skeleton.Event += _ => skeleton.Play("spin");
        skeleton.Play("spin");

        world.Step(0.05);

        Assert.InRange(heard.Count, 1, 51);
    }

    [Fact]
    public void ItDrawsItsPoseInTheSkinsColoursAndTheyShowThroughTheFlash()
    {
        skeleton.Play("punch");
        // Just past 0.2 the hand shows the palm, which covers this point and takes the "trim"
        // colour.
        Run(0.201, 0.1);
        Assert.Equal(SKColors.Blue, PixelAt(70, -105));

        (skeleton.FillColor, skeleton.FillAlpha) = (Color.Red, 1);
        var flashed = PixelAt(70, -105);
        // Even at full strength the flash leaves part of the blue and adds only part of the red.
        Assert.All([flashed.Red, flashed.Blue], share => Assert.InRange(share, 64, 192));
    }

    [Fact]
    public void DetachedSlotsAreDrawnAtTheirOwnOrder()
    {
        var twin = world.Scenes.Root.AddChild(new Node { Order = 1 }).Add(new Skeleton("puppet") { Color = Color.Black });
        twin.Play("punch");
        skeleton.Play("punch");
        Run(0.201, 0.1);
        Assert.Equal(SKColors.Black, PixelAt(70, -105));

        // All slots move to a node that is drawn above the twin, and this shows without another
        // step.
        skeleton.Detach([.. skeleton.Rig.Slots.Select(slot => slot.Name)]).Order = 2;

        Assert.Equal(SKColors.Blue, PixelAt(70, -105));
        Assert.Throws<AssetException>(() => twin.Detach("wing"));
    }

    [Fact]
    public void APortraitIsASpriteOfOneMomentInColourOrGrey()
    {
        Assert.Equal(SKColors.Blue, MiddleOf("blow"));
        MiddleOf("greyblow").ToHsv(out _, out _, out var brightness);
        // Pure blue has a brightness of 100 here. Grey weighted by how light blue looks is near
        // 10, while a plain mean of the channels would give 33 and fail.
        Assert.InRange(brightness, 5, 30);
    }

    public void Dispose() => assets.Delete(recursive: true);

    private void Run(double seconds, double frame)
    {
        for (; seconds > 0; seconds -= frame)
        {
            // The last step is cut to what remains, so the steps add up to the time asked for.
            world.Step(Math.Min(seconds, frame));
        }
    }

    /// <summary>
    /// Counts from the middle of the picture with y downwards, the rig's own directions, so points
    /// of the rig can be used as they are. It draws the world as it stands, without stepping.
    /// </summary>
    private SKColor PixelAt(int x, int y)
    {
        using var picture = new SKBitmap(720, 1280);
        using var canvas = new SKCanvas(picture);
        using var renderer = new Renderer();
        renderer.Draw(world, canvas, picture.Width, picture.Height);
        return picture.GetPixel(picture.Width / 2 + x, picture.Height / 2 + y);
    }

    private SKColor MiddleOf(string sprite)
    {
        var art = world.Resources.Art.Get(sprite);
        using var picture = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(picture);
        // Moves the middle of the art's box onto the only pixel.
        canvas.Translate(-art.Box.MidX, -art.Box.MidY);
        art.Paint(canvas);
        return picture.GetPixel(0, 0);
    }
}
