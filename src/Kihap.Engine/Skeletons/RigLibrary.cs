using System.Collections.Concurrent;
using System.Text;

namespace Kihap.Engine;

/// <summary>The rigs under "rigs" by name, each read when it is first asked for.</summary>
public sealed class RigLibrary(Resources resources)
{
    private const string Folder = "rigs";

    private readonly ConcurrentDictionary<string, Lazy<Rig>> rigs = [];

    public IEnumerable<string> Names => resources.List(Folder, "*.json").Select(file => file[(Folder.Length + 1)..^".json".Length]);

    public Rig Get(string name) => rigs.GetOrAdd(name, _ => new(() => RigReader.Read(name, TextOf))).Value;

    private string? TextOf(string name) =>
        $"{Folder}/{name}.json" is var file && resources.Exists(file) ? resources.Read(file, Encoding.UTF8.GetString) : null;
}
