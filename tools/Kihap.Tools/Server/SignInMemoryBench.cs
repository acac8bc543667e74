using System.Net;
using System.Net.Http.Json;
using Kihap.Backend;
using Kihap.Server;
using Microsoft.Extensions.Configuration;

namespace Kihap.Tools;

/// <summary>What the sign-in limit keeps of the addresses that have stopped signing in, with a window shorter than its idle cut.</summary>
internal static class SignInMemoryBench
{
    private const int Addresses = 100_000;
    private const int AtOnce = 32;
    private const long BudgetBytes = 1024 * 1024;
    private const string Proxy = "127.0.0.1";

    // Shorter than the ten seconds after which the framework drops an idle limiter.
    private static readonly TimeSpan Window = TimeSpan.FromSeconds(2);

    // That cut, a window and the framework's sweep, with room.
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(15);

    public static async Task<bool> Run(ICloudBackend store)
    {
        var settings = new ConfigurationBuilder()
            .AddInMemoryCollection(
            [
                new("Urls", CloudServer.AnyLoopbackPort), new("Logging:LogLevel:Default", "Warning"),
                new("SignInLimit:Window", Window.ToString()), new("Proxies:0", Proxy),
            ])
            .Build();
        await using var server = CloudServer.Build(store, TimeProvider.System, settings);
        await server.StartAsync();
        using var http = new HttpClient { BaseAddress = new Uri(server.Urls.Single()) };

        // A first crowd grows the framework's table of addresses and the server's pools, which keep their size once it has
        // gone: only what the second one leaves behind counts.
        await SignIns(http, Addresses, 2 * Addresses);
        await Task.Delay(Wait);
        var before = Heap();
        var limited = await SignIns(http, 0, Addresses);
        var held = Heap() - before;
        await Task.Delay(Wait);
        var left = Heap() - before;

        Console.WriteLine(
            $"sign-in limit, {Addresses:n0} addresses in {Window.TotalSeconds} s windows: {held / Addresses:n0} bytes each at once, "
            + $"{left:n0} bytes left {Wait.TotalSeconds} s later (budget {BudgetBytes:n0}); {limited} refused");
        return left <= BudgetBytes && limited == 0;
    }

    // One failed sign-in from each address, as the proxy names it: every address of 127.1.0.0 on is one of this machine.
    private static async Task<int> SignIns(HttpClient http, int first, int end)
    {
        var limited = 0;
        await Parallel.ForAsync(first, end, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, async (number, cancel) =>
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, Wire.Login)
            {
                Content = JsonContent.Create(new Credentials($"nobody{number}@kihap.test", "not a password"), options: Wire.Json),
                Headers = { { "X-Forwarded-For", $"127.{1 + (number >> 16)}.{(number >> 8) & 255}.{number & 255}" } },
            };
            using var answer = await http.SendAsync(request, cancel);
            if (answer.StatusCode == HttpStatusCode.TooManyRequests)
            {
                Interlocked.Increment(ref limited);
            }
        });
        return limited;
    }

    private static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
