namespace Kihap.Game;

/// <summary>
/// The owner of the player's state: the save, the tables, the stats and the wallet. This file is the start-up,
/// from the title scene through the sign-in to the start button.
/// </summary>
public sealed partial class DataManager : SingleTon<DataManager>
{
    public const string UnsupportedNotice = "Sorry for that \n Not Supported Country!!";

    private static readonly string[] SupportedLanguages = ["ja", "ko", "en", "fr", "de"];

    /// <summary>Absent on the title scene until a save has been read or built.</summary>
    public Data playerData = null!;

    public ServerTime svTime = null!;

    /// <summary>The start button has been used.</summary>
    public bool isStartedStartMn;

    public bool isStarted;

    /// <summary>This start made a new player.</summary>
    public bool isFirstOn;

    /// <summary>The boot gate has been passed, so the start button works.</summary>
    public bool isLoginSuc;

    /// <summary>The player chose to play without the cloud. A later sign-in that goes through ends it.</summary>
    public bool isOffline;

    /// <summary>The delivery timer is armed.</summary>
    public bool isReadyDel;

    /// <summary>The scene that the loading scene opens.</summary>
    public string curLoadSc = "";

    public Table lng => Texts.All;
    public Table projectJson => Tables.Project;
    public Table stageJson => Tables.Stage;
    public Table stageNorJson => Tables.NormalStage;
    public Table bookJs => Tables.Book;

    private static StartManager Title => StartManager.Instance;
    private static CloudManager Cloud => CloudManager.Instance;

    /// <summary>
    /// The managers that the title scene brings. Those that outlive it are built on the first visit only; on a return the kept
    /// data manager runs its title steps again.
    /// </summary>
    public static Node BuildManagers()
    {
        var managers = new Node("managers").Add<TitleSteps>().Node;
        if (Existing is null)
        {
            var data = new Node(nameof(DataManager));
            data.Add<DataManager>().svTime = data.Add<ServerTime>();
            managers.Holding(new Node(nameof(EventManager)).Add<EventManager>(), data);
        }

        return managers.Holding(new Node(nameof(AudioManager)).Add<AudioManager>());
    }

    /// <summary>Loads the four tables now, so that a missing one stops the start and not a fight.</summary>
    public void SetJsonData(Action? ac = null)
    {
        _ = (stageJson, projectJson, bookJs, stageNorJson);
        ac?.Invoke();
    }

    public Table? setJsonData(string path) => Tables.Find(path);

    public string GetLng() => Texts.SystemLanguage;

    public void SetLngJson() => Texts.Use(playerData.etc.lng);

    public void CheckInternet()
    {
        if (World.Device.IsNetworkReachable())
        {
            StartInit();
        }
        else
        {
            Ask("internet", CheckInternet);
        }
    }

    public void StartInit()
    {
        // The spinner comes first, because a chain that is answered at once ends by stopping it.
        Title.OpenLoading();
        Cloud.LoginInit();
    }

    public void PlatformLoginFail() => Ask("signinfail", Cloud.PlatformLogin);

    public void MakeNick()
    {
        // Behind a dialog that quits, a name could still be typed and sent.
        if (!Title.mainConPop.IsFinal)
        {
            Title.nickInputcon.Open();
        }
    }

    /// <summary>The player has signed in, or has chosen to play offline.</summary>
    public void ReadyToGo()
    {
        if (Cloud.isCheater)
        {
            Title.mainConPop.OpenQuit(Texts.Common("block"));
        }
        else
        {
            InitData();
        }
    }

    /// <summary>The boot gate: reads the save or builds a new player.</summary>
    public void InitData()
    {
        Node.KeepAcrossScenes();
        SetJsonData();
        if (!ReadSave(afterDamage: InitData))
        {
            return;
        }

        isStarted = false;
        isLoginSuc = true;
        isFirstOn = playerData is null;
        if (isFirstOn)
        {
            SetPlayerData(Title.StopLoading);
            SaveJsonData();
            return;
        }

        if (!isOffline && Cloud.version != World.Device.AppVersion)
        {
            Title.mainConPop.OpenLeaving(Texts.Common("version"), HasStorePage ? (Texts.Common("updatebtn"), OpenStorePage) : null);
        }

        Title.StopLoading();
        CheckNewData();
        SetDiction();
        SetPresentData();
    }

    public void ResetStart() => isStartedStartMn = false;

    public void StartGame()
    {
        if (isStarted)
        {
            return;
        }

        isStartedStartMn = isStarted = true;
        curLoadSc = SceneNames.Main;
        if (!isLoginSuc)
        {
            return;
        }

        PoolManager.Instance.StartPool();
        if (playerData.etc.isPrologued)
        {
            RunCalendarResets();
        }

        World.Scenes.Load(playerData.etc.isPrologued ? SceneNames.Loading : SceneNames.Prologue);
        Play("btn");
    }

    private void EnterTitle()
    {
        IsSaveInPlay = false;
        World.Device.KeepScreenAwake = true;
        World.Device.TargetFrameRate = 60;
        World.Log.Information("The save file is {Path}", PlayerFile.FullPath);

        var isUsable = ReadSave(afterDamage: CheckInternet);
        var language = playerData?.etc.lng ?? GetLng();
        Texts.Use(language);
        AudioManager.Instance.PlayBgm("main");
        Title.SetTitleSpr(language);
        if (isUsable)
        {
            CheckInternet();
        }

        if (!SupportedLanguages.Contains(World.Device.Language))
        {
            Title.mainConPop.OpenQuit(UnsupportedNotice);
        }
    }

    // Whole months and whole dates: the same month a year later, or the same day a month later, is a new one.
    private void RunCalendarResets()
    {
        var monthly = playerData.paList.FindAll(package => package.isMonthPurchase);
        if (monthly.Exists(package => (package.purYear, package.purMonth) != (Now.Year, Now.Month)))
        {
            monthly.ForEach(package => (package.purChaseCount, package.purMonth, package.purYear) = (0, Now.Month, Now.Year));
            SaveJsonData();
        }

        if (playerData.dic_CoolTime[Cooldown.Sundo] <= Now)
        {
            playerData.stageData.sundo = NewPlayer.FirstSundoLevel();
        }

        var exchange = playerData.exchange;
        if ((exchange.dayYear, exchange.dayMonth, exchange.dayNum) != (Now.Year, Now.Month, Now.Day))
        {
            (exchange.dayCount, exchange.dayNum, exchange.dayMonth, exchange.dayYear) = (0, Now.Day, Now.Month, Now.Year);
            NewPlayer.ResetDailyMissions(playerData);
        }
    }

    /// <summary>Opens the title pop-up with a text of "common". Its other button quits.</summary>
    private void Ask(string key, Action confirm) => Title.mainConPop.Open(confirm, World.Quit, Texts.Common(key));

    private static bool HasStorePage => GameSettings.Current.StorePage is { Length: > 0 };

    private void OpenStorePage()
    {
        if (HasStorePage)
        {
            World.Device.OpenPage(GameSettings.Current.StorePage);
        }
    }

    /// <summary>The creation and start steps of the data manager, which every visit to the title runs, the first and each return.</summary>
    private sealed class TitleSteps : Component
    {
        protected override void OnCreate() => World.TimeScale = 1;

        protected override void OnStart() => Instance.EnterTitle();
    }
}
