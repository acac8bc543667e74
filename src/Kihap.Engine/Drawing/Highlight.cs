namespace Kihap.Engine;

/// <summary>How a control answers the pointer. It changes the picture only, never the place that takes the press.</summary>
internal enum Highlight
{
    None,
    Lit,
    Sunk,
}
