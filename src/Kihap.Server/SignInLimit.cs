using System.Globalization;
using System.Net;
using System.Net.Sockets;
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

    private const int NetworkPrefixBytes = 8;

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
                        WindowOf(context.Connection.RemoteIpAddress),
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

    /// <summary>
    /// Whose window a sign-in counts in: an IPv4 address's own, and an IPv6 address's /64, which is the least that any
    /// IPv6 host is given and so would offer fresh permits at each of its addresses. An IPv4 address written as IPv6 is
    /// the IPv4 one.
    /// </summary>
    internal static string WindowOf(IPAddress? address)
    {
        if (address is null)
        {
            return "";
        }

        if (address.IsIPv4MappedToIPv6)
        {
            return address.MapToIPv4().ToString();
        }

        if (address.AddressFamily != AddressFamily.InterNetworkV6)
        {
            return address.ToString();
        }

        var network = address.GetAddressBytes();
        network.AsSpan(NetworkPrefixBytes).Clear();
        return $"{new IPAddress(network)}/{NetworkPrefixBytes * 8}";
    }

    private sealed class Check : IValidateOptions<SignInLimit>
    {
        public ValidateOptionsResult Validate(string? name, SignInLimit limit) =>
            limit.Permits < 0 ? Settings.Wrong($"{nameof(SignInLimit)}:{nameof(Permits)}", limit.Permits, "0 (no limit) or more")
            : limit.Window <= TimeSpan.Zero ? Settings.Wrong($"{nameof(SignInLimit)}:{nameof(Window)}", limit.Window, "longer than zero")
            : ValidateOptionsResult.Success;
    }
}
