/*
 * Checks when triggers report a contact, above all for boxes that move far in one step. Both boxes
 * write the tag of the other into one list, so a single meeting adds two entries. The stage has to
 * step after each move, since contacts are found then.
 */
namespace Kihap.Engine.Tests;

public sealed class TriggerTests
{
    private readonly Stage stage = new();

    [Theory]
    [InlineData(0.1, 0, "wall runner")]
    [InlineData(19, 0, "wall runner")]
    [InlineData(19, 2, "")]
    public void APassIsReportedOnceToBothSidesAtAnySpeed(double stride, double height, string expected)
    {
        List<string> contacts = [];
        var runner = Box("runner", new(-10, height), contacts);
        Box("wall", default, contacts);
        // The step before the first move gives the sweep its starting place. With a stride of 19
        // the runner jumps from -10 to 9 and never stands on the wall, so only the path between
        // can reveal it.
        for (stage.Step(); runner.LocalPosition.X < 8; stage.Step())
        {
            runner.LocalPosition += new Vec2(stride, 0);
        }

        Assert.Equal(expected, string.Join(' ', contacts));
    }

    [Fact]
    public void ABoxShownAgainTouchesAnewButSweepsNothingOnTheWay()
    {
        List<string> contacts = [];
        var pooled = Box("pooled", new(-10, 0), contacts);
        Box("wall", default, contacts);
        foreach (double x in (double[])[-10, 10, 0, 0])
        {
            // Moving while hidden breaks the path: going from -10 to 10 must not count as passing
            // the wall at 0.
            pooled.Hidden().LocalPosition = new(x, 0);
            pooled.Active = true;
            stage.Step();
        }

        // Only the two showings at 0 touch, and each is reported to both sides, though the place
        // is the same.
        Assert.Equal(4, contacts.Count);
    }

    private Node Box(string tag, Vec2 position, List<string> contacts)
    {
        var node = stage.Show(new Node { Tag = tag, LocalPosition = position });
        node.Add<Trigger>().Entered += other => contacts.Add(other.Tag);
        return node;
    }
}
