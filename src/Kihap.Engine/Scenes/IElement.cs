namespace Kihap.Engine;

/// <summary>A node, or a component standing for its node, so that builders take either.</summary>
public interface IElement
{
    Node Node { get; }
}
