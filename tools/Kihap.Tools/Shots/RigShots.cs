/*
 * Draws rigs and loose sprites onto contact sheets. Shots walks the rigs and yields shots that
 * paint nothing until they are rendered. Skin sheets and animation strips both turn their content
 * into views, a caption with a skin and a moment, which Sheet lays out. Sheet solves one shared
 * pose for a view twice: first to measure a common box, then to paint.
 */
using SkiaSharp;

namespace Kihap.Tools;

/// <summary>
/// For each rig, "skins-RIG" shows its skins, and "strip-RIG-FAMILY" a row of frames for each animation of a family, such as "death"
/// for "death_0" to "death_2". "portraits" shows the sprites that are made from rigs.
/// </summary>
public sealed class RigShots : IShotSet
{
    /// <summary>
    /// Also the column count of a strip sheet, so each animation fills exactly one row.
    /// </summary>
    private const int Frames = 12;
    private const int FrameWidth = 160;
    private const int SkinWidth = 290;
    private const int PortraitSize = 128;

    public IEnumerable<Shot> Shots(Resources resources)
    {
        var art = resources.Art;
        yield return new Shot("portraits", _ =>
            ContactSheet.OfSprites(art, art.Names.Where(name => art.SheetOf(name) == null), PortraitSize, PortraitSize));
        foreach (var rig in resources.Rigs.Names.Select(resources.Rigs.Get))
        {
            var name = rig.Name.Replace('/', '-');
            var idle = new RigMoment(rig.Animations.GetValueOrDefault("idle_0"), 0);
            if (rig.Skins.Count > 0)
            {
                yield return new Shot($"skins-{name}", _ =>
                    Sheet(art, rig, [.. rig.Skins.Values.Select(skin => new View(skin.Name, skin, idle))], SkinWidth, null));
            }

            foreach (var family in rig.Animations.Values.GroupBy(animation => animation.Name.Split('_')[0]).Where(f => f.Key != ""))
            {
                yield return new Shot($"strip-{name}-{family.Key}", _ =>
                    Sheet(art, rig, [.. family.SelectMany(animation => Strip(rig, animation))], FrameWidth, Frames));
            }
        }
    }

    private static IEnumerable<View> Strip(Rig rig, RigAnimation animation)
    {
        var step = animation.Duration / Frames;
        // Frames are taken at the end of each step: a duration of 1.2 seconds gives 0.1, 0.2 and
        // so on up to 1.2.
        return Enumerable.Range(1, Frames).Select(frame =>
        {
            // An event goes to the first frame at or after it: with a step of 0.1, one at 0.25 is
            // captioned at 0.30. Min holds an event past the end in the last frame.
            var events = animation.Events.Where(e => Math.Min(Frames, Math.Ceiling(e.Time / step)) == frame).Select(e => e.Name).Distinct();
            var caption = $"{(frame == 1 ? animation.Name : "")} {frame * step:0.00} {string.Join(' ', events)}";
            return new View(caption, rig.DefaultSkin, new RigMoment(animation, frame * step));
        });
    }

    private static SKBitmap Sheet(ArtLibrary art, Rig rig, View[] views, int width, int? columns)
    {
        var pose = new RigPose(rig);
        // One box for the whole sheet keeps the figure's scale and place the same in all cells.
        // Aggregate throws on an empty sequence, hence the default.
        var box = views.SelectMany(PartBoxes).DefaultIfEmpty(SKRect.Create(1, 1)).Aggregate(SKRect.Union);
        // A cell is at most about twice as high as wide: at width 160, a box of 100 by 300 is
        // scaled by 320/300, not by 1.6.
        var scale = Math.Min(width / box.Width, 2 * width / box.Height);
        var height = (int)Math.Ceiling(box.Height * scale);
        return ContactSheet.Of(width, height, [.. views.Select(view => (view.Caption, Painting(view)))], columns);

        IEnumerable<SKRect> PartBoxes(View view)
        {
            pose.Solve(view.Skin, view.Moment);
            // Fading effects may run out of the frame: fitting them in would only shrink the figure.
            return [.. Enumerable.Range(0, rig.Slots.Count)
                .Where(slot => pose.IsShown(slot) && pose.Alpha(slot) == 1)
                .Select(slot => pose.Matrix(slot).MapRect(art.Get(pose.Sprite(slot)).Box))];
        }

        Action<SKCanvas> Painting(View view) => canvas =>
        {
            canvas.Scale(scale);
            canvas.Translate(-box.Left, -box.Top);
            // The pose still holds whichever view was solved last, so it has to be solved again
            // before painting.
            pose.Solve(view.Skin, view.Moment);
            pose.Paint(canvas, art, view.Skin);
        };
    }

    private sealed record View(string Caption, Skin Skin, RigMoment Moment);
}
