using System.Collections.Concurrent;
using System.Text.Json;
using System.Xml;

namespace Kihap.Engine;

/// <summary>The shipped files by path. What it hands out is read once and never changes, so worlds on any thread share one.</summary>
public sealed class Resources
{
    private readonly ConcurrentDictionary<(Type, string), Lazy<object>> loaded = [];
    private readonly Lazy<ArtLibrary> art;
    private readonly Lazy<Fonts[]> fonts;

    public Resources(string folder)
    {
        Folder = folder;
        art = new(() => Portrait.DefineAll(new ArtLibrary(this), this));
        Rigs = new RigLibrary(this);
        fonts = new(() => Fonts.Load(this));
    }

    public string Folder { get; }
    public ArtLibrary Art => art.Value;
    public RigLibrary Rigs { get; }

    /// <summary>The shipped faces, one for Japanese texts and one for the others.</summary>
    internal Fonts FontsFor(bool japanese) => fonts.Value[japanese ? 1 : 0];

    public bool Exists(string file) => File.Exists(Path.Combine(Folder, file));

    /// <summary>The files under <paramref name="folder"/> that match, as paths for <see cref="Load"/>, in name order.</summary>
    public IEnumerable<string> List(string folder, string pattern)
    {
        string full = Path.Combine(Folder, folder);
        return (Directory.Exists(full) ? Directory.GetFiles(full, pattern, SearchOption.AllDirectories) : [])
            .Select(file => Path.GetRelativePath(Folder, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }

    /// <summary>Parses a file, such as "data/stage.json", the first time it is asked for.</summary>
    public T Load<T>(string file, Func<byte[], T> parse)
        where T : class => (T)loaded.GetOrAdd((typeof(T), file), _ => new(() => Read(file, parse))).Value;

    /// <summary>Parses a file without keeping the result.</summary>
    public T Read<T>(string file, Func<byte[], T> parse)
    {
        try
        {
            return parse(File.ReadAllBytes(Path.Combine(Folder, file)));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new AssetException($"The asset {file} is missing.", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or JsonException or XmlException)
        {
            throw new AssetException($"The asset {file} cannot be read: {e.Message}", e);
        }
    }

    /// <summary>Every sound of a folder.</summary>
    public IEnumerable<AudioClip> Clips(string folder) =>
        List(folder, "*.wav").Select(file => Load(file, bytes => AudioClip.ReadWav(Path.GetFileNameWithoutExtension(file), bytes)));
}
