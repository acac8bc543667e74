/*
 * Builds contact sheets of fighters in an idle pose and of stage backgrounds. Shots only names the
 * pages and binds each to LineUp or Backgrounds, which draw when the shot is rendered. Both pass
 * paint actions to ContactSheet.Of, which sets the origin and the clip that those actions rely on.
 */
using SkiaSharp;

namespace Kihap.Tools;

/// <summary>
/// "foes-clubs-N" lines up five clubs, "foes-others" the remaining fighters, and "foes-stages" each background across its seam.
/// </summary>
public sealed class FoeShots : IShotSet
{
    private const int ClubsOnPage = 5;
    private const int FiguresInRow = 6;
    private const int PastSeam = 340;

    private static readonly string[] OtherRigs = ["darknor", "darkboss", "sundo", "dragon", "scientist"];
    private static readonly string[] Stages = ["stage1", "stage2", "stage3", "dark1", "sundo_stage"];

    /// <summary>
    /// The number of rigs that start with "club_" is turned into the names club_0, club_1 and so
    /// on, so the clubs must be numbered without a hole. Twelve clubs would make pages of 5, 5 and
    /// 2.
    /// </summary>
    public IEnumerable<Shot> Shots(Resources resources) => Enumerable.Range(0, resources.Rigs.Names.Count(name => name.StartsWith("club_")))
        .Select(club => $"club_{club}")
        .Chunk(ClubsOnPage)
        .Select((clubs, page) => new Shot($"foes-clubs-{page}", _ => LineUp(resources, clubs, 320, 360)))
        .Append(new Shot("foes-others", _ => LineUp(resources, OtherRigs, 340, 380)))
        .Append(new Shot("foes-stages", _ => Backgrounds(resources.Art)));

    private static SKBitmap LineUp(Resources resources, string[] rigs, int width, int height)
    {
        // A rig's only skin is shown whatever its name; of several, just those whose name ends in
        // a digit. The ordinal order would put "a10" before "a2".
        var figures = rigs.Select(resources.Rigs.Get).SelectMany(rig => rig.Skins.Values
            .Where(skin => rig.Skins.Count == 1 || char.IsDigit(skin.Name[^1]))
            .OrderBy(skin => skin.Name, StringComparer.Ordinal)
            .Select(skin => ($"{rig.Name} {skin.Name}", Standing(rig, skin))));
        return ContactSheet.Of(width, height, [.. figures], FiguresInRow);

        Action<SKCanvas> Standing(Rig rig, Skin skin) => canvas =>
        {
            var pose = new RigPose(rig);
            // The pose is solved for this skin at the start of "idle_0" before it is painted, and
            // each figure has a pose of its own.
            pose.Solve(skin, new RigMoment(rig.GetAnimation("idle_0"), 0));
            // Puts the rig's origin near the foot of the cell, a little right of the middle: at
            // 320x360 that is (169.6, 345.6).
            canvas.Translate(width * 0.53f, height * 0.96f);
            pose.Paint(canvas, resources.Art, skin);
        };
    }

    private static SKBitmap Backgrounds(ArtLibrary art)
    {
        // The box of "stage_0" gives the cell size and the tiling step for each pair, not just for
        // its own.
        var tile = art.Get("stage_0").Box;
        var pairs = Stages.Select(stage => (Far: $"{stage}_0", Near: $"{stage}_1")).Append((Far: "stage_0", Near: "stage1_1"));
        return ContactSheet.Of(
            (int)tile.Width + PastSeam, (int)tile.Height, [.. pairs.Select(pair => (pair.Far, Tiled(pair.Far, pair.Near)))]);

        Action<SKCanvas> Tiled(string far, string near) => canvas =>
        {
            // The second copy starts one tile width on, and the cell is only PastSeam wider than a
            // tile, so the clip shows the join and the first 340 units after it.
            for (int copy = 0; copy < 2; copy++)
            {
                art.Get(far).Paint(canvas);
                art.Get(near).Paint(canvas);
                canvas.Translate(tile.Width, 0);
            }
        };
    }
}
