using System.CommandLine;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Kihap.Server;

namespace Kihap.Backend.Tests;

public sealed class ServerTests : BackendFixture
{
    public override Task InitializeAsync() => StartServer();

    [Fact]
    public async Task TheDateIsTheServersClockInUtc()
    {
        var text = await ((ITimeEndpoint)Cloud).GetDateAsync();

        Assert.Equal(Clock.Now, DateTimeOffset.Parse(text));
        Assert.EndsWith("Z", text);
    }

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

    [Fact]
    public async Task AnOversizedBodyIsA413() =>
        Assert.Equal(
            (HttpStatusCode.RequestEntityTooLarge, CloudError.TooLarge),
            await Post(Wire.UpdateUserData, new string(' ', Limits.MaxRequestBytes + 1)));

    [Fact]
    public async Task TheOperatorBansAndUnbansWhileTheServerRuns()
    {
        var (id, token) = await Join("mari");

        Assert.Equal(0, await Operate("ban", "mari"));
        Assert.Equal("true", (await Cloud.GetUserDataAsync(token))["block"]);
        Assert.Equal(0, await Operate("unban", id));
        Assert.Equal("false", (await Cloud.GetUserDataAsync(token))["block"]);
        Assert.Equal(1, await Operate("ban", "nobody"));
    }

    [Fact]
    public async Task TheOperatorFindsANameHoweverItsAccentsAreTyped()
    {
        var (_, token) = await Join("jose");
        await Cloud.SetDisplayNameAsync(token, "José");

        Assert.Equal(0, await Operate("ban", "Jose\u0301"));
        Assert.Equal("true", (await Cloud.GetUserDataAsync(token))["block"]);
    }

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

        var rule = body.TryGetProperty("fault", out var given) ? given.GetString() : null;
        Assert.Equal((status, error, fault), (answer, body.GetProperty("error").GetString(), rule));
    }

    [Theory]
    [InlineData("\u3164\u3164", HttpStatusCode.BadRequest, "invisible")]
    [InlineData("\uFFA0\uFFA0", HttpStatusCode.BadRequest, "invisible")]
    [InlineData("\u115F\u1160", HttpStatusCode.BadRequest, "invisible")]
    [InlineData("Mari\u3164", HttpStatusCode.BadRequest, "invisible")]
    [InlineData("\u2800\u2800", HttpStatusCode.BadRequest, "invisible")]
    [InlineData("Ma\u034Fri", HttpStatusCode.BadRequest, "invisible")]
    [InlineData("Mari\uFE0F", HttpStatusCode.BadRequest, "invisible")]
    [InlineData("Ma\u200Bri", HttpStatusCode.BadRequest, "invisible")]
    [InlineData("\u00ADMari", HttpStatusCode.BadRequest, "invisible")]
    [InlineData("Mari\U000E0020", HttpStatusCode.BadRequest, "invisible")]
    [InlineData("\u0301\u0308", HttpStatusCode.BadRequest, "noLetter")]
    [InlineData("\u3099\u309A\u0301", HttpStatusCode.BadRequest, "noLetter")]
    [InlineData("!?", HttpStatusCode.BadRequest, "noLetter")]
    [InlineData("🥋🥋", HttpStatusCode.BadRequest, "noLetter")]
    [InlineData("Jose\u0301", HttpStatusCode.Conflict, null)]
    [InlineData("Zoë", HttpStatusCode.Conflict, null)]
    [InlineData("Zoe\u0308", HttpStatusCode.Conflict, null)]
    [InlineData("태권소녀", HttpStatusCode.OK, null)]
    [InlineData("空手のさくら", HttpStatusCode.OK, null)]
    [InlineData("カラテ", HttpStatusCode.OK, null)]
    [InlineData("Ångström", HttpStatusCode.OK, null)]
    [InlineData("Ana\u0301", HttpStatusCode.OK, null)]
    [InlineData("Łukasz", HttpStatusCode.OK, null)]
    [InlineData("2024", HttpStatusCode.OK, null)]
    [InlineData("Mari!", HttpStatusCode.OK, null)]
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

    [Fact]
    public async Task WithoutItsBadWordListTheServerDoesNotStart()
    {
        var settings = Path.Combine(Folder, "settings.json");
        await File.WriteAllTextAsync(settings, """{ "BadWordFile": "nowhere.txt" }""");
        var error = new StringWriter();

        var exit = await ServerCommands.Create()
            .Parse(["--settings", settings, "--database", Path.Combine(Folder, "other.db"), "--urls", CloudServer.AnyLoopbackPort])
            .InvokeAsync(new InvocationConfiguration { Output = TextWriter.Null, Error = error });

        Assert.Equal(1, exit);
        Assert.Contains("nowhere.txt", error.ToString());
    }

    private Task<int> Operate(params string[] words) => ServerCommands.Create()
        .Parse([.. words, "--database", Options.Database])
        .InvokeAsync(new InvocationConfiguration { Output = TextWriter.Null, Error = TextWriter.Null });

    private async Task<(HttpStatusCode, CloudError)> Post(string path, string body)
    {
        var (status, answer) = await Send(path, body);
        return (status, answer.Deserialize<Wire.Refusal>(Wire.Json)!.Error);
    }

    private async Task<(HttpStatusCode, JsonElement)> Send(string path, string body, string? token = null)
    {
        using var http = new HttpClient { BaseAddress = Address, DefaultRequestHeaders = { ExpectContinue = true } };
        http.DefaultRequestHeaders.Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token);
        using var response = await http.PostAsync(path, new StringContent(body));
        return (response.StatusCode, await response.Content.ReadFromJsonAsync<JsonElement>());
    }
}
