using System.Net;
using Microsoft.Extensions.Options;

namespace Kihap.Server;

/// <summary>
/// The reverse proxies whose "X-Forwarded-For" the server believes, so that <see cref="SignInLimit"/> counts each
/// player's own address. The setting "Proxies", a list of IP addresses; without it no forwarded header is read.
/// </summary>
public sealed class ProxySettings
{
    public List<string> Proxies { get; } = [];

    internal sealed class Check : IValidateOptions<ProxySettings>
    {
        public ValidateOptionsResult Validate(string? name, ProxySettings settings) =>
            settings.Proxies.FirstOrDefault(proxy => !IPAddress.TryParse(proxy, out _)) is { } wrong
                ? ValidateOptionsResult.Fail($"The setting {nameof(Proxies)} must list IP addresses; \"{wrong}\" is not one.")
                : ValidateOptionsResult.Success;
    }
}
