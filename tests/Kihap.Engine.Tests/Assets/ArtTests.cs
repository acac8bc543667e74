/*
 * Writes small SVG sheets and a sound file into a temporary folder and loads them through the
 * engine. One test draws sprites on a stage and compares single pixels of the screenshot; the
 * other checks that a malformed asset is reported with its file's path.
 */
using SkiaSharp;

namespace Kihap.Engine.Tests;

public sealed class ArtTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kihap-art-").FullName;

    [Fact]
    public void SpritesComposeAcrossSheetsTakePalettesAndAreDrawnUprightFilledAndClipped()
    {
        // Red is the fallback, used where neither a palette nor a style sets --main.
        Write("art/a.svg", """<g id="block" data-box="0 0 50 50"><rect width="50" height="50" fill="var(--main, #f00)"/></g>""");
        // The tower uses a block defined in the other sheet, so references must work across files.
        // Its lower block sets its own blue.
        Write(
            "art/b.svg", """<g id="tower" data-box="0 0 50 100"><use href="#block"/><use href="#block" y="50" style="--main:#00f"/></g>""");
        using var stage = new Stage(folder);
        var green = new Palette(new Dictionary<string, string> { ["main"] = "#0f0" });
        stage.Show(new Node().Sized(100, 200).FreeAt(-200, 0)).Add(new Sprite { SpriteName = "tower" });
        // A clockwise fill of 0.25 leaves just the upper right quarter, so of this tower only part
        // of the upper block shows, in the palette's green.
        stage.Show(new Node().Sized(100, 200))
            .Add(new Sprite { SpriteName = "tower", Palette = green, Fill = FillKind.Clockwise, FillAmount = 0.25 });
        // The parent is 50 high and clips a child of 100, so just the middle half of the block is
        // seen.
        stage.Show(new Node().Sized(100, 50).FreeAt(200, 0).Clipped()).AddChild(new Node().Sized(100))
            .Add(new Sprite { SpriteName = "block" });

        // The screen's centre is (360, 640), so the three sprites are centred on x 160, 360 and
        // 560. The last point, 40 above the centre, lies on the block but outside the clip, which
        // reaches 25 up.
        using var picture = stage.Screenshot();
        (int X, int Y)[] places = [(160, 600), (160, 680), (380, 600), (340, 600), (380, 680), (560, 640), (560, 600)];
        Assert.Equal(
            [SKColors.Red, SKColors.Blue, SKColors.Lime, SKColors.Black, SKColors.Black, SKColors.Red, SKColors.Black],
            places.Select(place => picture.GetPixel(place.X, place.Y)));
    }

    /// <summary>
    /// The faults are an element left open, a box of three numbers, an id used twice, and a sound
    /// file that is no wave file.
    /// </summary>
    [Theory]
    [InlineData("art/bad.svg", "<g id='open'>")]
    [InlineData("art/bad.svg", "<g id='a' data-box='0 0 1'/>")]
    [InlineData("art/bad.svg", "<g id='a'/><g id='a'/>")]
    [InlineData("sound/bad.wav", "RIFF")]
    public void AMalformedAssetIsNamed(string file, string content)
    {
        Write(file, content);
        var resources = new Resources(folder);
        // Both kinds of asset are asked for in each case, and ToList makes sure that the clips are
        // really gone through.
        Assert.Contains(file, Assert.Throws<AssetException>(() => (resources.Art, resources.Clips("sound").ToList())).Message);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private void Write(string file, string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, file))!);
        // The svg element is put round every content, so the sound file starts with it too.
        File.WriteAllText(Path.Combine(folder, file), $"""<svg xmlns="http://www.w3.org/2000/svg">{content}</svg>""");
    }
}
