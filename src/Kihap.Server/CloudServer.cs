/*
 * Builds the web application that carries HTTP requests to the backend: settings, Kestrel's
 * limits, the sign-in limiter, then the middleware in a fixed order and the routes. Each POST
 * route goes through Query, or through Command, which wraps it. Query takes the token and the body
 * from the request, runs the route's delegate, and turns a CloudException into a JSON refusal with
 * the status that StatusOf gives. Build starts nothing: the caller runs and disposes the
 * application. The caller also keeps the backend, which is held by the routes' delegates and not
 * by the service container.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Mime;
using System.Text.Json;
using Kihap.Backend;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Options;
using Microsoft.Net.Http.Headers;

namespace Kihap.Server;

/// <summary>Puts the backend and "/date" behind HTTP. All rules live in the backend; this only carries requests to it.</summary>
public static class CloudServer
{
    /// <summary>
    /// Loopback, so the server is reachable from its own machine alone until the setting "Urls"
    /// says otherwise.
    /// </summary>
    public const string DefaultAddress = "http://127.0.0.1:5280";

    /// <summary>Port 0 lets the system pick one; <see cref="WebApplication.Urls"/> has it once the server has started.</summary>
    public const string AnyLoopbackPort = "http://127.0.0.1:0";

    private static readonly Wire.Refusal NotJson = new(CloudError.Invalid, $"The body must be {MediaTypeNames.Application.Json}.");

    public static WebApplication Build(ICloudBackend backend, TimeProvider clock, IConfiguration settings)
    {
        var builder = WebApplication.CreateSlimBuilder();
        // One instance must serve both uses below: Watch records each connection's writer in it,
        // and Listen lets it look that writer up when Kestrel announces a bad request.
        var refusals = new BareRefusals();
        // Added after the builder's own sources, so these values win over the same keys there.
        builder.Configuration.AddConfiguration(settings);
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);

        // A failure to start is thrown to the caller, who says it in one line.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting", LogLevel.Critical);
        // The slim builder leaves out Kestrel's HTTPS support; without
        // UseKestrelHttpsConfiguration an https address in "Urls" could not be served.
        builder.WebHost
            .UseUrls(settings["Urls"] ?? DefaultAddress)
            .UseKestrelHttpsConfiguration()
            .ConfigureKestrel(kestrel =>
            {
                // Reading past this size raises a BadHttpRequestException with status 413, which
                // ReadBody turns into CloudError.TooLarge.
                kestrel.Limits.MaxRequestBodySize = Limits.MaxRequestBytes;
                kestrel.ConfigureEndpointDefaults(endpoint => endpoint.Use(refusals.Watch));
            });
        SignInLimit.AddTo(builder.Services, settings, clock);
        // Named fills the list in place of the framework's binding, so that an address given alone
        // counts too. ValidateOnStart makes a bad address stop the start and not a later request.
        builder.Services.AddOptions<ProxySettings>()
            .Configure(proxies => proxies.Proxies.AddRange(ProxySettings.Named(settings)))
            .ValidateOnStart();
        builder.Services.AddSingleton<IValidateOptions<ProxySettings>, ProxySettings.Check>();
        builder.Services.AddOptions<ForwardedHeadersOptions>().Configure<IOptions<ProxySettings>>((forwarded, proxies) =>
        {
            // The client's address alone is taken from the proxy; forwarded scheme and host stay
            // unread.
            forwarded.ForwardedHeaders = ForwardedHeaders.XForwardedFor;
            // The framework trusts loopback senders by default. Both lists are emptied so that
            // only the proxies named in the settings are believed.
            forwarded.KnownIPNetworks.Clear();
            forwarded.KnownProxies.Clear();
            // Reading Value runs ProxySettings.Check first, so Parse meets only strings that are
            // IP addresses.
            proxies.Value.Proxies.ForEach(proxy => forwarded.KnownProxies.Add(IPAddress.Parse(proxy)));

            // Each named proxy in a chain gives way to the address that it saw; the first one not named is the client.
            forwarded.ForwardLimit = null;
        });

        var app = builder.Build();
        // Subscribed before the start, so that no connection comes before it, and kept until the
        // application has stopped.
        var listening = refusals.Listen(app.Services.GetRequiredService<DiagnosticListener>());
        app.Lifetime.ApplicationStopped.Register(listening.Dispose);
        // With no known proxy or network the middleware would check no sender and believe anyone's
        // header, so it is added only when a proxy is named. It must come before the rate limiter,
        // which picks a window by the connection's remote address.
        if (ProxySettings.Named(settings).Count > 0)
        {
            app.UseForwardedHeaders();
        }

        // Wraps all that follows, but fills in only error answers without a body: the JSON
        // refusals and the limiter's 429 text pass unchanged.
        app.UseStatusCodePages(BareRefusals.FillIn);

        // Every POST carries JSON. Refused before the limit, so that a body that a web page could send unasked costs no permit.
        app.Use((context, next) => HttpMethods.IsPost(context.Request.Method) && context.GetEndpoint() is not null && !IsJson(context.Request)
            ? Results.Json(NotJson, Wire.Json, statusCode: StatusCodes.Status415UnsupportedMediaType).ExecuteAsync(context)
            : next(context));
        // The limiter reads its policy from the matched endpoint; routing has already run, as
        // WebApplication puts it at the start of the pipeline.
        app.UseRateLimiter();
        var time = new LocalTimeEndpoint(clock);
        app.MapGet(Wire.Date, time.GetDateAsync);
        // The routes under this policy share one window per address: with 10 permits, 4
        // registrations, 5 logins and 1 password change use it up.
        app.Command<Account>(Wire.Register, (_, body, cancel) => backend.RegisterAsync(body, cancel))
            .RequireRateLimiting(SignInLimit.Policy);
        // The lambda awaits because a Task of a specific result does not convert to Task<object>.
        app.Query<Credentials>(Wire.Login, async (_, body, cancel) => await backend.LoginAsync(body, cancel))
            .RequireRateLimiting(SignInLimit.Policy);
        app.Command<Wire.PasswordChange>(Wire.ChangePassword, (_, body, cancel) =>
            backend.ChangePasswordAsync(body.Credentials, body.NewPassword, cancel))
            .RequireRateLimiting(SignInLimit.Policy);
        app.Query<Wire.Player>(Wire.GetProfile, async (token, body, cancel) => await backend.GetProfileAsync(token, body.PlayerId, cancel));
        app.Command<Wire.DisplayName>(Wire.SetDisplayName, (token, body, cancel) => backend.SetDisplayNameAsync(token, body.Name, cancel));
        app.Query<Wire.Nothing>(Wire.GetTitleData, async (token, _, cancel) => await backend.GetTitleDataAsync(token, cancel));
        app.Query<Wire.Nothing>(Wire.GetUserData, async (token, _, cancel) => await backend.GetUserDataAsync(token, cancel));
        app.Command<Dictionary<string, string>>(Wire.UpdateUserData, backend.UpdateUserDataAsync);
        app.Command<Wire.StatisticValue>(Wire.UpdateStatistic, (token, body, cancel) =>
            backend.UpdateStatisticAsync(token, body.Statistic, body.Value, cancel));
        app.Query<Wire.Top>(Wire.GetLeaderboard, async (token, body, cancel) =>
            await backend.GetLeaderboardAsync(token, body.Statistic, body.Count, cancel));
        app.Query<Wire.Around>(Wire.GetLeaderboardEntry, async (token, body, cancel) =>
            new Wire.Found(await backend.GetLeaderboardEntryAsync(token, body.Statistic, body.PlayerId, cancel)));
        return app;
    }

    /// <summary>
    /// For backend calls without a result: it answers an empty object once the call has finished,
    /// and leaves tokens, bodies and refusals to Query.
    /// </summary>
    private static RouteHandlerBuilder Command<TBody>(
        this WebApplication app, string path, Func<string, TBody, CancellationToken, Task> run) =>
        app.Query<TBody>(path, async (token, body, cancel) =>
        {
            await run(token, body, cancel);
            return new Wire.Nothing();
        });

    /// <summary>
    /// The body is read by hand and not bound as a parameter, so that a malformed one ends in a
    /// Wire.Refusal like any other fault.
    /// </summary>
    private static RouteHandlerBuilder Query<TBody>(
        this WebApplication app, string path, Func<string, TBody, CancellationToken, Task<object>> run) =>
        app.MapPost(path, async (HttpRequest request, CancellationToken cancel) =>
        {
            try
            {
                // The body is read before the backend sees the token, so a request with neither a
                // token nor valid JSON gets 400, not 401.
                return Results.Json(await run(BearerToken(request), await ReadBody<TBody>(request, cancel), cancel), Wire.Json);
            }
            catch (CloudException refusal)
            {
                // The client gets only the refusal's message; the underlying cause of a storage
                // failure goes to the log.
                if (refusal.Error == CloudError.Storage)
                {
                    app.Logger.LogError(refusal.InnerException, "{Path} failed", path);
                }

                var answer = new Wire.Refusal(refusal.Error, refusal.Message, refusal.Fault);
                return Results.Json(answer, Wire.Json, statusCode: StatusOf(refusal.Error));
            }
        });

    /// <summary>
    /// Parameters are ignored, so "application/json; charset=utf-8" passes. A missing or unreadable
    /// type gives false.
    /// </summary>
    private static bool IsJson(HttpRequest request) =>
        MediaTypeHeaderValue.TryParse(request.ContentType, out var type)
        && type.MediaType.Equals(MediaTypeNames.Application.Json, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Needs exactly "Bearer", one space and the token. A missing header, "bearer abc" or a second
    /// space gives an empty string, which goes on to the backend as the token.
    /// </summary>
    private static string BearerToken(HttpRequest request) =>
        request.Headers.Authorization.ToString().Split(' ') is ["Bearer", var token] ? token : "";

    /// <summary>
    /// Turns unreadable bodies into CloudExceptions, which Query answers. The JSON literal null
    /// deserializes to null and is refused too; that exception has no path, so the message says
    /// "$".
    /// </summary>
    private static async Task<TBody> ReadBody<TBody>(HttpRequest request, CancellationToken cancel)
    {
        try
        {
            return await JsonSerializer.DeserializeAsync<TBody>(request.Body, Wire.Json, cancel) ?? throw new JsonException();
        }
        catch (JsonException malformed)
        {
            throw new CloudException(CloudError.Invalid, $"The body is not the JSON expected here (at {malformed.Path ?? "$"}).");
        }
        catch (BadHttpRequestException broken)
        {
            // Kestrel reports a body over the limit and a broken transfer by the same exception;
            // only the status tells them apart.
            var isTooLarge = broken.StatusCode == StatusCodes.Status413PayloadTooLarge;
            throw new CloudException(isTooLarge ? CloudError.TooLarge : CloudError.Invalid, broken.Message);
        }
    }

    /// <summary>
    /// Taken and Outdated share 409, so a client must tell them apart by the error in the body.
    /// Storage, and any value without an arm here, becomes 500.
    /// </summary>
    private static int StatusOf(CloudError error) => error switch
    {
        CloudError.Invalid => StatusCodes.Status400BadRequest,
        CloudError.Unauthorized => StatusCodes.Status401Unauthorized,
        CloudError.Forbidden => StatusCodes.Status403Forbidden,
        CloudError.Taken or CloudError.Outdated => StatusCodes.Status409Conflict,
        CloudError.TooLarge => StatusCodes.Status413PayloadTooLarge,
        _ => StatusCodes.Status500InternalServerError,
    };
}
