namespace Kihap.Engine;

/// <summary>A component that draws. It works in art pixels around its node, y up, whichever camera shows it.</summary>
public abstract class Visual : Component
{
    /// <summary>The colour of a shape or text; the tint of a picture.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether it hides everything under its node's box.</summary>
    protected internal virtual bool IsSolid => false;

    /// <summary>Must change nothing that the game can see: a world with no window never calls it.</summary>
    protected internal abstract void Draw(Painter painter);
}
