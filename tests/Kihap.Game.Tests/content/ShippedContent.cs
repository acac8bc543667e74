/*
 * Gives the content tests the shipped resources and the checks on rigs and sprites that they
 * share. AssertAllDiffer paints the sprites through Render and groups them by their pixels, so two
 * names that show the same picture are caught even if their drawings are written differently.
 */
using SkiaSharp;

namespace Kihap.Game.Tests;

/// <summary>What the content tests ask of the shipped rigs and pictures.</summary>
internal static class ShippedContent
{
    public static Resources Shipped => ProjectFolders.Resources;

    public static IEnumerable<string> Numbered(string prefix, int count) => Enumerable.Range(0, count).Select(number => prefix + number);

    public static string[] Events(Rig rig, string animation) => [.. rig.GetAnimation(animation).Events.Select(each => each.Name)];

    public static void AssertDressed(Rig rig, IEnumerable<string> skins)
    {
        // One way only: the rig may have more skins than are asked for.
        Assert.Empty(skins.Except(rig.Skins.Keys));
        Assert.Empty(rig.SpriteNames().Except(Shipped.Art.Names));
    }

    /// <summary>
    /// The caller owns the bitmap and has to dispose it, as Pixels does.
    /// </summary>
    public static SKBitmap Render(string sprite)
    {
        var art = Shipped.Art.Get(sprite);
        var picture = new SKBitmap((int)art.Box.Width, (int)art.Box.Height);
        using var canvas = new SKCanvas(picture);
        canvas.Clear();
        // Brings the corner of the box to the bitmap's origin: a box that starts at -20 is moved
        // 20 to the right.
        canvas.Translate(-art.Box.Left, -art.Box.Top);
        art.Paint(canvas);
        return picture;
    }

    public static void AssertAllDiffer(IEnumerable<string> sprites) =>
        Assert.Empty(sprites.GroupBy(Pixels).Where(alike => alike.Count() > 1).SelectMany(alike => alike));

    private static string Pixels(string sprite)
    {
        using var picture = Render(sprite);
        return Convert.ToBase64String(picture.GetPixelSpan());
    }
}
