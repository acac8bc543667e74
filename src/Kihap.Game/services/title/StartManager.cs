namespace Kihap.Game;

/// <summary>What the player sees while the game signs in. The data manager and the cloud client drive it.</summary>
public sealed partial class StartManager : SingleTon<StartManager>
{
    /// <summary>Leaves the game for the title, which signs in again and reads the save back.</summary>
    public static void SaveAndReturnToTitle()
    {
        // The start button waits for that sign-in: it would otherwise replace the save under a game already in play.
        Core.isLoginSuc = Core.isStarted = false;
        Core.ResetStart();
        World.Current.WindUp();
        Core.SaveJsonData();
        World.Current.Scenes.Load(SceneNames.Title);
    }

    public void SetTitleSpr(string language)
    {
        var art = language switch
        {
            Language.Korean => "kor",
            Language.English => "en",
            _ => "jp",
        };
        (picture.SpriteName, logo.SpriteName) = ($"{art}_0", $"{art}_1");
        eyongObj.Active = language == Language.Korean && TermsPage != "";

        // The language is not known yet when the scene is built.
        (lb_Start.Text, lb_Terms.Text) = (Texts.Get("title", "start"), Texts.Get("title", "terms"));
    }

    public void OpenLoading() => spinner.Turn();

    public void StopLoading()
    {
        spinner.Stop();
        OfferStart();
    }

    public void OpenOffLine() => mainConPop.Open(PlayOffline, World.Quit, Texts.Common("offline"));

    public void StartGame()
    {
        if (Core.isLoginSuc && !Core.isStartedStartMn)
        {
            Play("gamestart");
            Core.StartGame();
        }
    }

    public void ClickEyong()
    {
        if (TermsPage != "")
        {
            World.Device.OpenPage(TermsPage);
        }
    }

    private static string TermsPage => OnlineServices.Current.Settings.TermsPage;

    private static void PlayOffline()
    {
        Core.isOffline = true;
        Core.ReadyToGo();
    }
}
