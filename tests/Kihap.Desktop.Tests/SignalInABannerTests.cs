namespace Kihap.Desktop.Tests;

/// <summary>A stop signal while a won stage boss's banner shows leaves the save that sitting through the banner gives.</summary>
public sealed class SignalInABannerTests
{
    private const int Stage = 19;
    private const int QuestProgress = 2;

    /// <summary>Well inside the banner's three seconds, however the clicks and the frames fall.</summary>
    private static readonly TimeSpan IntoTheBanner = TimeSpan.FromSeconds(1.2);

    [LinuxFact]
    public void TheNextStageHasNoKillsAndTheQuestCountsTheBoss()
    {
        var at = Rehearse();
        using var player = new SavedPlayer(Prepare);
        using var display = new VirtualDisplay();
        using var game = player.Start(display);

        game.WaitUntil(() => game.ColourAt(at.Yes) == Theme.Yellow.ToSkia(), () => game.Click(at.Boss));
        game.Click(at.Yes);
        Thread.Sleep(at.ToBanner + IntoTheBanner);
        Assert.Equal((0, ""), game.End("TERM"));

        var file = new SaveFile(player.Folder, SaveFile.PlayerName, new GameSettings().SavePassword);
        Assert.True(file.TryReadSave(out var save, out var fault), fault);
        Assert.Equal((Stage + 1, Stage + 1, 0), (save.stageData.challStage, save.stageData.clearStage, save.stageData.norKill));
        // Every kill ticks the quest once, the boss's as well: the save holds the killing blow with its outcome.
        Assert.Equal(QuestProgress + save.Dic_StatInfo["killenemy"], save.etc.questVal);
    }

    /// <summary>A hero who fells anything at once, a full gauge, and a quest that counts kills.</summary>
    private static void Prepare(Data save)
    {
        Saves.Mighty(save);
        (save.stageData.challStage, save.stageData.clearStage, save.stageData.norKill) = (Stage, Stage, 14);
        var quest = Tables.Project["quest"].Index().First(row => row.Item[0].Text == "kill" && row.Item[1].Int > 20);
        (save.etc.questLv, save.etc.questNm, save.etc.questVal) = (quest.Index, "kill", QuestProgress);
    }

    /// <summary>Walks the same road with no window, to learn where the controls are and when the banner comes.</summary>
    private static (Vec2 Boss, Vec2 Yes, TimeSpan ToBanner) Rehearse()
    {
        using var game = GameDriver.Play(Prepare);
        var boss = game.Find("GoToBoss").ScreenBox.Centre;
        game.Tap(boss);
        game.Run(0.5);
        var yes = game.Find("UI_YesNoPop/ClickCon").ScreenBox;
        double asked = game.World.Time;
        game.AnswerYes();
        game.RunUntil(() => game.IsShown("UI_Top/Banner"));
        return (boss, new(yes.MinX + 24, yes.Centre.Y), TimeSpan.FromSeconds(game.World.Time - asked));
    }
}
