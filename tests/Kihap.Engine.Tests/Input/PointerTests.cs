/*
 * Sends presses, drags, wheel turns and typing through a stage and checks which control answers.
 * Buttons made by NewButton add their name to clicks, and the text test adds what it submits, so
 * that list shows both who answered and in what order. Distances are worked out from the screen's
 * centre.
 */
namespace Kihap.Engine.Tests;

public sealed class PointerTests
{
    private static readonly Vec2 Middle = Screen.Box.Centre;

    private readonly Stage stage = new();
    private readonly List<string> clicks = [];

    [Fact]
    public void TheTopmostTargetTakesThePressByCameraThenOrderThenTree()
    {
        stage.Show(new Node()).Add(new Camera { Layer = 1 });
        // Its order is the lowest of all, so its win shows that the camera counts before the
        // order.
        var upperCamera = stage.Show(NewButton("camera").Having(node => (node.Layer, node.Order) = (1, -5)));
        // The order is set on the parent, so the button has to take it from there.
        var ordered = stage.Show(new Node().Ordered(3).Holding(NewButton("ordered")));
        stage.Show(NewButton("first"));
        var second = stage.Show(NewButton("second"));
        var dimmer = stage.Show(new Node().Sized(720, 1280).Hidden()).Add<PointerTarget>();

        // Each step takes away the winner of the tap before. A button that is not interactable
        // lets the press through to the one beneath, while the dimmer, a target but no button,
        // swallows it: five taps, four clicks.
        Action[] changes =
        [
            () => { },
            () => upperCamera.Hidden(),
            () => ordered.Hidden(),
            () => second.Interactable = false,
            () => dimmer.Node.Active = true,
        ];
        foreach (var change in changes)
        {
            change();
            stage.Tap(Middle);
        }

        Assert.Equal(["camera", "ordered", "second", "first"], clicks);
    }

    [Fact]
    public void APressThatEndsElsewhereOrOnAHiddenButtonIsNoClick()
    {
        var button = stage.Show(NewButton("button"));
        // The button reaches 50 from its centre, so a release 200 to the right is off it.
        stage.Drag(Middle, Middle + new Vec2(200, 0));
        stage.World.Input.PointerDown(Middle);
        button.Hidden();
        stage.World.Input.PointerUp(Middle);
        Assert.Empty(clicks);
    }

    [Fact]
    public void AListClipsPressesAndADragOrAFlingPressesNoRow()
    {
        var rows =
            new Node { Layout = new StackLayout(isRow: false, 0) }.Holding([.. Enumerable.Range(0, 30).Select(i => NewButton($"{i}"))]);
        var list = stage.Show(ScrollView.Around(rows, new Node()).Sized(200, 300));
        // Rows 0 to 2 fill the 300 of height, so the centre hits row 1. The second tap, 200 below,
        // is where row 3 would be, but the list's edge is at 150.
        stage.Tap(Middle);
        stage.Tap(Middle + new Vec2(0, 200));
        Assert.Equal(["1"], clicks);

        stage.Drag(Middle + new Vec2(0, 40), Middle - new Vec2(0, 40), seconds: 0.1);
        stage.Run(0.1);
        // The drag itself covers 80, so more than 120 shows that the list moved on after the
        // release.
        Assert.True(list.Offset > 120, "it flies on");
        // This tap stops the list and must not count as a click on the row beneath it.
        stage.Tap(Middle);
        double stoppedAt = list.Offset;
        stage.Run(1);
        Assert.Equal((stoppedAt, 1), (list.Offset, clicks.Count));

        stage.World.Input.Wheel(-100);
        stage.Run(2);
        stage.Tap(Middle);
        // Thirty rows of 100 less the 300 in view give a greatest offset of 2700. The centre is
        // then at 2850, in row 28.
        Assert.Equal((2700, "28"), (list.Offset, clicks[^1]));
    }

    [Fact]
    public void TogglesOfAGroupExcludeEachOtherAndASliderFollowsTheDrag()
    {
        var toggles =
            Array.ConvertAll([-100, 100], x => stage.Show(new Node().Sized(80).FreeAt(x, 0)).Add(new Toggle { IsInGroup = true }));
        var track = stage.Show(new Node().Sized(200, 40).FreeAt(0, 300));
        var slider = track.Add(new Slider(track.Add<ProgressBar>()));
        // The second tap on the same toggle must leave it on, since one of a group is not turned
        // off by its own tap.
        Array.ForEach([toggles[0], toggles[1], toggles[1]], stage.Tap);
        // The track runs from x 260 to 460, so ending at 410 gives 150 / 200 = 0.75. The end is
        // far below the track, and only x counts.
        stage.Drag(new(270, 340), new(410, 500));
        Assert.Equal((false, true, 0.75), (toggles[0].IsOn, toggles[1].IsOn, slider.Value));
    }

    [Fact]
    public void AFieldCountsLettersShowsUnfinishedTextAndLeavesKeysToTheInputMethod()
    {
        var label = stage.Show(new Node().Sized(300, 60)).Add<Label>();
        var field = label.Node.Add(new TextInput(label, new Node()) { MaxLength = 3 });
        field.Submitted += () => clicks.Add(field.Text);
        // The field has not been tapped yet, so this text must not arrive.
        stage.Type("lost");
        stage.Tap(field);
        // The emoji is two UTF-16 units but counts as one letter, and the tab is dropped.
        stage.Type("a😀\t");
        stage.World.Input.Compose("하");
        // While text is being composed, Enter belongs to the input method and submits nothing.
        stage.Press(Key.Enter);
        Assert.Equal(("a😀", "a😀하"), (field.Text, label.Text));

        // Two of three letters are taken, so only the first of these fits.
        stage.Type("한글");
        stage.Press(Key.Enter);
        stage.Press(Key.Backspace);
        // The first Backspace took the Korean letter; this one must remove both units of the
        // emoji, leaving "a".
        stage.Press(Key.Backspace);
        stage.Press(Key.Enter);
        Assert.Equal(["a😀한", "a"], clicks);
    }

    private Button NewButton(string name)
    {
        // With no place given, the button lies on the screen's centre, so several of them overlap
        // at Middle and the stacking decides.
        var button = new Node(name).Sized(100).Add<Button>();
        button.Clicked += () => clicks.Add(name);
        return button;
    }
}
