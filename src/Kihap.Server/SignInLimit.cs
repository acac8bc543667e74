using System.Globalization;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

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

    public static void AddTo(IServiceCollection services, IConfiguration settings)
    {
        var limit = settings.GetSection(nameof(SignInLimit)).Get<SignInLimit>() ?? new SignInLimit();
        services.AddRateLimiter(limiter =>
        {
            limiter.AddPolicy(Policy, context => limit.Permits <= 0
                ? RateLimitPartition.GetNoLimiter("")
                : RateLimitPartition.GetFixedWindowLimiter(
                    context.Connection.RemoteIpAddress?.ToString() ?? "",
                    _ => new FixedWindowRateLimiterOptions { PermitLimit = limit.Permits, Window = limit.Window, QueueLimit = 0 }));
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.OnRejected = (rejected, cancel) =>
            {
                var wait = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retryAfter) ? retryAfter : limit.Window;
                var seconds = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds));
                rejected.HttpContext.Response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
                return new ValueTask(rejected.HttpContext.Response.WriteAsync(
                    $"Too many sign-ins from this address. Try again in {seconds} s.", cancel));
            };
        });
    }
}
