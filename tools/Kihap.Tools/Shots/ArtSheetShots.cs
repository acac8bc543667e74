/*
 * Groups the sprites by the SVG sheet they come from and offers one contact sheet for each group,
 * drawn only when its shot is taken. Sprites without a sheet are left out.
 */
namespace Kihap.Tools;

/// <summary>Every SVG sheet as a page of its sprites: "art/icons/menus.svg" is the view "art-icons-menus".</summary>
public sealed class ArtSheetShots : IShotSet
{
    private const int SmallestCell = 128;
    private const int LargestCell = 580;

    public IEnumerable<Shot> Shots(Resources resources)
    {
        var art = resources.Art;
        foreach (var sheet in art.Names.GroupBy(art.SheetOf).Where(sheet => sheet.Key != null))
        {
            // Cells take the sprites' average size within limits: 40 becomes 128, 900 becomes 580.
            yield return new Shot(sheet.Key![..^".svg".Length].Replace('/', '-'), _ => ContactSheet.OfSprites(
                art,
                sheet,
                Math.Clamp((int)sheet.Average(name => art.Get(name).Box.Width), SmallestCell, LargestCell),
                Math.Clamp((int)sheet.Average(name => art.Get(name).Box.Height), SmallestCell, LargestCell)));
        }
    }
}
