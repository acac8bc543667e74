namespace Kihap.Game;

// Reading, building and writing the save.
public sealed partial class DataManager
{
    private bool isFailureTold;
    private (long Frame, string Json) lastWritten;

    /// <summary>The main scene broke while it was built from the file, which is kept as it is until the player decides.</summary>
    private bool isFileUnplayable;

    /// <summary>
    /// The main scene has been built from the save since the title was entered. Until then nothing is written over the file,
    /// so that a save which breaks the game, or one that a later version wrote, is still there as it was; what the start
    /// changes meanwhile, as the migration and the calendar's resets, stays in memory for the first save after.
    /// </summary>
    public bool IsSaveInPlay { get; private set; }

    /// <summary>The last write failed, so the file is older than <see cref="playerData"/>.</summary>
    public bool IsFileBehind { get; private set; }

    public string dataPath => World.Device.DataFolder;

    private SaveFile PlayerFile => FileAt(dataPath, SaveFile.PlayerName);

    private IReadOnlyDictionary<string, string>? TitleData => isOffline ? null : Cloud.titleResult;

    public void SetPlayerData(Action? ac = null)
    {
        playerData = NewPlayer.Create(Now, World.Device.Now, GetLng());
        if (!isOffline)
        {
            playerData.MailList = GiftMails.Create(TitleData);
            playerData.etc.id = Cloud.playerid;
            playerData.etc.version = Cloud.version;
        }

        SetDiction();
        PoolManager.Instance.StartPool();
        ac?.Invoke();
    }

    /// <summary>Brings a save of an older version up to date.</summary>
    public void CheckNewData(Action? ac = null)
    {
        SaveMigration.Apply(playerData, Now);
        ac?.Invoke();
    }

    public void SetPresentData() => GiftMails.Rearm(playerData.MailList, TitleData);

    /// <summary>Writes the save. A failure keeps the old file and is told to the player once, however often it recurs.</summary>
    public void SaveJsonData()
    {
        // A new player's first file replaces nothing, so it is written at once.
        if (playerData is null || isFileUnplayable || (!IsSaveInPlay && PlayerFile.Exists))
        {
            return;
        }

        try
        {
            // A pause and its resume come in one frame, and one wait for the disk is enough.
            var version = (World.Frame, Json: Snapshot());
            if (version != lastWritten)
            {
                CreateJsonFile(dataPath, SaveFile.PlayerName, version.Json);
                lastWritten = version;
            }

            IsFileBehind = isFailureTold = false;
        }
        catch (Exception error) when (SaveFile.IsDiskFailure(error))
        {
            World.Log.Error(error, "The save could not be written");
            IsFileBehind = true;
            TellFailureOnce();
        }
    }

    /// <summary>The save as it goes to the disk or the cloud, with every reward paid that has been earned.</summary>
    public string Snapshot()
    {
        CollectDebts();
        return ObjectToJson(playerData);
    }

    /// <summary>Puts another save in play. What the game in progress still owes goes to the old one.</summary>
    public void ReplacePlayerData(Data save)
    {
        World.WindUp();
        CollectDebts();
        playerData = save;
    }

    /// <summary>
    /// A save that passed the check still broke the main scene. The title offers to set it aside, as it does a damaged file,
    /// and nothing is written over it meanwhile.
    /// </summary>
    public void MainSceneBroke(Exception error)
    {
        World.Log.Error(error, "The main scene could not be built from the save");
        (isFileUnplayable, IsFileBehind) = (true, false);
        isStarted = isStartedStartMn = false;
        World.Scenes.Load(SceneNames.Title);
    }

    /// <summary>The main scene stands and the curtain has risen on it: from now on the save may be written.</summary>
    public void MainSceneBuilt() => IsSaveInPlay = true;

    public string ObjectToJson(object obj) => SaveJson.Write(obj);

    public T? JsonToOject<T>(string jsonData) => SaveJson.Read<T>(jsonData);

    public void CreateJsonFile(string createPath, string fileName, string jsonData) => FileAt(createPath, fileName).Write(jsonData);

    public T? LoadJsonFile<T>(string loadPath, string fileName) => JsonToOject<T>(FileAt(loadPath, fileName).ReadJson());

    private static SaveFile FileAt(string folder, string name) => new(folder, name, GameSettings.Current.SavePassword);

    private void CollectDebts() => Send(Channel.Saving, Message.Update);

    /// <summary>Only the main scene has a dialog for it, so a failure on the title is told when it recurs there.</summary>
    private void TellFailureOnce()
    {
        if (!isFailureTold && UI_Controller.Existing is { } screens)
        {
            isFailureTold = true;
            screens.ui_05.OpenConPop(Texts.Common("savefail"));
        }
    }

    /// <summary>
    /// Takes <see cref="playerData"/> from the file, if there is one. A damaged file gives false and asks the player,
    /// and nothing is written until they agree to set it aside. A file that a later version wrote gives false and is
    /// never played: this version would cut what that one added.
    /// </summary>
    private bool ReadSave(Action afterDamage)
    {
        if (IsFileBehind || !PlayerFile.Exists)
        {
            isFileUnplayable = false;
            return true;
        }

        var (save, fault, isNewer) = ((Data?)null, (string?)"the main scene could not be built from it", false);
        var isSound = !isFileUnplayable && PlayerFile.TryReadSave(out save, out fault, out isNewer);
        playerData = isSound ? save! : null!;
        if (isNewer)
        {
            World.Log.Warning("The save is left as it is: {Fault}", fault);
            isLoginSuc = false;
            Title.mainConPop.OpenLeaving(NewerSaveNotice, HasStorePage ? (Texts.Common("updatebtn"), OpenStorePage) : null);
        }
        else if (!isSound)
        {
            World.Log.Error("The save cannot be played: {Fault}", fault);
            isLoginSuc = false;
            Ask("damagedsave", () => SetDamagedSaveAside(afterDamage));
        }

        return isSound;
    }

    /// <summary>What the title says of a save that a later version wrote, with the file's place, which may break after any folder.</summary>
    private string NewerSaveNotice =>
        $"{Texts.Common("newersavekept")}\n{PlayerFile.FullPath.Replace("/", $"/{LineBreaker.BreakMark}").Replace("\\", $"\\{LineBreaker.BreakMark}")}";

    private void SetDamagedSaveAside(Action then)
    {
        try
        {
            World.Log.Warning("The damaged save is kept as {Path}", PlayerFile.MoveAside(World.Device.Now));
            isFileUnplayable = false;
        }
        catch (Exception error) when (SaveFile.IsDiskFailure(error))
        {
            World.Log.Error(error, "The damaged save could not be moved");
            Ask("damagedsave", () => SetDamagedSaveAside(then));
            return;
        }

        then();
    }
}
