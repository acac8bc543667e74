using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Kihap.Game;

/// <summary>An enciphered JSON file, which is only ever replaced whole.</summary>
public sealed class SaveFile(string folder, string name, string password)
{
    public const string PlayerName = "data";

    private readonly AESCrypto cipher = new(password);

    public string FullPath { get; } = Path.Combine(folder, name + ".json");

    /// <summary>Where the next version is written before it takes the file's place.</summary>
    public string DraftPath => FullPath + ".tmp";

    public bool Exists => File.Exists(FullPath);

    /// <summary>Whether an exception is the disk's refusal, as opposed to a bug.</summary>
    public static bool IsDiskFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    public string ReadJson() => cipher.AESDecrypt128(File.ReadAllText(FullPath));

    /// <summary>Reads a save that is fit to play, or says what is wrong with the file.</summary>
    public bool TryReadSave([NotNullWhen(true)] out Data? save, [NotNullWhen(false)] out string? fault) =>
        TryReadSave(out save, out fault, out _);

    /// <summary>Reads a save that is fit to play, or says what is wrong with the file and whether a later version wrote it.</summary>
    public bool TryReadSave([NotNullWhen(true)] out Data? save, [NotNullWhen(false)] out string? fault, out bool isNewer)
    {
        isNewer = false;
        try
        {
            return SaveJson.TryReadSave(ReadJson(), out save, out fault, out isNewer);
        }
        catch (Exception error)
            when (error is FormatException or CryptographicException or DecoderFallbackException || IsDiskFailure(error))
        {
            (save, fault) = (null, error.Message);
            return false;
        }
    }

    /// <summary>The new file is on the disk before it takes the old one's name, so a crash leaves one or the other.</summary>
    public void Write(string json)
    {
        Directory.CreateDirectory(folder);
        using (var stream = new FileStream(DraftPath, FileMode.Create, FileAccess.Write))
        {
            stream.Write(Encoding.UTF8.GetBytes(cipher.AESEncrypt128(json)));
            stream.Flush(flushToDisk: true);
        }

        File.Move(DraftPath, FullPath, overwrite: true);
    }

    /// <summary>Keeps the file under a dated name that no other file has, and returns its new path.</summary>
    public string MoveAside(DateTime now)
    {
        var stem = Path.Combine(folder, $"{name}.damaged-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}");
        var target = stem + ".json";
        for (var copy = 2; File.Exists(target); copy++)
        {
            target = $"{stem}-{copy}.json";
        }

        File.Move(FullPath, target);
        return target;
    }
}
