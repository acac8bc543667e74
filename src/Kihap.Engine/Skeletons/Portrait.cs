/*
 * Registers each portrait recipe as a drawable in the art library. DefineAll merges the recipe
 * files, resolves what each recipe inherits and constructs a Portrait, so a malformed field fails
 * there under the portrait's name. Paint runs later, when the art is drawn, and only then looks up
 * the rig, skin, animation and backdrop; a wrong name among those shows up at that point.
 */
using System.Text;
using System.Text.Json.Nodes;
using SkiaSharp;
using static Kihap.Engine.RigJson;

namespace Kihap.Engine;

/// <summary>A sprite made from one moment of a rig. The recipes are under "portraits"; docs/content.md describes them.</summary>
internal sealed class Portrait(JsonObject recipe)
{
    private readonly string rigName = recipe["rig"].Text();
    private readonly string? skinName = recipe["skin"]?.Text();
    private readonly string? animationName = recipe["animation"]?.Text();
    private readonly float time = recipe.Number("time", 0);
    private readonly float[] crop = recipe["box"].Numbers(4);
    private readonly float cornerRadius = recipe.Number("round", 0);
    private readonly string? behind = recipe["behind"]?.Text();
    private readonly string[] hiddenSlots = recipe["hide"].Names();
    private readonly bool isFlipped = (bool?)recipe["flip"] ?? false;
    private readonly bool isGrey = (bool?)recipe["grey"] ?? false;

    /// <summary>
    /// The four numbers are left, top, width and height, in the rig's own coordinates.
    /// </summary>
    private SKRect Box => SKRect.Create(crop[0], crop[1], crop[2], crop[3]);

    /// <summary>Adds every portrait to <paramref name="art"/>. A rig is read only when a portrait of it is first drawn.</summary>
    public static ArtLibrary DefineAll(ArtLibrary art, Resources resources)
    {
        // A recipe defined in two files is replaced whole by the later one; its fields are not
        // mixed.
        var recipes = Overlay(resources.List("portraits", "*.json")
            .Select(file => Within(file, () => Parse(resources.Read(file, Encoding.UTF8.GetString)))));
        foreach (var (name, _) in recipes)
        {
            // Fields are checked after the merge, so a stray one in an inherited recipe is refused
            // too. "like" survives the merge and has to be allowed.
            var portrait = Within($"Portrait \"{name}\"", () => new Portrait(
                Overlay(Lineage("portrait", name, "like", other => recipes[other]))
                    .Only("like", "rig", "skin", "animation", "time", "box", "round", "behind", "hide", "flip", "grey")));
            art.Define(name, portrait.Box, canvas => portrait.Paint(canvas, resources), portrait.isGrey);
        }

        return art;
    }

    private void Paint(SKCanvas canvas, Resources resources)
    {
        using var outline = new SKRoundRect(Box, cornerRadius);
        canvas.ClipRoundRect(outline, antialias: true);
        // Mirrors about the box's middle, so the box covers itself and the clip still fits. The
        // backdrop is mirrored along with the figure.
        canvas.Scale(isFlipped ? -1 : 1, 1, Box.MidX, Box.MidY);
        if (behind != null)
        {
            PaintOverBox(canvas, resources.Art.Get(behind));
        }

        var rig = resources.Rigs.Get(rigName);
        var skin = skinName == null ? rig.DefaultSkin : rig.GetSkin(skinName);
        var pose = new RigPose(rig);
        // The moment does not loop, so a time past the end holds the last keys.
        pose.Solve(skin, new RigMoment(animationName == null ? null : rig.GetAnimation(animationName), time));
        pose.Paint(canvas, resources.Art, skin, hiddenSlots);
    }

    /// <summary>
    /// Stretches the picture to fill the box, without keeping its proportions. Canvas steps apply
    /// to points in reverse: the picture's centre goes to the origin, is scaled, then moves to the
    /// box's centre. A picture 50 wide in a box 100 wide is doubled. Restoring the canvas keeps
    /// this scale off the rig painted next.
    /// </summary>
    private void PaintOverBox(SKCanvas canvas, Artwork picture)
    {
        canvas.Save();
        canvas.Translate(Box.MidX, Box.MidY);
        canvas.Scale(Box.Width / picture.Box.Width, Box.Height / picture.Box.Height);
        canvas.Translate(-picture.Box.MidX, -picture.Box.MidY);
        picture.Paint(canvas);
        canvas.Restore();
    }
}
