namespace Kihap.Engine;

/// <summary>Settings for building a tree in one expression. Each returns what it was called on.</summary>
public static class Building
{
    /// <summary>The name by which tests, tools and messages know the node.</summary>
    public static T Named<T>(this T element, string name)
        where T : IElement => element.Having(node => node.Name = name);

    public static T Sized<T>(this T element, double width, double height)
        where T : IElement => element.Having(node => node.FixedSize = new(width, height));

    public static T Sized<T>(this T element, double side)
        where T : IElement => element.Sized(side, side);

    public static T Wide<T>(this T element, double width)
        where T : IElement => element.Sized(width, element.Node.FixedSize.Y);

    public static T High<T>(this T element, double height)
        where T : IElement => element.Sized(element.Node.FixedSize.X, height);

    public static T Growing<T>(this T element, double share = 1)
        where T : IElement => element.Having(node => node.Grow = share);

    public static T Padded<T>(this T element, Edges padding)
        where T : IElement => element.Having(node => node.Padding = padding);

    /// <summary>Anchors the node in its parent's layout and moves it from there, right and up.</summary>
    public static T At<T>(this T element, Anchor anchor, double right = 0, double up = 0)
        where T : IElement => element.Having(node => (node.Anchor, node.Nudge) = (anchor, new(right, up)));

    /// <summary>Puts the node at a local position of its own, which no layout changes.</summary>
    public static T FreeAt<T>(this T element, double x, double y)
        where T : IElement => element.Having(node => (node.IsFree, node.LocalPosition) = (true, new(x, y)));

    public static T Scaled<T>(this T element, double scale)
        where T : IElement => element.Having(node => node.Scale = Vec2.One * scale);

    public static T Ordered<T>(this T element, int order)
        where T : IElement => element.Having(node => node.Order = order);

    public static T Clipped<T>(this T element)
        where T : IElement => element.Having(node => node.Clips = true);

    public static T Hidden<T>(this T element)
        where T : IElement => element.Having(node => node.Active = false);

    public static T Tinted<T>(this T visual, Color color)
        where T : Visual
    {
        visual.Color = color;
        return visual;
    }

    /// <summary>Adds children under the node's layout, or with no layout at all if it has none.</summary>
    public static T Holding<T>(this T element, params ReadOnlySpan<IElement> children)
        where T : IElement
    {
        foreach (var child in children)
        {
            element.Node.AddChild(child);
        }

        return element;
    }

    /// <summary>Where the children of a row or column sit when they do not fill it.</summary>
    public static Node Justified(this Node stack, Anchor anchor) => stack.Having(node => ((StackLayout)node.Layout!).Justify = anchor);

    public static T Having<T>(this T element, Action<Node> setting)
        where T : IElement
    {
        setting(element.Node);
        return element;
    }
}
