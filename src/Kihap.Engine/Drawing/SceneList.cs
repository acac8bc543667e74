/*
 * Flattens the node tree into one list sorted for drawing. Collect starts Visit at the root; Visit
 * adds a node's matching components, then recurses into active children, handing down camera,
 * order, alpha, clip and lighting. Renderer reads the result forwards, PlayerInput.HitTest
 * backwards.
 */
namespace Kihap.Engine;

/// <summary>
/// The shown components of one kind from back to front. Drawing and hit-testing both read this order,
/// so what is seen on top is what takes the press.
/// </summary>
public sealed class SceneList<T>
    where T : Component
{
    private const double SunkScale = 0.96;
    private const double SunkDrop = 2;

    private readonly List<Entry> entries = [];
    private readonly bool forDrawing = typeof(T) == typeof(Visual);

    /// <summary>
    /// The returned list is reused: the next call clears it, so finish reading first.
    /// </summary>
    public List<Entry> Collect(World world)
    {
        entries.Clear();
        Visit(world.Root, Affine.Identity, new Inherited(world.CameraOf(0), 0, 1, Screen.Box, false));
        entries.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        return entries;
    }

    /// <summary>
    /// The state is a copy, so changes to it reach descendants but not siblings.
    /// </summary>
    private void Visit(Node node, in Affine parent, Inherited state)
    {
        var matrix = parent * node.LocalMatrix;
        state.Camera = node.Layer is { } layer ? node.World.CameraOf(layer) : state.Camera;
        state.Order = node.Order ?? state.Order;
        state.Alpha *= node.Alpha;
        state.IsLit |= node.Highlight == Highlight.Lit;
        // Hit-testing carries on here, so a fully transparent target still takes presses.
        if (forDrawing && state.Alpha <= 0)
        {
            return;
        }

        if (state.Camera is { } camera)
        {
            // Only drawing shrinks a sunk node; its press area keeps its size.
            if (forDrawing && node.Highlight == Highlight.Sunk)
            {
                matrix *= Affine.Place(new(0, -SunkDrop * camera.ArtUnit), 0, Vec2.One * SunkScale);
            }

            for (int i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T component)
                {
                    // The running count keeps ties in tree order, since List.Sort is unstable: (0,
                    // 0, 3) stays behind (0, 0, 5).
                    var rank = (camera.Layer, state.Order, entries.Count);
                    entries.Add(
                        new(component, camera.ArtToScreen(matrix), state.Clip.Intersect(camera.Viewport), state.Alpha, state.IsLit, rank));
                }
            }

            if (node.Clips)
            {
                // Set after the node's own components are added, so its box cuts only descendants.
                state.Clip = state.Clip.Intersect(camera.ArtToScreen(matrix).Apply(node.Box));
            }
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].ActiveInHierarchy)
            {
                Visit(node.Children[i], matrix, state);
            }
        }
    }

    /// <param name="ToScreen">From the component's art pixels to screen points.</param>
    public readonly record struct Entry(T Component, Affine ToScreen, Rect Clip, double Alpha, bool IsLit, (int, int, int) Rank);

    private record struct Inherited(Camera? Camera, int Order, double Alpha, Rect Clip, bool IsLit);
}
