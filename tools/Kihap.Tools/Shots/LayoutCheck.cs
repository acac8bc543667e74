using System.Text;

namespace Kihap.Tools;

/// <summary>Finds what a player would see as broken on the screen now shown, and in the moment of play that follows.</summary>
public static class LayoutCheck
{
    private const double Slack = 1.5;

    // Long enough for a number to swell and a figure to bounce; every other frame is looked at.
    private const double MovingSeconds = 0.6;
    private const int FramesApart = 2;

    /// <summary>Looks at the screen as it stands, then plays on for a moment and looks at the texts in motion.</summary>
    public static IEnumerable<string> Faults(GameDriver game)
    {
        var world = game.World;
        world.MakeCurrent();
        var nodes = world.Root.ActiveDescendants().ToList();
        List<string> faults =
        [
            .. Texts.Missing.Select(key => $"missing text {key}"),
            .. nodes.SelectMany(node => node.Components).Select(component => Fault(game, component)).OfType<string>(),
            .. nodes.Where(SticksOut).Select(node => $"{node.Path} ({node.Size}) sticks out of its row or column"),
            .. TextCheck.Faults(world),
            .. CutByTheEdge(world),
        ];
        for (int frame = 1; frame <= MovingSeconds / game.FrameSeconds; frame++)
        {
            game.Step();
            if (frame % FramesApart == 0)
            {
                faults.AddRange(CutByTheEdge(world).Select(fault => $"{fault}, {frame * game.FrameSeconds:0.00} s on"));
            }
        }

        // A text in motion is named once, at the first moment it is cut.
        return faults.DistinctBy(fault => fault.Split(", ")[0]);
    }

    /// <summary>The texts that the edge of the screen, or of the battlefield, cuts. A list cuts its rows on purpose.</summary>
    private static IEnumerable<string> CutByTheEdge(World world) => new SceneList<Visual>().Collect(world)
        .Where(entry => entry is { Component: Label { Text: not "", Color.A: > 0 }, Alpha: > 0 }
            && !entry.Component.Node.Ancestry().Any(node => node.Clips))
        .Select(entry => (Label: (Label)entry.Component, Box: entry.ToScreen.Apply(((Label)entry.Component).TextBox)))
        .Where(text => (world.CameraOf(text.Label.Node.EffectiveLayer)?.Viewport ?? Screen.Box).Intersect(Screen.Box) is var edge
            && !text.Box.Intersect(edge).IsEmpty && text.Box.Intersect(edge.Inflate(Slack)) != text.Box)
        .Select(text => $"\"{text.Label.Text}\" is cut by the edge of the screen at {text.Label.Node.Path}");

    private static string? Fault(GameDriver game, Component component) => component switch
    {
        Sprite { SpriteName: not "", Artwork: null } sprite => $"missing sprite \"{sprite.SpriteName}\" at {sprite.Node.Path}",
        Label { Text: not "" } label when label.Block.Overflows => $"\"{label.Text}\" leaves its box at {label.Node.Path}",
        Label { Text: not "", Node.Size.X: <= 0, Node.Parent.Layout: StackLayout } label =>
            $"\"{label.Text}\" has no room at {label.Node.Path}",
        Label { Text: not "" } label when Unheld(label) is { } letters =>
            $"\"{label.Text}\" has {letters}, which the shipped font lacks, at {label.Node.Path}",
        Button { Interactable: true } button => ButtonFault(game, button.Node),
        _ => null,
    };

    private static string? Unheld(Label label)
    {
        string letters = string.Concat(
            label.Text.EnumerateRunes().Where(letter => !Rune.IsControl(letter) && !label.Block.Style.Fonts.Holds(letter)).Distinct());
        return letters == "" ? null : letters;
    }

    private static string? ButtonFault(GameDriver game, Node button)
    {
        if (Math.Min(button.Size.X, button.Size.Y) < Kit.TouchSize - Slack)
        {
            return $"{button.Path} is too small to press ({button.Size})";
        }

        var centre = button.ScreenBox.Centre;
        bool scrolledAway = button.Ancestry().Any(node => node.Clips && !node.ScreenBox.Contains(centre));
        if (scrolledAway || game.Reach(button) != null)
        {
            return null;
        }

        // Under a dimmer, a menu or a pop-up a control is out of play on purpose; under a neighbour it is lost.
        var cover = game.World.Input.HitTest(centre)?.Node;
        return IsUnderDimmer(game, button) ? null : $"no tap reaches {button.Path}; it lands on {cover?.Path ?? "nothing"}";
    }

    private static bool IsUnderDimmer(GameDriver game, Node button) =>
        new SceneList<PointerTarget>().Collect(game.World).Select(entry => entry.Component.Node)
            .SkipWhile(node => node != button).Skip(1)
            .Any(node => node.Size.X >= Screen.Width - Slack && node.ScreenBox.Contains(button.ScreenBox.Centre));

    private static bool SticksOut(Node node)
    {
        if (node is not { IsFree: false, Nudge: { X: 0, Y: 0 }, Parent.Layout: StackLayout } || node.Size.X <= 0)
        {
            return false;
        }

        var room = node.Parent.Box.Inflate(Slack);
        var box = Rect.Around(node.LocalPosition, node.Size);
        return box.Intersect(room) != box;
    }
}
