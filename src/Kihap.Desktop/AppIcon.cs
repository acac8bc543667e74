using SkiaSharp;

namespace Kihap.Desktop;

/// <summary>The game's icon: the window's, and the ones that the Windows program and the macOS bundle carry.</summary>
public static class AppIcon
{
    /// <summary>The hero as a whole figure, which the larger sizes show.</summary>
    public const string Art = "avartar0";

    /// <summary>The largest size that shows the hero's head alone: at that size her whole figure would be a few specks.</summary>
    public const int LargestFace = 32;

    // The rig, skin and moment of the hero's portrait, whose head the small sizes show.
    private const string RigName = "hero";
    private const string MomentName = "idle_0";
    private const string HeadName = "head";

    /// <summary>The hero in a square of <paramref name="size"/> pixels on a clear ground; at small sizes, her head.</summary>
    public static SKBitmap Render(Resources resources, int size)
    {
        var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        var box = BoxAt(resources, size);
        if (size > LargestFace)
        {
            Fit(canvas, box, size);
            resources.Art.Get(Art).Paint(canvas);
            return bitmap;
        }

        // Drawn at twice the size and reduced with a sharp filter, her outline and eyes stay dark where plain coverage greys them.
        using var twice = SKSurface.Create(new SKImageInfo(size * 2, size * 2));
        twice.Canvas.Clear();
        Fit(twice.Canvas, box, size * 2);
        PaintHead(twice.Canvas, resources);
        using var image = twice.Snapshot();
        canvas.DrawImage(image, SKRect.Create(size, size), new SKSamplingOptions(SKCubicResampler.CatmullRom));
        return bitmap;
    }

    /// <summary>What the icon of <paramref name="size"/> pixels shows, in the rig's units: the square about the hero's head in her
    /// portrait's pose, or the whole portrait.</summary>
    public static SKRect BoxAt(Resources resources, int size)
    {
        if (size > LargestFace)
        {
            return resources.Art.Get(Art).Box;
        }

        var (rig, skin, pose) = Posed(resources);
        var slot = Enumerable.Range(0, rig.Slots.Count).Single(i => rig.Slots[i].Name == HeadName);
        var head = pose.Matrix(slot).MapRect(resources.Art.Get(pose.Sprite(slot), skin.Palette).Box);
        var side = Math.Max(head.Width, head.Height);
        return SKRect.Create(head.MidX - (side / 2), head.MidY - (side / 2), side, side);
    }

    // Only what rides the head, so that no fist or collar crowds the few pixels of her face.
    private static void PaintHead(SKCanvas canvas, Resources resources)
    {
        var (rig, skin, pose) = Posed(resources);
        pose.Paint(canvas, resources.Art, skin, rig.Slots.Where(slot => !OnHead(rig, slot.Bone)).Select(slot => slot.Name).ToHashSet());
    }

    private static bool OnHead(Rig rig, int bone)
    {
        for (; bone >= 0; bone = rig.Bones[bone].Parent)
        {
            if (rig.Bones[bone].Name == HeadName)
            {
                return true;
            }
        }

        return false;
    }

    private static (Rig Rig, Skin Skin, RigPose Pose) Posed(Resources resources)
    {
        var rig = resources.Rigs.Get(RigName);
        var skin = rig.GetSkin(Art);
        var pose = new RigPose(rig);
        pose.Solve(skin, new RigMoment(rig.GetAnimation(MomentName), 0));
        return (rig, skin, pose);
    }

    private static void Fit(SKCanvas canvas, SKRect box, int size)
    {
        canvas.Scale(size / box.Width);
        canvas.Translate(-box.Left, -box.Top);
        canvas.ClipRect(box);
    }
}
