using System.Globalization;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.Options;

namespace Kihap.Server;

/// <summary>
/// How many sign-ins, registrations and password changes one client address may make in a window: each costs a
/// deliberately slow hash. The settings' section "SignInLimit"; <see cref="Permits"/> 0 sets no limit.
/// </summary>
public sealed class SignInLimit
{
    public const string Policy = "sign-in";

    public int Permits { get; set; } = 10;

    public TimeSpan Window { get; set; } = TimeSpan.FromMinutes(1);

    /// <param name="clock">Measures the windows.</param>
    public static void AddTo(IServiceCollection services, IConfiguration settings, TimeProvider clock)
    {
        services.AddOptions<SignInLimit>().Bind(settings.GetSection(nameof(SignInLimit))).ValidateOnStart();
        services.AddSingleton<IValidateOptions<SignInLimit>, Check>();
        services.AddRateLimiter(limiter =>
        {
            limiter.AddPolicy(Policy, context =>
            {
                var limit = context.RequestServices.GetRequiredService<IOptions<SignInLimit>>().Value;
                return limit.Permits == 0
                    ? RateLimitPartition.GetNoLimiter("")
                    : RateLimitPartition.Get(
                        context.Connection.RemoteIpAddress?.ToString() ?? "",
                        _ => new AddressWindow(limit.Permits, limit.Window, clock));
            });
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.OnRejected = (rejected, cancel) =>
            {
                var window = rejected.HttpContext.RequestServices.GetRequiredService<IOptions<SignInLimit>>().Value.Window;
                var wait = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retryAfter) ? retryAfter : window;
                var seconds = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds));
                var response = rejected.HttpContext.Response;
                response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
                response.ContentType = "text/plain; charset=utf-8";
                return new ValueTask(response.WriteAsync($"Too many sign-ins from this address. Try again in {seconds} s.", cancel));
            };
        });
    }

    private sealed class Check : IValidateOptions<SignInLimit>
    {
        public ValidateOptionsResult Validate(string? name, SignInLimit limit) =>
            limit.Permits < 0 ? Settings.Wrong($"{nameof(SignInLimit)}:{nameof(Permits)}", limit.Permits, "0 (no limit) or more")
            : limit.Window <= TimeSpan.Zero ? Settings.Wrong($"{nameof(SignInLimit)}:{nameof(Window)}", limit.Window, "longer than zero")
            : ValidateOptionsResult.Success;
    }

    /// <summary>
    /// One address's fixed window. Unlike the framework's own, whose refusals always name the whole window, it tells
    /// how much of the window is left.
    /// </summary>
    private sealed class AddressWindow(int permits, TimeSpan window, TimeProvider clock) : ReplenishingRateLimiter
    {
        private readonly Lock gate = new();
        private readonly int limit = permits;
        private long started = clock.GetTimestamp();
        private int left = permits;

        public override TimeSpan? IdleDuration
        {
            get
            {
                lock (gate)
                {
                    // A window with spent permits must not be dropped, or its address would start afresh.
                    return left == limit ? clock.GetElapsedTime(started) : null;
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

    private sealed class Lease(TimeSpan? retryAfter) : RateLimitLease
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
}
