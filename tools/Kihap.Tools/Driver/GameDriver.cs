using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Kihap.Tools;

/// <summary>The real game with no window, in a data folder of its own, played by taps. Tests, shots and the bot all use it.</summary>
public sealed partial class GameDriver : HeadlessHost
{
    /// <summary>A Wednesday morning in mid-month, far from any reset.</summary>
    public static readonly DateTime FirstDay = new(2030, 5, 15, 10, 0, 0, DateTimeKind.Local);

    private readonly Recorder recorder = new();
    private int seed;

    /// <summary>Launches the game. No frame has run yet, so its services can still be replaced.</summary>
    /// <param name="systemLanguage">The device's two-letter code.</param>
    public GameDriver(string systemLanguage = "en", int seed = 1, GameSettings? settings = null)
        : base(null!)
    {
        (SystemLanguage, this.seed) = (systemLanguage, seed);
        Settings = settings ?? QuickSettings;
        DataFolder = Folder;
        Launch();
    }

    public static GameSettings QuickSettings => new() { Online = new() { HashIterations = 1 } };

    public string Folder { get; } = Directory.CreateTempSubdirectory("kihap-").FullName;

    /// <summary>The folder that the game is given for its files: <see cref="Folder"/>, or one inside it. Read at each launch.</summary>
    public string DataFolder { get; set; }

    public ManualClock Clock { get; } = new(FirstDay);
    public string SystemLanguage { get; }

    /// <summary>Read at each launch.</summary>
    public GameSettings Settings { get; set; }

    /// <summary>The names of the latest sounds and music, oldest first.</summary>
    public List<string> Sounds { get; } = [];

    public List<string> OpenedPages { get; } = [];

    /// <summary>What the game has logged as an error.</summary>
    public List<string> Errors => recorder.Errors;

    public DataManager Core => Current(() => DataManager.Instance);
    public Data Save => Core.playerData;
    public UI_Controller UI => Current(() => UI_Controller.Instance);
    public GameManager Game => Current(() => GameManager.Instance);

    /// <summary>Starts the program anew on the same data folder, without letting the old one close: as after a crash.</summary>
    public void Launch()
    {
        const int soundsKept = 200;
        World?.Dispose();
        var device = new Device { DataFolder = DataFolder, Language = SystemLanguage, Clock = Clock, OpenPage = OpenedPages.Add };
        World = GameApp.Create(
            ProjectFolders.Resources, device, Settings, seed++, new LoggerConfiguration().WriteTo.Sink(recorder).CreateLogger());
        World.Mixer.Started += clip =>
        {
            Sounds.Add(clip.Name);
            Sounds.RemoveRange(0, Math.Max(0, Sounds.Count - soundsKept));
        };
    }

    /// <summary>
    /// Writes a prepared save into the folder, for a game that is started on it later, and reads it back. The game writes
    /// nothing over a file between the title and the main scene, so a save prepared there has to be put in place this way.
    /// </summary>
    public void WriteSave(Data save)
    {
        var file = new SaveFile(Folder, SaveFile.PlayerName, Settings.SavePassword);
        string json = SaveJson.Write(save);
        file.Write(json);
        string? fault = !file.TryReadSave(out var written, out var unfit) ? unfit
            : SaveJson.Write(written) != json ? $"it holds stage {written.stageData.clearStage}, prologue seen {written.etc.isPrologued}"
            : null;
        if (fault != null)
        {
            throw new InvalidOperationException(
                $"The save written to {file.FullPath} is not the one prepared, of stage {save.stageData.clearStage} and prologue seen " +
                $"{save.etc.isPrologued}: {fault}.");
        }
    }

    /// <summary>Closes the window, stays away for a while, and starts again up to the main scene.</summary>
    public void Restart(TimeSpan away = default)
    {
        World.Close();
        Clock.Advance(away);
        Launch();
        SignIn();
        EnterGame();
    }

    /// <summary>The thirty-second save comes, then the program is killed and started again up to the main scene.</summary>
    public void KillAfterAutosave()
    {
        World.SetPaused(true);
        World.SetPaused(false);
        Launch();
        SignIn();
        EnterGame();
    }

    /// <summary>The machine sleeps: the wall clock jumps, and the game hears of it as a change of focus.</summary>
    public void Sleep(TimeSpan span)
    {
        Clock.Advance(span);
        World.BlinkFocus();
        Run(0.1);
    }

    public override void Dispose()
    {
        // A request still under way would write into the folder while it is being deleted.
        World.Mailbox.WaitForAll(TimeSpan.FromSeconds(WaitsForAnswers ? 10 : 0));
        base.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private T Current<T>(Func<T> read)
    {
        World.MakeCurrent();
        return read();
    }

    private sealed class Recorder : ILogEventSink
    {
        public List<string> Errors { get; } = [];

        public void Emit(LogEvent logEvent)
        {
            if (logEvent.Level >= LogEventLevel.Error)
            {
                Errors.Add(logEvent.RenderMessage());
            }
        }
    }
}
