using System.Collections.Concurrent;
using System.Reflection;
using Kihap.Backend;

namespace Kihap.Game.Tests;

/// <summary>The real backend, with chosen operations rigged. An operation is named as in the contract, less "Async".</summary>
public class RiggedCloud : DispatchProxy
{
    private readonly ConcurrentDictionary<string, Func<object?[], object?>> rigs = [];
    private ICloudBackend real = null!;

    public ConcurrentQueue<string> Calls { get; } = [];

    public ICloudBackend Backend => (ICloudBackend)this;

    public static RiggedCloud Around(ICloudBackend real)
    {
        var cloud = (RiggedCloud)Create<ICloudBackend, RiggedCloud>();
        cloud.real = real;
        return cloud;
    }

    /// <summary>Takes effect at the game's next sign-in.</summary>
    public static RiggedCloud In(GameDriver game)
    {
        var cloud = Around(game.Online.Cloud);
        game.Online.Cloud = cloud.Backend;
        return cloud;
    }

    /// <param name="answer">Gets the arguments and gives the task to answer with, or null to let the call through.</param>
    public void Rig(string operation, Func<object?[], object?> answer) => rigs[operation] = answer;

    public void Answer<T>(string operation, T answer) => Rig(operation, _ => Task.FromResult(answer));

    /// <param name="argument">Fails only the calls that have this argument.</param>
    public void Fail(string operation, CloudError error, object? argument = null) =>
        Rig(operation, arguments => argument is null || arguments.Contains(argument) ? throw new CloudException(error, "Rigged.") : null);

    protected override object? Invoke(MethodInfo? method, object?[]? arguments)
    {
        var operation = method!.Name.Replace("Async", "");
        Calls.Enqueue(operation);
        return rigs.GetValueOrDefault(operation)?.Invoke(arguments!) ?? method.Invoke(real, arguments);
    }
}
