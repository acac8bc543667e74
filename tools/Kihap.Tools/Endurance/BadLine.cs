using System.Reflection;
using Kihap.Backend;

namespace Kihap.Tools;

public enum LineState
{
    Up,
    Down,

    /// <summary>Requests wait until the state changes or they time out.</summary>
    Hung,
}

/// <summary>The real backend, at the far end of a connection that comes and goes.</summary>
public class BadLine : DispatchProxy
{
    private ICloudBackend real = null!;
    private volatile LineState state;

    public LineState State
    {
        get => state;
        set => state = value;
    }

    /// <summary>Takes effect at the game's next sign-in.</summary>
    public static BadLine In(GameDriver game)
    {
        var line = (BadLine)Create<ICloudBackend, BadLine>();
        (line.real, game.Online.Cloud) = (game.Online.Cloud, (ICloudBackend)line);
        return line;
    }

    protected override object? Invoke(MethodInfo? method, object?[]? arguments)
    {
        if (arguments is [.., CancellationToken cancel])
        {
            SpinWait.SpinUntil(() => State != LineState.Hung || cancel.IsCancellationRequested);
            if (State != LineState.Up)
            {
                throw new CloudException(CloudError.NoAnswer, "The line is down.");
            }
        }

        return method!.Invoke(real, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }
}
