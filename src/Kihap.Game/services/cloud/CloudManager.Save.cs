using Kihap.Backend;

namespace Kihap.Game;

// The cloud copy of the save.
public sealed partial class CloudManager
{
    public static TimeSpan LoadCooldown { get; } = TimeSpan.FromHours(12);

    /// <summary>The layer of the busy pop-up and the dialogs, unless the main scene has been left while an answer was on its way.</summary>
    private static UI_05_Manager? Dialogs => UI_Controller.Existing?.ui_05;

    public void SaveDataToSever()
    {
        Dialogs?.OpenLoadingPop();
        Upload(OnDataSend, error => Fail(error, "cloudsave_noanswer", "cloudsave_refused"));
    }

    /// <summary>Tries once. The goods are on the disk already, so a failure costs only the cloud copy, and only a newer copy is told.</summary>
    public void SaveDataToSever_AfterPur() => Upload(OnDataSend_2, OnErrorAfterPur);

    public void LoadDataFromServer()
    {
        Dialogs?.OpenLoadingPop();
        Ask((cloud, cancel) => cloud.GetUserDataAsync(cancel), OnLoadData, error => Fail(error, "cloudload_noanswer", "cloudload_refused"));
    }

    private void Upload(Action onDone, Action<CloudException> onError)
    {
        var json = Core.Snapshot();
        Tell((cloud, cancel) => cloud.SetUserDataAsync(CloudKeys.Save, json, cancel), onDone, onError);
    }

    private void OnDataSend()
    {
        Report("savecom");
        OnDataSend_2();
    }

    private void OnDataSend_2() => Save.etc.lastSave = Now;

    private void OnLoadData(IReadOnlyDictionary<string, string> userData)
    {
        if (!userData.TryGetValue(CloudKeys.Save, out var json))
        {
            Report("notsaved");
            return;
        }

        if (!SaveJson.TryReadSave(json, out var loaded, out var fault, out var isNewer))
        {
            World.Log.Warning("The cloud copy was not loaded: {Fault}", fault);
            Report(isNewer ? "newersave" : "badsave");
            return;
        }

        // The fight under way belongs to the old save; the title sets the time going again.
        World.TimeScale = 0;
        loaded.etc.lastLoad = Now + LoadCooldown;
        Core.ReplacePlayerData(loaded);
        Core.CheckNewData(StartManager.SaveAndReturnToTitle);
        Dialogs?.CloseLoadingPop();
    }

    private void OnErrorLoad(CloudException error)
    {
        OnError(error);
        Dialogs?.CloseLoadingPop();
    }

    /// <summary>A request that the player made and that did not happen says so, and why.</summary>
    private void Fail(CloudException error, string noAnswer, string refused)
    {
        OnErrorLoad(error);
        var reason = error.Error switch
        {
            CloudError.Outdated => "cloudnewer",
            CloudError.NoAnswer => noAnswer,
            _ => refused,
        };
        Dialogs?.OpenConPop(Texts.Common(reason));
    }

    private void OnErrorAfterPur(CloudException error)
    {
        OnError(error);
        if (error.Error == CloudError.Outdated)
        {
            Dialogs?.OpenConPop(Texts.Common("purchasenewer"));
        }
    }

    private static void Report(string textKey)
    {
        Dialogs?.CloseLoadingPop();
        Dialogs?.OpenConPop(Texts.Common(textKey));
    }
}
