namespace Kihap.Engine;

/// <summary>Sizes and places the children of a node.</summary>
public interface ILayout
{
    /// <summary>Whether showing or hiding a child moves the others.</summary>
    bool SkipsHiddenChildren { get; }

    /// <summary>The size that the content asks for; 0 on an axis where it takes whatever it is given.</summary>
    Vec2 Measure(Node node);

    void Arrange(Node node, Rect space);
}
