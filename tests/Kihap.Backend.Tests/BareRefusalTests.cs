/*
 * Sends hand-written HTTP requests through a plain TCP socket and checks that what the server
 * refuses before a route can answer still comes back with the right status and a JSON error. The
 * rows of one table drive two tests: one against the fixture's server, one against the server
 * program run as a process of its own, whose log is read afterwards. Request turns a row into the
 * bytes to send, Raw sends them and reads until the connection closes, and Answers cuts the text
 * into responses.
 */
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Kihap.Backend.Tests;

/// <summary>The refusals that the framework makes of its own carry the server's JSON as the routes' do.</summary>
public sealed class BareRefusalTests : BackendFixture
{
    /// <summary>
    /// "Connection: close" is what ends the reading in Raw, which stops only when the server
    /// closes. The closing blank line is left out so that Request can add further headers first.
    /// </summary>
    private const string Head = "Host: 127.0.0.1\r\nContent-Type: application/json\r\nContent-Length: 0\r\nConnection: close\r\n";

    /// <summary>
    /// Case is the key by which the theory finds its row, so it must be unique. Headers go in
    /// verbatim, so each one must end in its own line break.
    /// </summary>
    private static readonly (string Case, string Line, string Headers, HttpStatusCode Status, string Error)[] Refused =
    [
        ("an unknown route", "POST /v1/nope", "", HttpStatusCode.NotFound, "invalid"),
        ("a doubled slash", "POST //v1/login", "", HttpStatusCode.NotFound, "invalid"),
        ("an escaped slash", "POST /v1/user-data%2Fget", "", HttpStatusCode.NotFound, "invalid"),
        ("GET", "GET /v1/user-data/get", "", HttpStatusCode.MethodNotAllowed, "invalid"),
        ("PUT", "PUT /v1/user-data/get", "", HttpStatusCode.MethodNotAllowed, "invalid"),
        ("DELETE", "DELETE /v1/user-data/get", "", HttpStatusCode.MethodNotAllowed, "invalid"),
        ("OPTIONS", "OPTIONS /v1/user-data/get", "", HttpStatusCode.MethodNotAllowed, "invalid"),
        ("TRACE", "TRACE /v1/user-data/get", "", HttpStatusCode.MethodNotAllowed, "invalid"),
        ("POST for GET", "POST /date", "", HttpStatusCode.MethodNotAllowed, "invalid"),
        ("an escaped NUL", "POST /v1/user-data/get%00", "", HttpStatusCode.BadRequest, "invalid"),
        ("a raw NUL", "POST /v1/user-data/get\0", "", HttpStatusCode.BadRequest, "invalid"),
        ("two spaces", "POST  /v1/login", "", HttpStatusCode.BadRequest, "invalid"),
        ("an unknown version", "POST /v1/login HTTP/1.2", "", HttpStatusCode.HttpVersionNotSupported, "invalid"),
        ("a header with no colon", "POST /v1/login", "Broken header\r\n", HttpStatusCode.BadRequest, "invalid"),
        ("a 20 KiB path", "POST /v1/" + new string('a', 20 * 1024), "", HttpStatusCode.RequestUriTooLong, "tooLarge"),
        ("a 40 KiB header", "POST /v1/login", "X-Padding: " + new string('a', 40 * 1024) + "\r\n", HttpStatusCode.RequestHeaderFieldsTooLarge, "tooLarge"),
    ];

    /// <summary>
    /// Only the names go to xUnit, which keeps NULs and 20 KiB paths out of the test names; the
    /// test looks its row up again.
    /// </summary>
    public static TheoryData<string> Cases() => [.. Refused.Select(refused => refused.Case)];

    public override Task InitializeAsync() => StartServer();

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task EachRefusalHasItsStatusAndAJsonBodyWithAnError(string refused)
    {
        var (_, line, headers, status, error) = Refused.Single(request => request.Case == refused);
        var answer = await Raw(Request(line, headers));

        // Single also proves that the server sent exactly one response before closing.
        var (code, type, body) = Assert.Single(Answers(answer));
        Assert.Equal((status, "application/json; charset=utf-8"), (code, type));
        Assert.Equal(error, JsonDocument.Parse(body).RootElement.GetProperty("error").GetString());
    }

