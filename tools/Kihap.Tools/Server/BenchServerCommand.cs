/*
 * Runs a leaderboard server in this process and times it over HTTP. Run starts the server,
 * registers the clients, fills the database directly with players, and then measures the two
 * leaderboard requests, the simultaneous saves and the memory of the sign-in limit in turn. Each
 * measurement prints its figures and returns whether it kept to its limit; the command's exit code
 * is 0 only if all of them did.
 */
using System.CommandLine;
using System.Diagnostics;
using Kihap.Backend;
using Kihap.Server;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;

namespace Kihap.Tools;

/// <summary>Measures a server of its own, on loopback and on a throwaway database.</summary>
public static class BenchServerCommand
{
    private const int Players = 100_000;
    private const int Clients = 64;
    private const int SavesPerClient = 10;
    private const int SaveBytes = 32 * 1024;
    private const int WarmUps = 100;
    private const int Samples = 1000;
    /// <summary>
    /// The limit for the 99th percentile, not for the median.
    /// </summary>
    private const double BudgetMilliseconds = 20;

    public static Command Create()
    {
        var command = new Command(
            "bench-server",
            $"Time the leaderboard with {Players:n0} players and {Clients} saves at once, and weigh the sign-in limit's memory.");
        command.SetAction(async (_, _) =>
        {
            var folder = Directory.CreateTempSubdirectory("kihap-bench-");
            try
            {
                // Run has to be awaited inside the try: the folder may go only after Run has
                // disposed the server and the store that use the database in it.
                return await Run(Path.Combine(folder.FullName, "bench.db")) ? 0 : 1;
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        });
        return command;
    }

    private static async Task<bool> Run(string database)
    {
        // Signing in is not what is measured here.
        using var store = new SqliteBackend(new BackendOptions { Database = database, HashIterations = 1 }, TimeProvider.System);
        var settings = new ConfigurationBuilder()
            .AddInMemoryCollection(
            [
                new("Urls", CloudServer.AnyLoopbackPort), new("Logging:LogLevel:Default", "Warning"), new("SignInLimit:Permits", "0"),
            ])
            .Build();
        await using var server = CloudServer.Build(store, TimeProvider.System, settings);
        await server.StartAsync();
        // The address can be read only after StartAsync, when the server has bound its port.
        using var cloud = new HttpBackend(new Uri(server.Urls.Single()));

        var clients = await Task.WhenAll(Enumerable.Range(0, Clients).Select(number => Join(cloud, $"client{number}")));
        // Filling goes around the running server, through a connection of its own to the same
        // file.
        Populate(database);

        // Last place is the slowest to find: everyone else has to be counted.
        var last = clients[0];
        // Seeded scores run from 1 * 1,000,000 + 0 to 300 * 1,000,000 + 2999, so 1,000,001 is
        // beaten by all but a player who drew exactly 1,000,000.
        await last.UpdateStatisticAsync("HighScore", 1_000_001);
        // Positions count from zero, hence the added one.
        Console.WriteLine($"own rank: {(await last.GetLeaderboardEntryAsync("HighScore", last.PlayerId))!.Position + 1:n0}");

        // The single & runs the later measurements even after one has failed, so a run prints all
        // its figures. They are awaited one after another and do not disturb each other's times.
        return await Measure("top 100", () => last.GetLeaderboardAsync("HighScore", Limits.MaxLeaderboardEntries))
            & await Measure("own rank", () => last.GetLeaderboardEntryAsync("HighScore", last.PlayerId))
            & await SaveAtOnce(clients)
            & await SignInMemoryBench.Run(store);
    }

    private static async Task<CloudSession> Join(ICloudBackend cloud, string name)
    {
        // The name makes the address unique, so the clients can register at the same time.
        var credentials = new Credentials($"{name}@kihap.test", $"password-{name}");
        await cloud.RegisterAsync(new Account(name, credentials));
        return await CloudSession.LoginAsync(cloud, credentials);
    }

    // Straight into the file: one durable write for each player would take minutes.
    private static void Populate(string database)
    {
        // Without pooling, disposing the connection really closes the file, which would otherwise
        // stay open when the folder is deleted.
        using var connection = new SqliteConnection($"Data Source={database};Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        // The recursion counts from 1 to $players, and the second insert crosses the players with
        // three statistic names: 100,000 seeded players give 300,000 rows. SQLite names the
        // unnamed column of VALUES column1.
        command.CommandText = """
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < $players)
            INSERT INTO players SELECT hex(randomblob(8)), i || '@kihap.test', 'user' || i, 'name' || i, 'US', x'00', 1, x'00' FROM n;
            INSERT INTO statistics (player, name, value)
            SELECT id, column1, (1 + abs(random() % 300)) * 1000000 + abs(random() % 3000)
            FROM players, (VALUES ('kv1'), ('kv2'), ('HighScore')) WHERE display_name IS NOT NULL;
            """;
        command.Parameters.AddWithValue("$players", Players);
        command.ExecuteNonQuery();
    }

    private static async Task<bool> Measure(string name, Func<Task> request)
    {
        var times = new List<double>();
        for (var i = 0; i < WarmUps + Samples; i++)
        {
            var start = Stopwatch.GetTimestamp();
            await request();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        // The warm-ups are skipped before sorting, while the list is still in time order;
        // afterwards the skip would drop the fastest requests instead.
        var sorted = times.Skip(WarmUps).Order().ToList();
        // 1000 * 99 / 100 is index 990, which leaves nine slower samples above it.
        var p99 = sorted[Samples * 99 / 100];
        Console.WriteLine($"{name}: median {sorted[Samples / 2]:0.0} ms, 99th percentile {p99:0.0} ms (budget {BudgetMilliseconds} ms)");
        return p99 <= BudgetMilliseconds;
    }

    private static async Task<bool> SaveAtOnce(CloudSession[] clients)
    {
        var watch = Stopwatch.StartNew();
        // The clients run side by side, but each waits for one save before its next: 64 * 10 = 640
        // saves, at most 64 at once.
        var lost = (await Task.WhenAll(clients.Select(CountLostSaves))).Sum();
        Console.WriteLine($"{Clients} clients, {SavesPerClient} saves each: {lost} lost, {watch.Elapsed.TotalSeconds:0.0} s");
        return lost == 0;
    }

    private static async Task<int> CountLostSaves(CloudSession client)
    {
        var lost = 0;
        for (var round = 0; round < SavesPerClient; round++)
        {
            // Player and round make each text different, so reading back an older save or another
            // player's counts as lost.
            var save = $"{client.PlayerId} {round}".PadRight(SaveBytes, 'x');
            await client.SetUserDataAsync(CloudKeys.Save, save);
            // A missing key gives null, which also counts as lost.
            lost += (await client.GetUserDataAsync()).GetValueOrDefault(CloudKeys.Save) == save ? 0 : 1;
        }

        return lost;
    }
}
