/*
 * Tests the server over HTTP, through its operator commands and at its start. StartServer runs
 * before each test; a test then signs players up with Join, acts through the client Cloud and
 * reads the state back to see what was really stored. Where the raw status or body matters, Post
 * and Send build the request themselves. Operate runs a command inside the test process and
 * StartServerProgram starts a process of its own. The running server and the operator's commands
 * meet only in the database file that Options.Database names.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Net.Mime;
using System.Text;
using System.Text.Json;
using Kihap.Server;
using Microsoft.Data.Sqlite;

namespace Kihap.Backend.Tests;

public sealed class ServerTests : BackendFixture
{
    public override Task InitializeAsync() => StartServer();

    [Fact]
    public async Task TheDateIsTheServersClockInUtc()
    {
        var text = await ((ITimeEndpoint)Cloud).GetDateAsync();

        // Two DateTimeOffset values are equal when they mean the same instant, whatever their
        // offsets, so this alone would accept a local time; the check for the final Z pins the
        // form to UTC.
        Assert.Equal(Clock.Now, DateTimeOffset.Parse(text));
        Assert.EndsWith("Z", text);
    }

    /// <summary>
    /// In turn: no body, a JSON null, an object cut short, a field missing, a field null, a nested
    /// object null, a new password missing, a lone surrogate as a JSON escape, a number beyond 32
    /// bits, and an array where an object belongs. Post sends no token, so even the paths that take
    /// one must find fault with the body first.
    /// </summary>
    [Theory]
    [InlineData(Wire.Login, "")]
    [InlineData(Wire.Login, "null")]
    [InlineData(Wire.Login, "{\"email\":\"a@b\"")]
    [InlineData(Wire.Login, "{\"email\":\"a@b\"}")]
    [InlineData(Wire.Login, "{\"email\":\"a@b\",\"password\":null}")]
    [InlineData(Wire.Register, "{\"userName\":\"mari\",\"credentials\":null}")]
    [InlineData(Wire.ChangePassword, "{\"credentials\":{\"email\":\"a@b\",\"password\":\"long enough\"}}")]
    [InlineData(Wire.SetDisplayName, "{\"name\":\"ab\\ud800\"}")]
    [InlineData(Wire.UpdateStatistic, "{\"statistic\":\"HighScore\",\"value\":99999999999}")]
    [InlineData(Wire.UpdateUserData, "[1]")]
    public async Task AMalformedBodyIsAClear400(string path, string body) =>
        Assert.Equal((HttpStatusCode.BadRequest, CloudError.Invalid), await Post(path, body));

    /// <summary>
    /// A space is one byte in UTF-8, so this body is exactly one byte over the limit.
    /// </summary>
    [Fact]
    public async Task AnOversizedBodyIsA413() =>
        Assert.Equal(
            (HttpStatusCode.RequestEntityTooLarge, CloudError.TooLarge),
            await Post(Wire.UpdateUserData, new string(' ', Limits.MaxRequestBytes + 1)));

    /// <summary>
    /// Pairs each path with each content type, 11 times 10, or 110 cases. Only application/json
    /// counts as JSON, in any letter case and with a charset or without; the look-alikes text/json
    /// and application/problem+json do not, nor does a body with no type.
    /// </summary>
    public static TheoryData<string, string?, bool> ContentTypes()
    {
        string[] paths =
        [
            Wire.Register, Wire.Login, Wire.ChangePassword, Wire.GetProfile, Wire.SetDisplayName, Wire.GetTitleData,
            Wire.GetUserData, Wire.UpdateUserData, Wire.UpdateStatistic, Wire.GetLeaderboard, Wire.GetLeaderboardEntry,
        ];
        (string? Type, bool IsJson)[] types =
        [
            ("application/json", true), ("application/json; charset=utf-8", true), ("Application/JSON", true),
            ("text/plain", false), ("text/plain; charset=utf-8", false), ("application/x-www-form-urlencoded", false),
            ("multipart/form-data; boundary=x", false), ("text/json", false), ("application/problem+json", false), (null, false),
        ];
        var cases = new TheoryData<string, string?, bool>();
        foreach (var path in paths)
        {
            foreach (var (type, isJson) in types)
            {
                cases.Add(path, type, isJson);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(ContentTypes))]
    public async Task OnlyAJsonBodyIsRead(string path, string? type, bool isJson)
    {
        var (_, token) = await Join("mari");
        var body = new ByteArrayContent("{}"u8.ToArray());
        // ByteArrayContent sets no type of its own, as StringContent would, so null here really
        // sends the request without the header.
        body.Headers.ContentType = type is null ? null : MediaTypeHeaderValue.Parse(type);

        var (status, answer) = await Send(path, body, token);

        var isRefused = status == HttpStatusCode.UnsupportedMediaType;
        // What an accepted {} leads to differs by path, so for JSON the test asks only that the
        // status is not 415. The error is read only after a 415, because GetProperty throws where
        // the field is absent.
        Assert.Equal((!isJson, !isJson), (isRefused, isRefused && answer.GetProperty("error").GetString() == "invalid"));
    }

    [Fact]
    public async Task ABodyThatIsNotJsonChangesNothing()
    {
        var (_, token) = await Join("mari");
        await Cloud.UpdateUserDataAsync(token, Map(("data", "kept")));
        // A complete, valid registration, so that nothing but its content type can be the ground
        // for refusing it.
        var jun = JsonSerializer.Serialize(AccountOf("jun"), Wire.Json);

        // StringContent given no media type is sent as text/plain.
        Assert.Equal(HttpStatusCode.UnsupportedMediaType, (await Send(Wire.Register, new StringContent(jun))).Status);
        Assert.Equal(HttpStatusCode.UnsupportedMediaType, (await Send(Wire.UpdateUserData, new StringContent("""{"data":"lost"}"""), token)).Status);

        // Signing in is refused because the account was never made; a registration that had gone
        // through behind the 415 would show here.
        await AssertRefused(CloudError.Unauthorized, Cloud.LoginAsync(AccountOf("jun").Credentials));
        Assert.Equal(Map(("data", "kept")), await Cloud.GetUserDataAsync(token));
    }

    [Fact]
    public async Task AnOlderSaveOverANewerOneIsRefusedInJsonAndTheStoredCopyKeptByteForByte()
    {
        // In a raw string the \n stays a backslash and an n. A server that parsed the save and
        // wrote it out again could change that escape or the Japanese letters, and the comparison
        // at the end would catch it.
        const string Newer = """{"saveFormat":3,"name":"マリ\n","KvList":[{"lv":9}]}""";
        var (_, token) = await Join("mari");
        await Cloud.UpdateUserDataAsync(token, Map(("data", Newer)));

        // The save is itself JSON text held as a string value, so it is serialized twice over. Its
        // saveFormat of 2 is below the stored 3, which makes it the older one.
        var older = JsonSerializer.Serialize(Map(("data", """{"saveFormat":2}""")), Wire.Json);
        var (status, body) = await Send(Wire.UpdateUserData, older, token);

        Assert.Equal((HttpStatusCode.Conflict, "outdated"), (status, body.GetProperty("error").GetString()));
        Assert.Equal(Newer, (await Cloud.GetUserDataAsync(token))["data"]);
    }

    [Fact]
    public async Task AWriteWhoseClientGaveUpWhileTheDatabaseWasBusyIsNotMadeAfterwards()
    {
        var (_, token) = await Join("mari");
        await Cloud.UpdateUserDataAsync(token, Map(("data", "before")));

        // Another program holds the database, as a backup or an operator's query may.
        using (var other = new SqliteConnection($"Data Source={Options.Database};Pooling=False"))
        {
            other.Open();
            // Not deferred, the transaction takes SQLite's write lock at once and not at its first
            // write. Leaving the block rolls it back and closes the connection, which without
            // pooling lets go of the file.
            using var held = other.BeginTransaction(deferred: false);
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
            await AssertRefused(CloudError.NoAnswer, Cloud.UpdateUserDataAsync(token, Map(("data", "after")), patience.Token));
            // The lock outlasts the client's one second by another 300 ms, so that the client is
            // gone while its write is still waiting.
            await Task.Delay(300);
        }

        // Writes are made one at a time, so once a later one is done, the one given up on has been settled.
        await Cloud.UpdateUserDataAsync(token, Map(("other", "later")));
        // Had the abandoned write been made late, data would read "after" here.
        Assert.Equal(Map(("data", "before"), ("other", "later")), await Cloud.GetUserDataAsync(token));
    }

    [Fact]
    public async Task TheOperatorBansAndUnbansWhileTheServerRuns()
    {
        var (id, token) = await Join("mari");

        // Banned by name and unbanned by id, as the command takes either. The server is not
        // restarted, and the token from before the ban still reads the data, so the flag must
        // reach the running server through the database.
        Assert.Equal(0, await Operate("ban", "mari"));
        Assert.Equal("true", (await Cloud.GetUserDataAsync(token))["block"]);
        Assert.Equal(0, await Operate("unban", id));
        // Unbanning leaves the key in place with the value "false"; a player who was never banned
        // has no such key.
        Assert.Equal("false", (await Cloud.GetUserDataAsync(token))["block"]);
        // An unknown player gives exit code 1, so a script can tell a mistyped name from a ban.
        Assert.Equal(1, await Operate("ban", "nobody"));
    }

    [Fact]
    public async Task TheOperatorFindsANameHoweverItsAccentsAreTyped()
    {
        var (_, token) = await Join("jose");
        await Cloud.SetDisplayNameAsync(token, "José");

        // The accent comes here as a separate combining mark after a plain e, which must still
        // find the player.
        Assert.Equal(0, await Operate("ban", "Jose\u0301"));
        Assert.Equal("true", (await Cloud.GetUserDataAsync(token))["block"]);
    }

    [Fact]
    public async Task TheOperatorBansTheNameAsTypedAndNotOneThatOnlyLooksLikeIt()
    {
        var (_, latin) = await Join("Mari");
        // U+041C is the Cyrillic capital that looks like a Latin M, so the two names are drawn
        // alike but differ in their first character.
        var (_, cyrillic) = await Join("\u041Cari");

        Assert.Equal(0, await Operate("ban", "Mari"));
        Assert.Equal("true", (await Cloud.GetUserDataAsync(latin))["block"]);
        Assert.DoesNotContain("block", await Cloud.GetUserDataAsync(cyrillic));
    }

    /// <summary>
    /// Only a broken rule comes with a fault; a taken name is a conflict and has none. U+2060 has
    /// no width, so that name would look just like "mari".
    /// </summary>
    [Theory]
    [InlineData("jun", HttpStatusCode.Conflict, "taken", null)]
    [InlineData("x", HttpStatusCode.BadRequest, "invalid", "tooShort")]
    [InlineData("WWWWWWWWWWWWW", HttpStatusCode.BadRequest, "invalid", "tooLong")]
    [InlineData("mari\u2060", HttpStatusCode.BadRequest, "invalid", "invisible")]
    [InlineData("운영자", HttpStatusCode.BadRequest, "invalid", "badWord")]
    public async Task ARefusedNameSaysWhetherItIsTakenOrWhichRuleItBroke(string name, HttpStatusCode status, string error, string? fault)
    {
        await Join("jun");
        var (_, token) = await Join("mari");

        var (answer, body) = await Send(Wire.SetDisplayName, JsonSerializer.Serialize(new Wire.DisplayName(name), Wire.Json), token);

        // The field may be missing or null, and both come out as null.
        var rule = body.TryGetProperty("fault", out var given) ? given.GetString() : null;
        Assert.Equal((status, error, fault), (answer, body.GetProperty("error").GetString(), rule));
    }

    [Theory]
    [MemberData(nameof(NameTable.Names), MemberType = typeof(NameTable))]
    public async Task ANameThatShowsNothingOrLooksLikeATakenOneIsRefusedAndEveryScriptPasses(
        string name, HttpStatusCode status, string? fault)
    {
        await Join("José");
        var (_, zoe) = await Join("zoe");
        await Cloud.SetDisplayNameAsync(zoe, "Zoe\u0308");
        var (id, token) = await Join("mari");

        var (answer, body) = await Send(Wire.SetDisplayName, JsonSerializer.Serialize(new Wire.DisplayName(name), Wire.Json), token);

        var rule = body.TryGetProperty("fault", out var given) ? given.GetString() : null;
        Assert.Equal((status, fault), (answer, rule));
        var stored = (await Cloud.GetProfileAsync(token, id)).DisplayName;
        Assert.Equal(status == HttpStatusCode.OK ? name.Normalize() : "mari", stored);
    }

    [Theory]
    [MemberData(nameof(NameTable.NamesWithANoncharacter), MemberType = typeof(NameTable))]
    public async Task ANameWithANoncharacterIsRefusedInJsonAndTheOldOneKept(string name)
    {
        await Join("José");
        var (id, token) = await Join("mari");

        var (answer, body) = await Send(Wire.SetDisplayName, JsonSerializer.Serialize(new Wire.DisplayName(name), Wire.Json), token);

        var refusal = (body.GetProperty("error").GetString(), body.GetProperty("fault").GetString());
        Assert.Equal((HttpStatusCode.BadRequest, ("invalid", "invisible")), (answer, refusal));
        Assert.Equal("mari", (await Cloud.GetProfileAsync(token, id)).DisplayName);
    }

    [Theory]
    [InlineData("ban")]
    [InlineData("unban")]
    public async Task TheOperatorIsToldInOneLineThatNoPlayerHasANameWithANoncharacter(string command)
    {
        await Join("mari");
        var error = new StringWriter();

        // Invoked here and not through Operate, which throws the error text away.
        var exit = await ServerCommands.Create()
            .Parse([command, "mari\uFFFE", "--database", Options.Database])
            .InvokeAsync(new InvocationConfiguration { Output = TextWriter.Null, Error = error });

        Assert.Equal(1, exit);
        // Assert.Single fails on more than one line, such as a stack trace, and hands back the
        // only one to be searched.
        Assert.Contains("No player has", Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public async Task WithoutItsBadWordListTheServerDoesNotStart()
    {
        var settings = Path.Combine(Folder, "settings.json");
        await File.WriteAllTextAsync(settings, """{ "BadWordFile": "nowhere.txt" }""");
        var error = new StringWriter();

        // A database of its own keeps this second server off the file of the one that the fixture
        // has running.
        var exit = await ServerCommands.Create()
            .Parse(["--settings", settings, "--database", Path.Combine(Folder, "other.db"), "--urls", CloudServer.AnyLoopbackPort])
            .InvokeAsync(new InvocationConfiguration { Output = TextWriter.Null, Error = error });

        Assert.Equal(1, exit);
        Assert.Contains("nowhere.txt", error.ToString());
    }

    /// <summary>
    /// Each row pairs a setting with a value that cannot be used: zero, negative, unreadable or
    /// empty. FOLDER becomes the test's own directory, a path that exists but is no file. One bad
    /// entry is enough to refuse a list of proxies, even beside a good one.
    /// </summary>
    [Theory]
    [InlineData("SignInLimit:Window", """{ "SignInLimit": { "Window": "00:00:00" } }""")]
    [InlineData("SignInLimit:Window", """{ "SignInLimit": { "Window": "-00:00:20" } }""")]
    [InlineData("SignInLimit:Window", """{ "SignInLimit": { "Window": "a minute" } }""")]
    [InlineData("SignInLimit:Permits", """{ "SignInLimit": { "Permits": -1 } }""")]
    [InlineData("TokenLifetime", """{ "TokenLifetime": "00:00:00" }""")]
    [InlineData("TokenLifetime", """{ "TokenLifetime": "-1.00:00:00" }""")]
    [InlineData("HashIterations", """{ "HashIterations": 0 }""")]
    [InlineData("BadWordFile", """{ "BadWordFile": "nowhere.txt" }""")]
    [InlineData("BadWordFile", """{ "BadWordFile": "FOLDER" }""")]
    [InlineData("BadWordFile", """{ "BadWordFile": "" }""")]
    [InlineData("Proxies", """{ "Proxies": [ "127.0.0.1", "the proxy" ] }""")]
    [InlineData("Proxies", """{ "Proxies": "the proxy" }""")]
    public async Task ABadSettingStopsTheServerWithOneLineThatNamesIt(string setting, string json)
    {
        using var process = StartServerProgram(json.Replace("FOLDER", Folder), CloudServer.AnyLoopbackPort);
        // Reading starts before the wait, since a process that fills an output pipe nobody reads
        // would block and never exit.
        var said = Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        try
        {
            await process.WaitForExitAsync(patience.Token);
        }
        finally
        {
            // If the server did start after all, the wait is cancelled after 30 seconds and this
            // ends the process; on one that has already exited it does nothing.
            process.Kill();
        }

        // Both streams are joined, so the single line is all that the program may say on either of
        // them.
        var lines = string.Concat(await said).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.NotEqual(0, process.ExitCode);
        Assert.Contains(setting, Assert.Single(lines));
    }

    /// <summary>
    /// Runs an operator's command on the fixture's database and gives its exit code, without its
    /// output.
    /// </summary>
    private Task<int> Operate(params string[] words) => ServerCommands.Create()
        .Parse([.. words, "--database", Options.Database])
        .InvokeAsync(new InvocationConfiguration { Output = TextWriter.Null, Error = TextWriter.Null });

    private async Task<(HttpStatusCode, CloudError)> Post(string path, string body)
    {
        // No token is passed on, so this suits only requests that are refused before one is
        // needed.
        var (status, answer) = await Send(path, body);
        return (status, answer.Deserialize<Wire.Refusal>(Wire.Json)!.Error);
    }

    private Task<(HttpStatusCode Status, JsonElement Answer)> Send(string path, string body, string? token = null) =>
        Send(path, new StringContent(body, Encoding.UTF8, MediaTypeNames.Application.Json), token);

    private async Task<(HttpStatusCode Status, JsonElement Answer)> Send(string path, HttpContent body, string? token = null)
    {
        // With Expect: 100-continue the client waits for a go-ahead before it sends the body. The
        // server can so refuse an oversized one by its headers, and the client reads the 413
        // instead of failing in mid-upload.
        using var http = new HttpClient { BaseAddress = Address, DefaultRequestHeaders = { ExpectContinue = true } };
        http.DefaultRequestHeaders.Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token);
        using var response = await http.PostAsync(path, body);
        // An answer that is not JSON throws here, so each test that goes through Send also checks
        // that refusals come as JSON.
        return (response.StatusCode, await response.Content.ReadFromJsonAsync<JsonElement>());
    }
}
