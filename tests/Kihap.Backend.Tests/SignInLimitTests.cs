using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using Kihap.Server;

namespace Kihap.Backend.Tests;

public sealed class SignInLimitTests : BackendFixture
{
    private static readonly Credentials Mari = AccountOf("mari").Credentials;

    public override Task InitializeAsync() => StartServer(limitsSignIns: true);

    [Fact]
    public async Task PastTheLimitAnAddressIsToldToWaitAndNothingElseIsHeld()
    {
        var (_, token) = await Join("mari");
        for (var attempt = 2; attempt < new SignInLimit().Permits; attempt++)
        {
            await AssertRefused(CloudError.Unauthorized, Cloud.LoginAsync(Mari with { Password = "a wrong guess" }));
        }

        using var refused = await Post(IPAddress.Loopback, Wire.Login, Mari);
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        Assert.InRange(refused.Headers.RetryAfter!.Delta!.Value, TimeSpan.FromSeconds(1), new SignInLimit().Window);
        await AssertRefused(CloudError.NoAnswer, Cloud.LoginAsync(Mari));
        await AssertRefused(CloudError.NoAnswer, Cloud.RegisterAsync(AccountOf("jun")));
        await AssertRefused(CloudError.NoAnswer, Cloud.ChangePasswordAsync(Mari, "a new secret"));

        await AssertRefused(CloudError.Unauthorized, Store.LoginAsync(AccountOf("jun").Credentials));
        Assert.NotEmpty(await Cloud.GetTitleDataAsync(token));
        using var elsewhere = await Post(IPAddress.Parse("127.0.0.2"), Wire.Login, Mari);
        Assert.Equal(HttpStatusCode.OK, elsewhere.StatusCode);
    }

    // From a chosen address of this machine's loopback network.
    private async Task<HttpResponseMessage> Post(IPAddress from, string path, object body)
    {
        var handler = new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(from, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            },
        };
        using var http = new HttpClient(handler) { BaseAddress = Address };
        return await http.PostAsJsonAsync(path, body, Wire.Json);
    }
}
