using System.Net;
using Microsoft.Extensions.Options;

namespace Kihap.Server;

/// <summary>
/// The reverse proxies whose "X-Forwarded-For" the server believes, so that <see cref="SignInLimit"/> counts each
/// player's own address. The setting "Proxies", a list of IP addresses or one alone; without it no forwarded header is read.
/// </summary>
public sealed class ProxySettings
{
    public List<string> Proxies { get; } = [];

    /// <summary>
    /// The addresses that the settings name. One given alone, as an environment variable most easily gives it, is a list of
    /// one: the framework's binding would pass over it, and every player behind the proxy would share one limit.
    /// </summary>
    internal static List<string> Named(IConfiguration settings)
    {
        var section = settings.GetSection(nameof(Proxies));
        var listed = section.GetChildren().Select(proxy => proxy.Value ?? "");
        return section.Value is { } alone ? [alone, .. listed] : [.. listed];
    }

    internal sealed class Check : IValidateOptions<ProxySettings>
    {
        public ValidateOptionsResult Validate(string? name, ProxySettings settings) =>
            settings.Proxies.FirstOrDefault(proxy => !IPAddress.TryParse(proxy, out _)) is { } wrong
                ? ValidateOptionsResult.Fail($"The setting {nameof(Proxies)} must list IP addresses; \"{wrong}\" is not one.")
                : ValidateOptionsResult.Success;
    }
}
