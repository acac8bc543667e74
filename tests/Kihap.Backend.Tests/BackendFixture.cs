/*
 * Gives each test a SqliteBackend in a temporary folder of its own and a clock that stands still
 * until moved. Cloud is that store at first and an HTTP client once StartServer has run, so
 * helpers such as Join work either way. StartServerProgram, FreePort and UntilItAnswers instead
 * run the server as a separate process, with its own database and the real clock. DisposeAsync
 * takes down the server, then the backends, then the folder.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using Kihap.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Configuration;

namespace Kihap.Backend.Tests;

/// <summary>A backend on a fresh file with a clock that the test moves, and on request a real server in front of it.</summary>
public abstract class BackendFixture : IAsyncLifetime
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kihap-backend-");
    /// <summary>
    /// Null until StartServer has run; Address may be read only after that.
    /// </summary>
    private WebApplication? server;

    protected BackendFixture()
    {
        // The field and property initializers have run by now, so Folder and Clock are ready. Few
        // iterations keep the hashes quick.
        Options = new BackendOptions { Database = Path.Combine(Folder, "cloud.db"), HashIterations = 10 };
        Store = new SqliteBackend(Options, Clock);
        Cloud = Store;
    }

    protected string Folder => folder.FullName;

    protected BackendOptions Options { get; }

    protected ManualClock Clock { get; } = new();

    protected SqliteBackend Store { get; }

    /// <summary>What a player talks to.</summary>
    protected ICloudBackend Cloud { get; private set; }

    /// <summary>
    /// The real port is known only once the server has started. Single throws if it listens on more
    /// than one address.
    /// </summary>
    protected Uri Address => new(server!.Urls.Single());

    public virtual Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        // The server goes first, because its routes still use Store.
        if (server is not null)
        {
            await server.DisposeAsync();
        }

        // Without a server, Cloud and Store are the same object, so the store's Dispose must bear
        // a second call. The folder goes last, as an open database file can keep it from being
        // deleted.
        Cloud.Dispose();
        Store.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// The same name gives the same credentials each time, which lets Join log in without keeping
    /// the account.
    /// </summary>
    protected static Account AccountOf(string name) => new(name, new Credentials($"{name}@kihap.test", $"secret-of-{name}"));

    /// <summary>
    /// A key given twice throws.
    /// </summary>
    protected static Dictionary<string, string> Map(params (string Key, string Value)[] pairs) => pairs.ToDictionary();

    /// <summary>
    /// The request is already under way when it is passed in; only a CloudException itself, not
    /// another type, satisfies the check.
    /// </summary>
    protected static async Task AssertRefused(CloudError expected, Task request) =>
        Assert.Equal(expected, (await Assert.ThrowsAsync<CloudException>(() => request)).Error);

    /// <param name="limitsSignIns">Keeps the server's limit on sign-ins, which the other tests would soon reach.</param>
    /// <param name="more">Further settings of the server.</param>
    protected async Task StartServer(bool limitsSignIns = false, params KeyValuePair<string, string?>[] more)
    {
        // Later sources win, so "more" can override the lines above it: SignInLimit:Permits given
        // there replaces the 0 that switches the limit off.
        var settings = new ConfigurationBuilder()
            .AddInMemoryCollection([new("Urls", CloudServer.AnyLoopbackPort), new("Logging:LogLevel:Default", "None")])
            .AddInMemoryCollection(limitsSignIns ? [] : [new("SignInLimit:Permits", "0")])
            .AddInMemoryCollection(more)
            .Build();
        // The server shares the fixture's store and clock, so a test can look behind it and move
        // its sign-in windows.
        server = CloudServer.Build(Store, Clock, settings);
        await server.StartAsync();
        Cloud = new HttpBackend(Address);
    }

    /// <summary>The server's own program, as an operator starts it, with a settings file in this fixture's folder.</summary>
    /// <param name="environment">Variables of its environment, which it reads settings from too.</param>
    protected Process StartServerProgram(string json, string urls, params (string Name, string Value)[] environment)
    {
        var settings = Path.Combine(Folder, "settings.json");
        File.WriteAllText(settings, json);
        // The server's assembly is expected beside the tests' own.
        var server = Path.Combine(AppContext.BaseDirectory, "Kihap.Server.dll");
        // The dotnet command sets DOTNET_HOST_PATH, so the child runs on the same host as the
        // tests; otherwise the one on the path is used. Its database is "other.db", apart from the
        // fixture's store.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { server, "--settings", settings, "--database", Path.Combine(Folder, "other.db"), "--urls", urls },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        // The caller must end the process: DisposeAsync does not know of it, yet deletes the
        // folder that holds its files.
        return Process.Start(start)!;
    }

    protected static int FreePort()
    {
        // Port 0 lets the system choose. The listener must be stopped before the number is handed
        // out, or the program could not bind to it.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    protected static async Task UntilItAnswers(Process program, Uri server)
    {
        using var http = new HttpClient { BaseAddress = server };
        // Tries about every 100 ms, for 30 seconds of real time: ManualClock has no effect on
        // another process.
        for (var wait = Stopwatch.StartNew(); wait.Elapsed < TimeSpan.FromSeconds(30); await Task.Delay(100))
        {
            // A program that has ended will never answer, so the test fails at once with what it
            // wrote, such as the line about a bad setting.
            if (program.HasExited)
            {
                Assert.Fail(await program.StandardError.ReadToEndAsync());
            }

            // A refused connection and an error status both raise HttpRequestException, and both
            // lead to another try.
            try
            {
                (await http.GetAsync(Wire.Date)).EnsureSuccessStatusCode();
                return;
            }
            catch (HttpRequestException)
            {
                // Not listening yet.
            }
        }

        Assert.Fail("The server did not start.");
    }

    /// <summary>A raw request from a chosen address of this machine's loopback network.</summary>
    /// <param name="to">The server; by default the fixture's own.</param>
    protected async Task<HttpResponseMessage> PostFrom(
        IPAddress from, string path, object body, string? forwardedFor = null, Uri? to = null)
    {
        var handler = new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(from, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                // The stream owns the socket, so closing the connection closes both.
                return new NetworkStream(socket, ownsSocket: true);
            },
        };
        using var http = new HttpClient(handler) { BaseAddress = to ?? Address };
        if (forwardedFor is not null)
        {
            http.DefaultRequestHeaders.Add("X-Forwarded-For", forwardedFor);
        }

        // The answer's body is buffered before this returns, so it can still be read after the
        // client is disposed.
        return await http.PostAsJsonAsync(path, body, Wire.Json);
    }

    /// <summary>
    /// On a server that limits sign-ins, each call spends two permits, one to register and one to
    /// log in; setting the name costs none.
    /// </summary>
    protected async Task<Session> Join(string name)
    {
        await Cloud.RegisterAsync(AccountOf(name));
        var session = await Cloud.LoginAsync(AccountOf(name).Credentials);
        await Cloud.SetDisplayNameAsync(session.Token, name);
        return session;
    }

    protected sealed class ManualClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 5, 6, 7, 8, 9, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;

        // Time that is measured, as by the sign-in limit, moves with it.
        public override long GetTimestamp() => Now.UtcTicks;

        /// <summary>
        /// Must match GetTimestamp, which counts ticks of 100 ns: moving Now by a minute adds
        /// 600,000,000, and divided by 10,000,000 a second that measures as 60 seconds.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;
    }
}
