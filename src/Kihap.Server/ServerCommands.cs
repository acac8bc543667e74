/*
 * Defines the command line and what each command does. Every action goes through Run, which merges
 * the settings, has the backend's options checked, does the work, and turns expected failures into
 * one line on the error output and exit code 1. The root command serves over HTTP until it is
 * cancelled; ban and unban open the database themselves and need no running server.
 */
using System.CommandLine;
using Kihap.Backend;
using Microsoft.Extensions.Options;

namespace Kihap.Server;

/// <summary>The operator's command line: serve, ban and unban.</summary>
public static class ServerCommands
{
    private const string DefaultSettingsFile = "kihap-server.json";

    public static RootCommand Create()
    {
        // Recursive, so it may also follow ban or unban. A file named here must exist; without the
        // option Run tries the default name in the current folder, where absence is no error.
        var settingsFile = new Option<FileInfo>("--settings")
        {
            Description = $"The settings file [default: {DefaultSettingsFile}].",
            Recursive = true,
        };
        var database = new Option<string>("--database") { Description = "The SQLite file.", Recursive = true };
        // Not recursive: it concerns serving alone, and is not accepted after ban or unban.
        var urls = new Option<string>("--urls") { Description = $"Where to listen [default: {CloudServer.DefaultAddress}]." };
        var root = new RootCommand("Serves accounts, cloud saves, the leaderboard and the time to players of Kihap.")
        {
            settingsFile.AcceptExistingOnly(),
            database,
            urls,
            BanCommand("ban", "Bans a player.", isBanned: true),
            BanCommand("unban", "Lifts a player's ban.", isBanned: false),
        };
        root.SetAction((line, cancel) => Run(line, async (settings, options) =>
        {
            // Disposal runs in reverse order, so the application is gone before the backend that
            // its routes use.
            using var backend = new SqliteBackend(options, TimeProvider.System);
            await using var app = CloudServer.Build(backend, TimeProvider.System, settings);
            await app.RunAsync(cancel);
        }));
        return root;

        Command BanCommand(string name, string description, bool isBanned)
        {
            var player = new Argument<string>("player") { Description = "The id shown in the player's options, or their nickname." };
            var command = new Command(name, description) { player };
            command.SetAction((line, cancel) => Run(line, async (_, options) =>
            {
                // Stops a mistyped path before a backend is opened on it. The exception is an
                // IOException, so Run prints its message and returns 1.
                if (!File.Exists(options.Database))
                {
                    throw new FileNotFoundException($"There is no database at {Path.GetFullPath(options.Database)}.");
                }

                using var backend = new SqliteBackend(options, TimeProvider.System);
                await backend.SetBanAsync(line.GetRequiredValue(player), isBanned, cancel);
                line.InvocationConfiguration.Output.WriteLine($"{line.GetValue(player)} is {(isBanned ? "banned" : "not banned")}.");
            }));
            return command;
        }

        async Task<int> Run(ParseResult line, Func<IConfiguration, BackendOptions, Task> work)
        {
            try
            {
                // An option not given is null and is filtered out below; kept, it would hide the
                // value from the file or the environment.
                var given = new Dictionary<string, string?> { ["Database"] = line.GetValue(database), ["Urls"] = line.GetValue(urls) };
                // Later sources win: command line over environment over file. The prefix is cut
                // off and a double underscore parts sections, so KIHAP_SERVER_SignInLimit__Permits
                // sets SignInLimit:Permits.
                var settings = new ConfigurationBuilder()
                    .AddJsonFile(line.GetValue(settingsFile)?.FullName ?? Path.GetFullPath(DefaultSettingsFile), optional: true)
                    .AddEnvironmentVariables("KIHAP_SERVER_")
                    .AddInMemoryCollection(given.Where(pair => pair.Value is not null))
                    .Build();
                await work(settings, Settings.BackendOf(settings));
                return 0;
            }
            catch (Exception failure) when (failure is CloudException or IOException or UnauthorizedAccessException
                or InvalidDataException or InvalidOperationException or OptionsValidationException or AggregateException)
            {
                // InvalidDataException comes from malformed JSON in the file, and
                // AggregateException from several settings failing their checks at the start.
                // Exceptions of other kinds pass through.
                line.InvocationConfiguration.Error.WriteLine(Settings.Say(failure));
                return 1;
            }
        }
    }
}
