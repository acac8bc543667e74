/*
 * Checks particles as a pure function of emission, seed and age: a particle is asked for at any
 * moment without stepping a world. The tests therefore sample many ages or many seeds and judge
 * the whole set. Null stands for a particle that is not alive at that age.
 */
namespace Kihap.Engine.Tests;

public class ParticleTests
{
    private static readonly Emission Coins = new("coin") { Life = 4, Direction = (50, 80), Speed = (300, 500), Gravity = 1500, Spin = 360 };

    [Fact]
    public void ADropBouncesOnTheGroundAndComesToRest()
    {
        const double ground = -80;
        for (ulong seed = 0; seed < 20; seed++)
        {
            // 400 samples 0.01 s apart end at 3.99 s, just inside the life of 4, so none is null.
            var path = Enumerable.Range(0, 400).Select(frame => Particle.At(Coins, seed, frame / 100.0, ground)!.Value).ToList();
            var steps = path.Zip(path.Skip(1), (a, b) => b.Position - a.Position).ToList();

            Assert.All(path, particle => Assert.True(particle.Position.Y >= ground));
            Assert.All(steps, step => Assert.InRange(step.Length, 0, 8));
            // A fall followed directly by a rise is the bounce; without this check a drop that
            // merely stuck to the ground would pass.
            Assert.Contains(steps.Zip(steps.Skip(1)), pair => pair.First.Y < 0 && pair.Second.Y > 0);
            Assert.Equal(ground, path[^1].Position.Y, 6);
            Assert.Equal((path[^2].Position, path[^2].Rotation), (path[^1].Position, path[^1].Rotation));
        }
    }

    [Fact]
    public void AParticleShowsOnlyWhileItLivesAndFadesAtBothEnds()
    {
        var puff = new Emission("puff") { Life = 2, Fade = (0.25, 0.5) };
        double[] ages = [-0.1, 0.25, 0.75, 1.5, 2];

        // Fades are shares of the life: 0.25 of 2 s is 0.5 s, so age 0.25 is half way in. The end
        // of life itself is already null.
        Assert.Equal([null, 0.5, 1, 0.5, null], ages.Select(age => Particle.At(puff, 1, age)?.Alpha));
    }

    [Fact]
    public void ABurstSpreadsEvenlyAndDragStopsIt()
    {
        var sparks = new Emission("spark") { Life = 10, Speed = 400, Drag = 4 };
        var ends = Enumerable.Range(0, 1000).Select(seed => Particle.At(sparks, (ulong)seed, 9)!.Value.Position).ToList();

        // Drag brings the path to speed / drag = 400 / 4 = 100.
        Assert.All(ends, end => Assert.Equal(100, end.Length, 3));
        // A quarter with no ends would be missing from the counts, yet still fail: three quarters
        // of at most 300 cannot hold 1000.
        Assert.All(ends.CountBy(end => (end.X > 0, end.Y > 0)), quarter => Assert.InRange(quarter.Value, 200, 300));
    }
}
