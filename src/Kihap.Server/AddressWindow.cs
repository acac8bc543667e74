using System.Threading.RateLimiting;

namespace Kihap.Server;

/// <summary>
/// One address's fixed window. Unlike the framework's own, whose refusals always name the whole window, it tells
/// how much of the window is left.
/// </summary>
internal sealed class AddressWindow(int permits, TimeSpan window, TimeProvider clock) : ReplenishingRateLimiter
{
    private readonly Lock gate = new();
    private readonly int limit = permits;
    private long started = clock.GetTimestamp();
    private long lastSpent = clock.GetTimestamp();
    private int left = permits;

    /// <summary>
    /// From the last permit spent, not from the window's start, which moves at every window: else, with a window shorter
    /// than the framework's idle cut, no address would ever be dropped.
    /// </summary>
    public override TimeSpan? IdleDuration
    {
        get
        {
            lock (gate)
            {
                // A window with spent permits must not be dropped, or its address would start afresh.
                return left == limit || clock.GetElapsedTime(started) >= window ? clock.GetElapsedTime(lastSpent) : null;
            }
        }
    }

    public override bool IsAutoReplenishing => false;

    public override TimeSpan ReplenishmentPeriod => window;

    public override bool TryReplenish()
    {
        lock (gate)
        {
            Roll();
            return true;
        }
    }

    public override RateLimiterStatistics GetStatistics()
    {
        lock (gate)
        {
            return new RateLimiterStatistics { CurrentAvailablePermits = left };
        }
    }

    protected override RateLimitLease AttemptAcquireCore(int permitCount)
    {
        lock (gate)
        {
            Roll();
            if (permitCount <= left)
            {
                left -= permitCount;
                lastSpent = permitCount > 0 ? clock.GetTimestamp() : lastSpent;
                return Lease.Granted;
            }

            return new Lease(window - clock.GetElapsedTime(started));
        }
    }

    // Nothing waits in a queue: a refused sign-in is answered at once.
    protected override ValueTask<RateLimitLease> AcquireAsyncCore(int permitCount, CancellationToken cancellationToken) =>
        ValueTask.FromResult(AttemptAcquireCore(permitCount));

    private void Roll()
    {
        if (clock.GetElapsedTime(started) >= window)
        {
            started = clock.GetTimestamp();
            left = limit;
        }
    }
}

internal sealed class Lease(TimeSpan? retryAfter) : RateLimitLease
{
    public static readonly Lease Granted = new(null);

    public override bool IsAcquired => retryAfter is null;

    public override IEnumerable<string> MetadataNames => retryAfter is null ? [] : [MetadataName.RetryAfter.Name];

    public override bool TryGetMetadata(string metadataName, out object? metadata)
    {
        metadata = retryAfter;
        return retryAfter is not null && metadataName == MetadataName.RetryAfter.Name;
    }
}
