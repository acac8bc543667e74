/*
 * Checks the matrices, sprites and alphas that a pose works out from a rig, a skin and one or two
 * moments of animation. The rig is read once and shared, while each test solves into a pose of its
 * own. The expected numbers follow from the sample puppet, so a change to its bones, slots or keys
 * changes them too. Here y runs downwards.
 */
namespace Kihap.Engine.Tests;

public class RigPoseTests
{
    /// <summary>
    /// Indices follow the order of the rig's slots: tail, arm, hand.
    /// </summary>
    private const int Tail = 0;
    private const int Hand = 2;

    private static readonly Rig Rig = SampleRigs.Read();
    private readonly RigPose pose = new(Rig);

    [Theory]
    [InlineData("plain", 0, 10, -60, "fist")]
    [InlineData("plain", 0.1, 38.28, -71.72, "fist")]
    [InlineData("plain", 0.2, 50, -100, "palm")]
    [InlineData("plain", 9, 10, -60, "fist")]
    [InlineData("tall", 0.2, 100, -120, "claw")]
    public void PartsFollowTheirParentsKeysAndSkin(string skin, double time, double x, double y, string sprite)
    {
        // At rest the hand is at (0 + 10, -100 + 40). At 0.1 the arm has turned -45 degrees, which
        // moves the hand's 40 to (28.28, 28.28), while the sprite waits for its key at 0.2. Past
        // the end the last key holds. The tall skin lowers the hip to -120 and doubles: 2 * (10 +
        // 40) = 100.
        pose.Solve(Rig.GetSkin(skin), At("punch", time));

        Assert.Equal(x, pose.Matrix(Hand).TransX, 0.01);
        Assert.Equal(y, pose.Matrix(Hand).TransY, 0.01);
        Assert.Equal(sprite, pose.Sprite(Hand));
    }

    [Fact]
    public void ABlendMixesPosesAndDoesNotUnwindAFinishedSpin()
    {
        // Half way between x 10 and x 310 is 160.
        pose.Solve(Rig.DefaultSkin, At("punch", 0), At("slide", 1), 0.5f);
        Assert.Equal(160, pose.Matrix(Hand).TransX, 0.01);

        // A full turn of 360 counts as none. Blending the bare angles would turn the hip by 180
        // and put the hand at -140.
        pose.Solve(Rig.DefaultSkin, At("punch", 0), At("spin", 1), 0.5f);
        Assert.Equal(-60, pose.Matrix(Hand).TransY, 0.01);
    }

    [Fact]
    public void ATrailingBoneLagsWhileItMovesAndHangsStillAfterwards()
    {
        pose.Solve(Rig.DefaultSkin, At("slide", 0.5));
        // The hip is at 150 by now, and the tip of the trailing bone is still behind it.
        Assert.InRange(pose.Matrix(Tail).MapPoint(0, 50).X, 120, 140);
        Assert.Equal(0.5, pose.Alpha(Hand), 0.001);

        pose.Solve(Rig.DefaultSkin, At("slide", 2));
        Assert.Equal(300, pose.Matrix(Tail).MapPoint(0, 50).X, 0.01);
    }

    [Fact]
    public void PosingAllocatesNothing()
    {
        var (now, previous) = (At("punch", 0.3), At("spin", 0.5));
        // A first solve keeps whatever is made on first use out of the measurement.
        pose.Solve(Rig.DefaultSkin, now, previous, 0.5f);
        var before = GC.GetAllocatedBytesForCurrentThread();

        pose.Solve(Rig.DefaultSkin, now, previous, 0.5f);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static RigMoment At(string animation, double time) => new(Rig.GetAnimation(animation), time);
}
