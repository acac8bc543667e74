using Kihap.Game;
using Serilog;
using Serilog.Core;

namespace Kihap.Desktop;

/// <summary>Wires the game to this machine, runs it, and turns whatever stops it into one line and an exit status.</summary>
public static class Launcher
{
    private const long LogSizeLimit = 1 << 20;

    /// <param name="unmet">What the system lacks, found before the data folder could be opened to say so.</param>
    public static int Run(string dataDir, StartupException? unmet = null)
    {
        try
        {
            using var folder = DataFolder.Claim(dataDir);
            using var log = OpenLog(folder.Path);
            try
            {
                return unmet is null ? Play(folder.Path, log) : throw unmet;
            }
            catch (Exception e) when (e is StartupException or AssetException)
            {
                // Where no console is shown, as on Windows, the log and the message box are all that the player sees.
                log.Fatal("The game cannot run: {Cause}", e.Message);
                return Fail(e.Message);
            }
            catch (Exception e) when (LoadFailure.Find(e) is { } missing)
            {
                string cause = LoadFailure.Describe(missing);
                log.Fatal(e, "The game cannot run: {Cause}", cause);
                return Fail(cause);
            }
            catch (Exception e)
            {
                log.Fatal(e, "The game stopped on an error");
                return Fail(StoppedOn(e, folder.Path));
            }
        }
        catch (StartupException e)
        {
            return Fail(e.Message);
        }
    }

    private static int Play(string folder, ILogger log)
    {
        SystemCrypto.Check();
        NativeHeap.MapLargeBlocksApart();
        var settings = SettingsReader.Read(AppContext.BaseDirectory, folder);
        var resources = ShippedAssets.Open();
        ShippedAssets.WarmUp(resources);
        using var signals = new StopSignals();
        using var window = new GameWindow();
        var device =
            new Device { DataFolder = folder, Language = SystemServices.Language(settings.Language), OpenPage = SystemServices.OpenPage };
        using var world = CreateWorld(resources, device, settings, log);
        using var sound = SoundOutput.TryOpen(world.Mixer, log);
        XErrors.Play(() =>
        {
            // Xlib asks no more of the game than this, between two of its steps, as with any call into the window.
            log.Fatal("The game stopped: {Cause}", XErrors.ConnectionLost);
            world.Close();
            Fail(XErrors.ConnectionLost);
        });
        window.SetIcon(resources);
        return PlayOut(world, () => PlayInWindow(world, window, signals), folder, log, Fail);
    }

    private static void PlayInWindow(World world, GameWindow window, StopSignals signals)
    {
        new GameLoop(world, window).Run(() => signals.Received || XErrors.Refused);
        if (XErrors.Refused)
        {
            throw new StopException(XErrors.Stopped());
        }
    }

    /// <summary>Plays, then closes the world, which saves; only then does it report an error, with <paramref name="fail"/>.</summary>
    /// <remarks>A player may end a game that waits on a message box rather than answer it, and that must cost no progress.</remarks>
    public static int PlayOut(World world, Action play, string folder, ILogger log, Func<string, int> fail)
    {
        string? failure = null;
        try
        {
            play();
        }
        catch (StopException e)
        {
            log.Fatal("The game stopped: {Cause}", e.Message);
            failure = e.Message;
        }
        catch (Exception e) when (e is not AssetException)
        {
            log.Fatal(e, "The game stopped on an error");
            failure = StoppedOn(e, folder);
        }
        finally
        {
            world.Close();
        }

        return failure is null ? 0 : fail(failure);
    }

    private static World CreateWorld(Resources resources, Device device, GameSettings settings, ILogger log)
    {
        try
        {
            return GameApp.Create(resources, device, settings, Random.Shared.Next(), log);
        }
        catch (Exception e) when (e is ArgumentException or UriFormatException)
        {
            throw new StartupException($"a setting is wrong: {e.Message}", e);
        }
    }

    private static Logger OpenLog(string folder) => new LoggerConfiguration()
        .MinimumLevel.Debug()
        .WriteTo.File(
            Path.Combine(folder, "kihap.log"), fileSizeLimitBytes: LogSizeLimit, rollOnFileSizeLimit: true, retainedFileCountLimit: 2)
        .CreateLogger();

    private static string StoppedOn(Exception e, string folder) =>
        $"the game stopped on an error ({e.Message}); {Path.Combine(folder, "kihap.log")} has the details.";

    private static int Fail(string cause)
    {
        string line = $"Kihap: {cause.ReplaceLineEndings(" ")}";
        Console.Error.WriteLine(line);
        // A program started from the Finder or the Start menu has no console; a Linux one is most often started from a terminal.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            SystemServices.ShowError(line);
        }

        return 1;
    }
}
