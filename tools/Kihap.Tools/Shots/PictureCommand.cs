/*
 * Defines the "picture" command, which renders four game screens in English, places them side by
 * side and writes them as one JPEG. Create binds the file argument to Write, which does the work.
 * Two of the views come by name from ShotsCommand.All, and two are built here for this picture
 * alone.
 */
using System.CommandLine;
using SkiaSharp;

namespace Kihap.Tools;

/// <summary>The README's picture, from today's game: the title, a boss fight over the club room, the growth page and a draw.</summary>
public static class PictureCommand
{
    private const int Width = 405;
    private const int Height = 720;
    private const int Gap = 8;
    private const int Quality = 85;

    public static Command Create()
    {
        var file = new Argument<FileInfo>("file") { Description = "The JPEG file to write, such as docs/screens.jpg." };
        var command = new Command("picture", "Renders the README's picture of four screens in English.") { file };
        command.SetAction(result => Write(result.GetRequiredValue(file)));
        return command;
    }

    // Signed in with no rivals yet, so that no ranking covers the picture.
    private static void Enter(GameDriver game)
    {
        game.SignIn();
        game.Run(0.5);
    }

    private static void Write(FileInfo file)
    {
        var resources = ProjectFolders.Resources;
        // ToDictionary throws if two shots share a name, and the lookups below throw if
        // "hud-boss-fight" or "cards-draw-10" is renamed.
        var named = ShotsCommand.All(resources).ToDictionary(shot => shot.Name);
        Shot[] views =
        [
            new GameView("title-plain", language => GameView.Reach(new GameDriver(GameDriver.CodeOf(language)), Enter)),
            named["hud-boss-fight"],
            new GameView("growth-mari", Saves.MidGame, game => game.OpenScreen("enchant")), named["cards-draw-10"],
        ];
        // Four views give 4 * 413 + 8 = 1660 pixels across and 720 + 16 = 736 down, with a gap on
        // each side.
        using var page = new SKBitmap(views.Length * (Width + Gap) + Gap, Height + 2 * Gap);
        using (var canvas = new SKCanvas(page))
        {
            canvas.Clear(SKColor.Parse("#2a1a3c"));
            foreach (var (index, view) in views.Index())
            {
                using var screen = view.Render(new ShotContext(resources, "English"));
                // The views start at x = 8, 421, 834 and 1247. Each screen is stretched to this
                // box whatever its shape, so only a 9:16 screen keeps its proportions.
                var box = SKRect.Create(Gap + index * (Width + Gap), Gap, Width, Height);
                canvas.DrawImage(SKImage.FromBitmap(screen), box, new SKSamplingOptions(SKCubicResampler.Mitchell));
            }
        }

        using var jpeg = page.Encode(SKEncodedImageFormat.Jpeg, Quality);
        // Replaces a file that already exists, but does not create a missing folder.
        File.WriteAllBytes(file.FullName, jpeg.ToArray());
        Console.WriteLine($"{file.FullName}: {page.Width}x{page.Height}, {jpeg.Size / 1024} KiB");
    }
}
