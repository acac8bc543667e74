/*
 * Carries each backend operation to a server as one HTTP exchange. The operations pair a path from
 * Wire with a body and pass both to Post, which sends them, reads the whole reply and turns it
 * into a result or a CloudException with the server's own error. OrNoAnswer wraps every exchange
 * and reports transport failures, timeouts and unreadable replies as NoAnswer. The one HttpClient
 * is shared by all calls until Dispose.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace Kihap.Backend;

/// <summary>The cloud and the time endpoint of a Kihap server.</summary>
public sealed class HttpBackend : ICloudBackend, ITimeEndpoint
{
    private readonly HttpClient http;

    /// <exception cref="ArgumentException">The address is neither HTTPS nor plain HTTP on loopback.</exception>
    public HttpBackend(Uri address)
    {
        if (!IsSafe(address))
        {
            throw new ArgumentException($"The server address \"{address}\" must be HTTPS; plain HTTP is for a loopback address only.");
        }

        // A redirect could carry a password somewhere that was never checked, and so could a proxy for plain HTTP.
        http = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !address.IsLoopback })
        {
            BaseAddress = new Uri(address.AbsoluteUri.TrimEnd('/') + "/"),
            MaxResponseContentBufferSize = 4 * Limits.MaxRequestBytes,
        };
    }

    /// <summary>
    /// Register, login and password change pass a null token: they prove who is asking by the body,
    /// or need no proof.
    /// </summary>
    public Task RegisterAsync(Account account, CancellationToken cancel = default) =>
        Post<Wire.Nothing>(Wire.Register, null, account, cancel);

    public Task<Session> LoginAsync(Credentials credentials, CancellationToken cancel = default) =>
        Post<Session>(Wire.Login, null, credentials, cancel);

    public Task ChangePasswordAsync(Credentials credentials, string newPassword, CancellationToken cancel = default) =>
        Post<Wire.Nothing>(Wire.ChangePassword, null, new Wire.PasswordChange(credentials, newPassword), cancel);

    public Task<Profile> GetProfileAsync(string token, string playerId, CancellationToken cancel = default) =>
        Post<Profile>(Wire.GetProfile, token, new Wire.Player(playerId), cancel);

    public Task SetDisplayNameAsync(string token, string name, CancellationToken cancel = default) =>
        Post<Wire.Nothing>(Wire.SetDisplayName, token, new Wire.DisplayName(name), cancel);

    public Task<TextMap> GetTitleDataAsync(string token, CancellationToken cancel = default) =>
        Post<TextMap>(Wire.GetTitleData, token, new Wire.Nothing(), cancel);

    public Task<TextMap> GetUserDataAsync(string token, CancellationToken cancel = default) =>
        Post<TextMap>(Wire.GetUserData, token, new Wire.Nothing(), cancel);

    public Task UpdateUserDataAsync(string token, TextMap values, CancellationToken cancel = default) =>
        Post<Wire.Nothing>(Wire.UpdateUserData, token, values, cancel);

    public Task UpdateStatisticAsync(string token, string statistic, int value, CancellationToken cancel = default) =>
        Post<Wire.Nothing>(Wire.UpdateStatistic, token, new Wire.StatisticValue(statistic, value), cancel);

    public Task<IReadOnlyList<LeaderboardEntry>> GetLeaderboardAsync(
        string token, string statistic, int count, CancellationToken cancel = default) =>
        Post<IReadOnlyList<LeaderboardEntry>>(Wire.GetLeaderboard, token, new Wire.Top(statistic, count), cancel);

    /// <summary>
    /// Parse rejects a bare null body, so a player without a value arrives as a Found object whose
    /// Entry is null.
    /// </summary>
    public async Task<LeaderboardEntry?> GetLeaderboardEntryAsync(
        string token, string statistic, string playerId, CancellationToken cancel = default) =>
        (await Post<Wire.Found>(Wire.GetLeaderboardEntry, token, new Wire.Around(statistic, playerId), cancel)).Entry;

    /// <summary>
    /// A GET whose text is returned as it came, without JSON parsing, so any quotes around the date
    /// are still there.
    /// </summary>
    public Task<string> GetDateAsync(CancellationToken cancel = default) => OrNoAnswer(http.GetStringAsync(Wire.Date, cancel));

    public void Dispose() => http.Dispose();

    /// <summary>
    /// IsAbsoluteUri has to come first, because Scheme and IsLoopback throw on a relative address.
    /// </summary>
    private static bool IsSafe(Uri address) =>
        address.IsAbsoluteUri && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));

    private Task<T> Post<T>(string path, string? token, object body, CancellationToken cancel)
    {
        // Everything from building the request to parsing the reply happens inside Send, so a
        // failure at any step reaches OrNoAnswer through the task.
        return OrNoAnswer(Send());

        async Task<T> Send()
        {
            // The body is declared as object, so the serializer goes by its runtime type.
            using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = JsonContent.Create(body, options: Wire.Json) };
            request.Headers.Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token);
            // This buffers the whole reply, up to 4 * 2 MiB = 8 MiB. A longer one fails with an
            // HttpRequestException and so ends as NoAnswer.
            using var response = await http.SendAsync(request, cancel);
            if (response.StatusCode == HttpStatusCode.TooManyRequests)
            {
                // Not a refusal of what was asked, which may well be granted later.
                throw new CloudException(CloudError.NoAnswer, $"The server asks to wait {response.Headers.RetryAfter?.Delta} first.");
            }

            var text = await response.Content.ReadAsByteArrayAsync(cancel);
            if (response.IsSuccessStatusCode)
            {
                return Parse<T>(text);
            }

            // This is how Unauthorized reaches CloudSession and sets off its new login. A
            // redirect, which is not followed, also lands here, and without a refusal as its body
            // it ends as NoAnswer.
            var refusal = Parse<Wire.Refusal>(text);
            throw new CloudException(refusal.Error, refusal.Message) { Fault = refusal.Fault };
        }
    }

    /// <summary>
    /// An empty body throws JsonException just as the literal null does, so even an operation
    /// without a result needs a JSON object in its reply.
    /// </summary>
    private static T Parse<T>(byte[] text) =>
        JsonSerializer.Deserialize<T>(text, Wire.Json) ?? throw new JsonException("The body is null.");

    // A body that is not ours, such as a proxy's error page, is no answer of the backend either.
    private static async Task<T> OrNoAnswer<T>(Task<T> exchange)
    {
        try
        {
            // A CloudException from Send is not in the filter and passes through unchanged.
            // Cancellation is in it, so both the client's timeout and the caller's own token
            // surface as NoAnswer, when the server may already have done the work.
            return await exchange;
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or JsonException or OperationCanceledException)
        {
            throw new CloudException(CloudError.NoAnswer, $"The server gave no answer: {failure.Message}", failure);
        }
    }
}
