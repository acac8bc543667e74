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
}
