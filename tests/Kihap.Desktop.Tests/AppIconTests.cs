using System.Buffers.Binary;
using System.Text;
using SkiaSharp;

namespace Kihap.Desktop.Tests;

public sealed class AppIconTests
{
    // Anti-aliasing may differ by a few levels between processors; a changed drawing differs by far more along its edges.
    private const int Tolerance = 16;

    private static readonly Resources Assets = ProjectFolders.Resources;

    [Fact]
    public void TheProgramsIconHoldsEverySizeAsTheToolDrawsItToday()
    {
        var ico = File.ReadAllBytes(Path.Combine(ProjectFolders.Root, "src/Kihap.Desktop/Kihap.ico"));
        var images = IcoImages(ico);

        Assert.Equal([16, 24, 32, 48, 64, 128, 256], images.Select(image => image.Size));
        foreach (var (size, image) in images)
        {
            using var today = AppIcon.Render(Assets, size);
            AssertAlike(today, Decode(image, size), $"the image of {size} pixels; write it anew with the tool's command icon");
        }
    }

    [Fact]
    public void TheBundlesIconHoldsEverySizeByItsTypeCode()
    {
        using var icns = new MemoryStream();
        IconCommand.Write(icns, Assets);
        var file = icns.ToArray();
        Assert.Equal("icns", Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal(file.Length, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)));
        var sizes = new List<string>();
        for (var at = 8; at < file.Length; at += BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4)))
        {
            using var image = SKBitmap.Decode(file.AsSpan(at + 8, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4)) - 8));
            sizes.Add($"{Encoding.ASCII.GetString(file, at, 4)} {image.Width}x{image.Height}");
        }

        // The pixels of each type: 16 and 32 at 1x, each Retina twin twice its points, up to 512 points at 2x.
        Assert.Equal(
            "icp4 16x16, icp5 32x32, ic11 32x32, ic12 64x64, ic07 128x128, ic13 256x256, ic08 256x256, ic14 512x512, ic09 512x512, " +
            "ic10 1024x1024",
            string.Join(", ", sizes));
    }

    [Theory]
    [InlineData(16, true)]
    [InlineData(24, true)]
    [InlineData(32, true)]
    [InlineData(48, false)]
    [InlineData(256, false)]
    public void TheSmallSizesShowTheHerosHeadFillingTheSquare(int size, bool isHead)
    {
        using var icon = AppIcon.Render(Assets, size);
        var covered = icon.Pixels.Count(pixel => pixel.Alpha > 128) / (double)(size * size);
        var box = AppIcon.BoxAt(Assets, size);
        var head = SKRect.Intersect(box, HeadBox());

        // A round head fills most of its square; the whole figure, a tall shape beside her ponytail, far less.
        Assert.True(isHead == covered > 0.6, $"{covered:P0} of the icon of {size} pixels is covered");
        Assert.True(isHead == head.Width * head.Height > 0.8 * box.Width * box.Height, $"the head is not most of {box} at {size} pixels");
    }

    // The drawing of the hero's head where her portrait has it, in the rig's units.
    private static SKRect HeadBox()
    {
        var rig = Assets.Rigs.Get("hero");
        var pose = new RigPose(rig);
        pose.Solve(rig.GetSkin(AppIcon.Art), new RigMoment(rig.GetAnimation("idle_0"), 0));
        var slot = Enumerable.Range(0, rig.Slots.Count).Single(i => rig.Slots[i].Name == "head");
        return pose.Matrix(slot).MapRect(Assets.Art.Get(pose.Sprite(slot)).Box);
    }

    /// <summary>Each image of an icon file by the size its entry gives, 0 being 256.</summary>
    private static List<(int Size, byte[] Image)> IcoImages(byte[] ico)
    {
        Assert.Equal([0, 0, 1, 0], ico[..4]);
        return Enumerable.Range(0, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4))).Select(i =>
        {
            var entry = ico.AsSpan(6 + (16 * i), 16);
            var size = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal(entry[0], entry[1]);
            var image = entry.Slice(8);
            return (size, ico[BinaryPrimitives.ReadInt32LittleEndian(image[4..])..][..BinaryPrimitives.ReadInt32LittleEndian(image)]);
        }).ToList();
    }

    /// <summary>One image of an icon file through Skia's own reader, as an icon file of that image alone.</summary>
    private static SKBitmap Decode(byte[] image, int size)
    {
        var alone = new byte[22 + image.Length];
        var side = (byte)(size % 256);
        (alone[2], alone[4], alone[6], alone[7], alone[10], alone[12], alone[18]) = (1, 1, side, side, 1, 32, 22);
        BinaryPrimitives.WriteInt32LittleEndian(alone.AsSpan(14), image.Length);
        image.CopyTo(alone, 22);
        using var codec = SKCodec.Create(new MemoryStream(alone));
        Assert.NotNull(codec);
        Assert.Equal(new SKSizeI(size, size), codec.Info.Size);
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(bitmap.Info, bitmap.GetPixels()));
        return bitmap;
    }

    private static void AssertAlike(SKBitmap expected, SKBitmap actual, string what)
    {
        using var premultiplied = new SKBitmap(actual.Info);
        Assert.True(expected.PeekPixels().ReadPixels(premultiplied.Info, premultiplied.GetPixels(), premultiplied.RowBytes, 0, 0));
        var worst = premultiplied.GetPixelSpan().ToArray().Zip(actual.GetPixelSpan().ToArray(), (a, b) => Math.Abs(a - b)).Max();
        actual.Dispose();
        Assert.True(worst <= Tolerance, $"{what} differs by up to {worst} levels");
    }
}
