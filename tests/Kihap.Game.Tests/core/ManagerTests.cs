/*
 * Exercises singletons, message listeners, object pools, sound, tweens and text lookup through
 * their public calls inside a running game. xUnit creates the class anew for each test, so the
 * constructor signs in a fresh GameDriver and Dispose ends it. The tests then act on the managers
 * directly and read the effect from the driver, the world or the nodes.
 */
namespace Kihap.Game.Tests;

/// <summary>The small shared mechanisms, on the title scene where nothing else uses them.</summary>
public sealed class ManagerTests : IDisposable
{
    private readonly GameDriver game = new();

    public ManagerTests() => game.SignIn();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ASingletonIsMadeOnDemandFoundAnewWhenItDiesAndGoneAfterTheQuit()
    {
        Assert.Null(Janitor.Existing);
        var made = Janitor.Instance;
        Assert.Same(made, Janitor.Instance);

        made.Node.Destroy();
        var first = game.World.Scenes.Root.AddChild(new Node().Add<Janitor>());
        game.World.Scenes.Root.AddChild(new Node().Add<Janitor>());
        // With two candidates in the scene, both reads yield the one added first, and the error is
        // logged once.
        Assert.Equal([first, first], [Janitor.Instance, Janitor.Instance]);
        Assert.Equal(["There is more than one Janitor in the scene."], game.Errors);

        game.World.Close();
        Assert.Null(Janitor.Instance);
    }

    [Fact]
    public void TheListenersOfAMessageAreFixedWhenItIsSent()
    {
        var heard = new List<string>();
        void Twice(Node sender, string message) => heard.Add("twice " + message);
        void Late(Node sender, string message) => heard.Add("late " + message);
        void Meddler(Node sender, string message)
        {
            EventManager.StopListening("test", Meddler);
            EventManager.StopListening("test", Twice);
            EventManager.StartListening("test", Late);
        }

        // Meddler has to be first: it unregisters the others while message a is being delivered,
        // yet they still hear it. One StopListening call drops both registrations of Twice, so b
        // reaches Late alone.
        Array.ForEach<Action<Node, string>>([Meddler, Twice, Twice], listener => EventManager.StartListening("test", listener));
        EventManager.TriggerEvent("test", game.World.Root, "a");
        EventManager.TriggerEvent("test", game.World.Root, "b");

        Assert.Equal(["twice a", "twice a", "late b"], heard);
    }

    [Fact]
    public void APoolGrowsByOneReusesItsFirstFreeObjectAndDestroysWhatItHasForgotten()
    {
        var pools = PoolManager.Instance;
        pools.MakePoolDic("obj/touch", "test", 2);
        var busy = Enumerable.Range(0, 4).Select(_ => pools.GiveObj("test")).ToList();
        Assert.Equal(busy, pools.poolDicList["test"]);

        busy[3].Hidden();
        busy[1].Scaled(3).Hidden();
        // Object 3 was hidden earlier, but the search follows the pool's order and returns object
        // 1, its scale set back to one.
        Assert.Same(busy[1], pools.GiveObj("test"));
        Assert.Equal(Vec2.One, busy[1].Scale);

        // Making the pool again under the same name destroys the hidden object 3 at once. Objects
        // in use survive until they are hidden, as object 0 shows.
        pools.MakePoolDic("obj/touch", "test", 2);
        busy[0].Hidden();
        Assert.Equal([true, false, false, true], busy.Select(node => node.IsDestroyed));
    }

    [Fact]
    public void SoundObeysTheSwitchesAndTheSizeOfTheBank()
    {
        var audio = AudioManager.Instance;
        game.Run(2);
        game.Sounds.Clear();
        for (var i = 0; i < 60; i++)
        {
            audio.EffSound("win");
        }

        // The bank plays 50 of the 60 requests, which were made without a step in between.
        Assert.Equal(50, game.Sounds.Count);
        audio.EffONOff(false);
        Assert.Null(audio.FindAudioSource("win"));

        game.Sounds.Clear();
        audio.PlayBgm("main");
        audio.EffSound("no such sound");
        game.Save.etc.isBgmOn = game.Save.etc.isEffectOn = false;
        audio.PlayBgm("dun");
        audio.EffSound("win");
        Assert.Empty(game.Sounds);

        game.Save.etc.isBgmOn = true;
        audio.BgmOnOff(true);
        // The clip is nor, although dun was the last track requested, while the switch was off.
        Assert.Equal(("nor", true), (audio.bgmSource.Clip!.Name, audio.bgmSource.IsPlaying));
    }

    [Fact]
    public void PopsAndRisesPlayInFrozenTimeAndSlidesDoNot()
    {
        var (popped, risen, bar) = (new Node(), new Node(), new Node().Add<ProgressBar>());
        var done = new List<string>();
        game.World.TimeScale = 0;
        TweenCon.TweenScaleUpToDown(popped, 1.2, () => done.Add("pop"));
        TweenCon.TweenUp(risen, 9, () => done.Add("rise"));
        TweenCon.ToSliderTween(bar, new Node().Add<ProgressBar>(), 0.5, 0.1, 0.8, () => done.Add("slide"));
        Assert.Equal(Vec2.One, popped.Scale);

        game.Step();
        Assert.InRange(popped.Scale.X, 1.15, 1.2);
        game.Run(1.2);
        Assert.Equal(["pop", "rise"], done);
        // The pop and the rise have finished, while the slide has not left 0 because it waits for
        // world time.
        Assert.Equal((Vec2.One, 0.06 * Layers.InterfacePixelsPerUnit, 0), (popped.Scale, risen.LocalPosition.Y, bar.Value));

        game.World.TimeScale = 1;
        game.Run(0.2);
        Assert.Equal(("slide", 0.5), (done[^1], bar.Value));
    }

    [Fact]
    public void AMissingTextIsEmptyAndRemembered()
    {
        Assert.Equal("", Texts.Common("no such key") + Texts.At("menu", "dungeon", 99));
        Assert.Equal(["common/no such key", "menu/dungeon/99"], Texts.Missing);
    }

    /// <summary>
    /// A type of the test's own, so nothing in the game can have created one before the first
    /// assertion.
    /// </summary>
    private sealed class Janitor : SingleTon<Janitor>;
}
