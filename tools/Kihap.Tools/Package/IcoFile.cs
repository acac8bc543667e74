using System.Buffers.Binary;
using Kihap.Desktop;

namespace Kihap.Tools;

/// <summary>The game's icon as a Windows icon file, which Kihap.exe carries.</summary>
public static class IcoFile
{
    /// <summary>The sizes that Windows asks for, from the small icon of a title bar to the largest in Explorer.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    // Below this an image is an uncompressed bitmap, which every reader of icons takes; from it on, a PNG, which keeps the file small.
    private const int SmallestPng = 256;
    private const int DirectoryBytes = 6;
    private const int EntryBytes = 16;
    private const int BitmapHeaderBytes = 40;
    private const int IconType = 1;
    private const int BitsPerPixel = 32;

    /// <summary>The directory, one entry per size with its length and place, then the images in the same order.</summary>
    public static void Write(Stream output, Resources resources)
    {
        var images = Sizes.Select(size => size >= SmallestPng ? IconCommand.Png(resources, size) : Bitmap(resources, size)).ToList();
        var header = new byte[DirectoryBytes + EntryBytes * Sizes.Length];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), IconType);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)Sizes.Length);
        var offset = header.Length;
        for (var i = 0; i < Sizes.Length; i++)
        {
            var entry = header.AsSpan(DirectoryBytes + EntryBytes * i, EntryBytes);
            // A width or height of 256 does not fit its byte, and is written as 0.
            entry[0] = entry[1] = (byte)(Sizes[i] % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], BitsPerPixel);
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], images[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            offset += images[i].Length;
        }

        output.Write(header);
        foreach (var image in images)
        {
            output.Write(image);
        }
    }

    /// <summary>A device-independent bitmap without its file header: twice as high as it is, for the colours and then the mask,
    /// both from the bottom row up; the colours as blue, green, red and alpha, the mask a bit per pixel, set where it is clear.</summary>
    private static byte[] Bitmap(Resources resources, int size)
    {
        using var picture = AppIcon.Render(resources, size);
        var pixels = picture.GetPixelSpan();
        var maskRow = (size + 31) / 32 * 4;
        var image = new byte[BitmapHeaderBytes + size * size * 4 + maskRow * size];
        var header = image.AsSpan(0, BitmapHeaderBytes);
        BinaryPrimitives.WriteInt32LittleEndian(header, BitmapHeaderBytes);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], size);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], size * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(header[12..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header[14..], BitsPerPixel);
        BinaryPrimitives.WriteInt32LittleEndian(header[20..], image.Length - BitmapHeaderBytes);
        var colours = image.AsSpan(BitmapHeaderBytes, size * size * 4);
        var mask = image.AsSpan(BitmapHeaderBytes + colours.Length);
        for (var y = 0; y < size; y++)
        {
            var row = size - 1 - y;
            for (var x = 0; x < size; x++)
            {
                var from = pixels.Slice((y * picture.RowBytes) + (x * 4), 4);
                var to = colours.Slice(((row * size) + x) * 4, 4);
                (to[0], to[1], to[2], to[3]) = (from[2], from[1], from[0], from[3]);
                if (from[3] < 128)
                {
                    mask[(row * maskRow) + (x / 8)] |= (byte)(0x80 >> (x % 8));
                }
            }
        }

        return image;
    }
}
