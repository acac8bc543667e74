namespace Kihap.Backend;

/// <summary>Where the game clock gets the time from.</summary>
public interface ITimeEndpoint
{
    /// <summary>The current date and time as text, perhaps in double quotes. Fails with a <see cref="CloudException"/>.</summary>
    Task<string> GetDateAsync(CancellationToken cancel = default);
}

/// <summary>The clock of the machine that this runs on.</summary>
public sealed class LocalTimeEndpoint(TimeProvider clock) : ITimeEndpoint
{
    public Task<string> GetDateAsync(CancellationToken cancel = default) => Task.FromResult(clock.GetUtcNow().UtcDateTime.ToString("O"));
}
