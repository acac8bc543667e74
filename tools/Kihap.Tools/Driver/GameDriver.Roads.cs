namespace Kihap.Tools;

// The ways through the game that everyone takes.
public sealed partial class GameDriver
{
    /// <summary>A returning player in the main scene, with the curtain up.</summary>
    /// <param name="prepare">Changes a new player's save before the game starts; <see cref="Saves"/> has ready-made ones.</param>
    /// <param name="language">"English", "Korean" or "Japanese".</param>
    public static GameDriver Play(Action<Data>? prepare = null, string language = Language.English, int seed = 1, GameSettings? settings = null)
    {
        var game = new GameDriver(CodeOf(language), seed, settings);
        game.SignIn();
        game.Save.etc.isPrologued = true;
        game.Core.isFirstOn = false;
        prepare?.Invoke(game.Save);
        game.Core.SetDiction();
        game.EnterGame();
        return game;
    }

    public static string CodeOf(string language) => language switch
    {
        Language.Korean => "ko",
        Language.Japanese => "ja",
        _ => "en",
    };

    /// <summary>Waits on the title scene until the start button works, giving a nickname if asked for one.</summary>
    public void SignIn(string nickname = "Tester")
    {
        Step();
        RunUntil(() => Core.isLoginSuc || World.Input.Focused != null);
        if (!Core.isLoginSuc)
        {
            Type(nickname);
            Press(Key.Enter);
            RunUntil(() => Core.isLoginSuc);
        }
    }

    /// <summary>From the signed-in title scene to the main scene, with the curtain up.</summary>
    public void EnterGame()
    {
        Tap("StartGame");
        RunUntil(() => World.Scenes.Name == SceneNames.Main);
        WaitForCurtain();
    }

    /// <summary>Waits until the curtain is up, and the first time also until the main scene stands, so that the game saves.</summary>
    public void WaitForCurtain()
    {
        Step();
        RunUntil(() => !UI.curtain.IsShown && Core.IsSaveInPlay);
    }

    /// <summary>Opens a screen by its key, through its bottom button and its tab.</summary>
    public void OpenScreen(string key)
    {
        var menus = Tables.Project["menu"];
        string menu = menus.Keys.First(name => menus[name].Texts.Contains(key));
        if (UI.ui_02.curPop != menu)
        {
            Tap($"{nameof(UI_BTM)}/{menu}");
        }

        Tap($"{nameof(UI_MenuController)}/{key}");
    }

    public void CloseMenu()
    {
        if (UI.ui_02.curPop != "")
        {
            Tap($"{nameof(UI_BTM)}/{UI.ui_02.curPop}");
        }
    }

    /// <summary>Confirms the yes/no dialog.</summary>
    public void AnswerYes() => Tap($"{nameof(UI_YesNoPop)}/ClickCon");

    public void AnswerNo() => Tap($"{nameof(UI_YesNoPop)}/ClickClose");

    /// <summary>Confirms the one-button dialog.</summary>
    public void Acknowledge() => Tap($"{nameof(UI_ConfirmPop)}/ClickCon");

    /// <summary>Closes the reward list by its button.</summary>
    public void TakeReward() => Tap($"{nameof(UI_Reward)}/Confirm");

    /// <summary>The text of the notice on show, or null.</summary>
    public string? Notice => TextsOf(nameof(UI_Notice)).FirstOrDefault();

    /// <summary>The stat bonuses and battle stats as text, for comparing them across a restart.</summary>
    public string StatsDigest() => StatsDigest(Core);

    public static string StatsDigest(DataManager core) =>
        string.Join(' ', core.dic_Stats.Where(bonus => bonus.Value != "0").OrderBy(bonus => bonus.Key))
        + core.ObjectToJson(core.btStat) + core.ObjectToJson(core.playerData.eq_List);
}