    [Fact]
    public async Task ARequestThatCannotBeReadAfterOneThatCanLeavesTheFirstAnswerWhole()
    {
        // Both requests go out in one write. The first lacks "Connection: close", so the
        // connection stays open for the second, whose Head then has it closed.
        var answers = Answers(await Raw($"GET /date HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\nPOST /v1/login%00 HTTP/1.1\r\n{Head}\r\n"));

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.BadRequest], answers.Select(answer => answer.Status));
        Assert.Equal(Clock.Now, DateTimeOffset.Parse(answers[0].Body));
        Assert.Equal("invalid", JsonDocument.Parse(answers[1].Body).RootElement.GetProperty("error").GetString());
    }

    [Fact]
    public async Task TheGameTakesAnUnknownRouteForARefusalAndNotForSilence()
    {
        // The trailing slash matters: without it, resolving a relative path would replace
        // "elsewhere" instead of going below it.
        using var elsewhere = new HttpBackend(new Uri(Address, "elsewhere/"));

        // Nobody registered mari here, so a login that reached its route would be Unauthorized;
        // Invalid can only come from the missing route.
        await AssertRefused(CloudError.Invalid, elsewhere.LoginAsync(AccountOf("mari").Credentials));
    }

    [Fact]
    public async Task TheServerProgramLogsNoneOfThemAsAFault()
    {
        var to = new Uri($"http://127.0.0.1:{FreePort()}");
        using var program = StartServerProgram("""{ "HashIterations": 10 }""", to.OriginalString);
        // Both pipes are drained from the start, since a process that fills a redirected pipe
        // nobody reads will block. The task ends only when the program does.
        var said = Task.WhenAll(program.StandardOutput.ReadToEndAsync(), program.StandardError.ReadToEndAsync());
        try
        {
            await UntilItAnswers(program, to);
            foreach (var (_, line, headers, status, _) in Refused)
            {
                var answer = await Raw(Request(line, headers), to);
                Assert.Equal(status, Assert.Single(Answers(answer)).Status);
            }

            using var http = new HttpClient { BaseAddress = to };
            // An ordinary login after all the refusals shows that the program still serves, and
            // puts a 401 in the log as well.
            using var login = await http.PostAsJsonAsync(Wire.Login, AccountOf("mari").Credentials, Wire.Json);
            Assert.Equal(HttpStatusCode.Unauthorized, login.StatusCode);
        }
        finally
        {
            // Has to come before the log is awaited, because the pipes end with the process; in
            // the finally block it also stops the program when an assertion fails.
            program.Kill();
        }

        var log = string.Concat(await said);
        // Without its first letter the word matches "Exception" and "exception" alike.
        Assert.DoesNotContain("xception", log);
        Assert.DoesNotContain("fail:", log);
        Assert.DoesNotContain("warn:", log);
    }

    /// <summary>
    /// Adds the version only where the line has none: "PUT /v1/user-data/get" gains " HTTP/1.1",
    /// while the HTTP/1.2 row stays as written.
    /// </summary>
    private static string Request(string line, string headers) =>
        $"{line}{(line.Contains(" HTTP/", StringComparison.Ordinal) ? "" : " HTTP/1.1")}\r\n{Head}{headers}\r\n";

    /// <summary>
    /// Takes one response off the front of the text per round until nothing is left, so an empty
    /// text gives an empty list. Lengths on the wire count bytes but characters are cut here, so
    /// bodies must be ASCII.
    /// </summary>
    private static List<(HttpStatusCode Status, string? Type, string Body)> Answers(string raw)
    {
        var answers = new List<(HttpStatusCode, string?, string)>();
        while (raw.Length > 0)
        {
            // A response cut off inside its headers gives -1 here, and the slice below then
            // throws, which fails the test.
            var end = raw.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            var lines = raw[..end].Split("\r\n");
            var fields = lines[1..].Select(field => field.Split(": ", 2)).ToDictionary(pair => pair[0], pair => pair[1], StringComparer.OrdinalIgnoreCase);
            raw = raw[(end + 4)..];
            var body = new StringBuilder();
            if (fields.TryGetValue("Content-Length", out var length))
            {
                body.Append(raw[..int.Parse(length)]);
                raw = raw[int.Parse(length)..];
            }
            else
            {
                // Without a Content-Length the body is read as chunks: a hexadecimal size, a line
                // break, the data, a line break. For "5\r\nhello\r\n0\r\n\r\n" the first round
                // drops 1+2+5+2 = 10 characters, the second reads size 0, drops the last 5 and
                // ends the loop. The starting 1 only lets the loop begin.
                for (var size = 1; size > 0;)
                {
                    var sizeEnd = raw.IndexOf("\r\n", StringComparison.Ordinal);
                    size = Convert.ToInt32(raw[..sizeEnd], 16);
                    body.Append(raw.AsSpan(sizeEnd + 2, size));
                    raw = raw[(sizeEnd + 2 + size + 2)..];
                }
            }

            answers.Add(((HttpStatusCode)int.Parse(lines[0].Split(' ')[1]), fields.GetValueOrDefault("Content-Type"), body.ToString()));
        }

        return answers;
    }

    /// <summary>Writes the request as it is, which no HTTP client would, and reads all that comes back until the server closes.</summary>
    private async Task<string> Raw(string request, Uri? to = null)
    {
        var server = to ?? Address;
        using var client = new TcpClient();
        await client.ConnectAsync(server.Host, server.Port);
        var stream = client.GetStream();
        // Latin-1 writes each of these characters as one byte, the raw NUL included.
        await stream.WriteAsync(Encoding.Latin1.GetBytes(request));
        using var answer = new MemoryStream();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        // Completes when the server closes; one that holds the connection open fails the test
        // after ten seconds instead of hanging it.
        await stream.CopyToAsync(answer, patience.Token);
        return Encoding.UTF8.GetString(answer.ToArray());
    }
}
