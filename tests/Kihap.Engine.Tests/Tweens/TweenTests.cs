/*
 * Checks easing curves, sequences, loops and the controls that pause, rewind or end tweens. Tweens
 * belong to the world, advance as the stage runs and change their target node, so the tests read
 * the node's rotation or alpha. Once finished or killed they must also leave the world's count.
 */
namespace Kihap.Engine.Tests;

public sealed class TweenTests
{
    private readonly Stage stage = new();

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            var samples = Enumerable.Range(0, 1001).Select(i => ease.At(i / 1000.0)).ToArray();
            Assert.Equal((0, 1), (samples[0], samples[^1]));
            // Over a thousandth of the time a change of 0.05 is already fifty times the even pace,
            // so steep curves pass and breaks do not.
            Assert.All(samples.Zip(samples.Skip(1)), pair => Assert.True(Math.Abs(pair.First - pair.Second) < 0.05, $"{ease}"));
        }
    }

    [Theory]
    [InlineData(0.01)]
    [InlineData(10)]
    public void ASequenceRunsEveryStepInOrderWhateverTheFrameLength(double frame)
    {
        var node = stage.Show(new Node());
        List<double> seen = [];
        // The steps last 1 + 1 + 1 = 3 s. The shorter alpha tween runs beside the turn and does
        // not shorten that step.
        node.Sequence()
            .Call(() => node.Rotation = 10)
            .Then(node.TweenRotate(20, 1)).With(node.TweenAlpha(0.5, 0.2))
            .Call(() => seen.AddRange(node.Rotation, node.Alpha))
            .Hold(1)
            .Then(node.TweenRotate(50, 1))
            .OnComplete(() => seen.Add(node.Rotation));

        // A frame of 10 s covers the whole sequence at once. Each call must still see the values
        // its predecessors end on, not those of the last step.
        stage.FrameSeconds = frame;
        stage.Run(3);
        Assert.Equal([20, 0.5, 50], seen);
        Assert.Equal(0, stage.World.Tweens.Count);
    }

    [Theory]
    [InlineData(LoopKind.Restart, 25)]
    [InlineData(LoopKind.Incremental, 325)]
    [InlineData(LoopKind.BackAndForth, 75)]
    public void Loops(LoopKind kind, double expected)
    {
        var node = stage.Show(new Node());
        node.TweenRotate(100, 1).Eased(Ease.Linear).Looped(kind);
        // Three laps and a quarter: a restart shows 25, adding up gives 3 * 100 + 25, and the
        // fourth lap of a back-and-forth runs down to 75.
        stage.Run(3.25);
        Assert.Equal(expected, node.Rotation, 3);
    }

    [Fact]
    public void ControlsTouchOneTargetAndOnlyUnscaledTweensRunWhileTimeStands()
    {
        var (paused, rewound, killed, destroyed, unscaled) = (Turning(), Turning(), Turning(), Turning(), Turning());
        int completions = 0;
        // Ending a tween by force is no completion, so these callbacks must stay silent to the
        // end.
        Array.ForEach([killed, destroyed], tween => tween.OnComplete(() => completions++));
        unscaled.Unscaled();
        stage.Run(0.5);

        stage.World.Tweens.Pause(paused.Target);
        stage.World.Tweens.Rewind(rewound.Target);
        killed.Target.KillTweens();
        destroyed.Target.Destroy();
        stage.World.TimeScale = 0;
        stage.Run(1);
        Tween[] all = [paused, rewound, killed, destroyed, unscaled];
        // All stood at 50 when time stopped. Only the unscaled one went on, and it halts at its
        // end value.
        Assert.Equal([50, 0, 50, 50, 100], all.Select(tween => Math.Round(tween.Target.Rotation)));

        stage.World.TimeScale = 1;
        // Without a target this resumes whatever is paused. One more second suffices for the
        // rewound tween, which has the full way to go.
        stage.World.Tweens.Resume();
        stage.Run(1);
        Assert.Equal((100, 100, 0, 0), (paused.Target.Rotation, rewound.Target.Rotation, completions, stage.World.Tweens.Count));
    }

    /// <summary>
    /// Linear over one second, so the rotation reads as the percentage of time gone.
    /// </summary>
    private Tween Turning() => stage.Show(new Node()).TweenRotate(100, 1).Eased(Ease.Linear);
}
