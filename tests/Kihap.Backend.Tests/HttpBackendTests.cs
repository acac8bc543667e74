/*
 * Tests the HTTP client alone against a bare loopback listener, with no real server behind it.
 * Each networked test starts a request without awaiting it, accepts the connection itself and then
 * answers badly, stays silent or goes away. AssertNoAnswer then demands that the failure arrive as
 * one CloudError and not as an exception of the network layer.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kihap.Backend.Tests;

public sealed class HttpBackendTests
{
    private static readonly Credentials Mari = new("mari@kihap.test", "long enough");

    /// <summary>
    /// The host is judged as a whole: "127.0.0.1.kihap.example" only begins like a loopback address
    /// and is refused.
    /// </summary>
    [Theory]
    [InlineData("https://kihap.example", true)]
    [InlineData("http://127.0.0.1:5280", true)]
    [InlineData("http://localhost:5280", true)]
    [InlineData("http://[::1]:5280", true)]
    [InlineData("http://kihap.example", false)]
    [InlineData("http://127.0.0.1.kihap.example", false)]
    [InlineData("ftp://127.0.0.1", false)]
    public void PlainHttpIsForLoopbackOnly(string address, bool isAccepted) =>
        Assert.Equal(isAccepted, Record.Exception(() => new HttpBackend(new Uri(address)).Dispose()) is null);

    /// <summary>
    /// In turn: nothing at all, a body shorter than its announced 99 bytes, JSON without the
    /// expected fields, an error page that is not JSON, and a redirect.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 99\r\n\r\n{\"playerId\":")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\n{}")]
    [InlineData("HTTP/1.1 502 Bad Gateway\r\nContent-Length: 6\r\n\r\n<html>")]
    [InlineData("HTTP/1.1 307 Moved\r\nLocation: /elsewhere\r\nContent-Length: 0\r\n\r\n")]
    public async Task AServerThatDiesOrBabblesGaveNoAnswer(string lastWords)
    {
        using var listener = Listen(out var address);
        using var backend = new HttpBackend(address);
        var login = backend.LoginAsync(Mari);

        using (var connection = await listener.AcceptSocketAsync())
        {
            // Reads the request first, since closing a socket with unread data can reset the
            // connection and lose the reply.
            await connection.ReceiveAsync(new byte[4096]);
            await connection.SendAsync(Encoding.ASCII.GetBytes(lastWords));
            // Stops listening before the connection closes, so a repeated attempt cannot connect
            // and wait forever.
            listener.Stop();
        }

        await AssertNoAnswer(login);
    }

    [Fact]
    public async Task ASilentServerCanBeGivenUpOnAndOneThatIsDownGaveNoAnswer()
    {
        using var listener = Listen(out var address);
        using var backend = new HttpBackend(address);
        using var patience = new CancellationTokenSource();
        var login = backend.LoginAsync(Mari, patience.Token);
        // Once accepted, the client is known to be connected, so the cancellation meets a request
        // under way.
        using var connection = await listener.AcceptSocketAsync();

        await patience.CancelAsync();
        await AssertNoAnswer(login);

        // The client may have kept the connection for its next request, which would then wait on it.
        connection.Close();
        listener.Stop();
        await AssertNoAnswer(backend.GetDateAsync());
    }

    private static TcpListener Listen(out Uri address)
    {
        // Port 0 lets the system choose a free port, which is known only after Start.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        address = new Uri($"http://{listener.LocalEndpoint}");
        return listener;
    }

    private static async Task AssertNoAnswer(Task request) =>
        Assert.Equal(CloudError.NoAnswer, (await Assert.ThrowsAsync<CloudException>(() => request)).Error);
}
