using System.CommandLine;
using System.Net;
using System.Net.Http.Json;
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

    private Task<int> Operate(params string[] words) => ServerCommands.Create()
        .Parse([.. words, "--database", Options.Database])
        .InvokeAsync(new InvocationConfiguration { Output = TextWriter.Null, Error = TextWriter.Null });

    private async Task<(HttpStatusCode, CloudError)> Post(string path, string body)
    {
        using var http = new HttpClient { BaseAddress = Address, DefaultRequestHeaders = { ExpectContinue = true } };
        using var response = await http.PostAsync(path, new StringContent(body));
        return (response.StatusCode, (await response.Content.ReadFromJsonAsync<Wire.Refusal>(Wire.Json))!.Error);
    }
}
