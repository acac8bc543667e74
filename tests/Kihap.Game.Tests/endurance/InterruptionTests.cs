/*
 * Stops a fight at the moment it is decided, then quits, saves, changes language or loads from the
 * cloud, and checks that the level and its reward stay together. FightUntilDecided brings each
 * test to that moment, and Prizes turns the progress and currencies at stake into one comparable
 * string. AssertWinSurvives compares against a second game that waits the win out. The last test
 * covers a failed disk write instead.
 */
namespace Kihap.Game.Tests;

/// <summary>Leaving the game at the moments when something has been earned and not yet handed over.</summary>
public sealed class InterruptionTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Play(save =>
    {
        Saves.Mighty(save);
        save.stageData.clearStage = save.stageData.challStage = 50;
        save.etc.lastLoad = GameDriver.FirstDay.AddDays(-1);
    });

    public static TheoryData<en_Stage> TimedFights { get; } = [en_Stage.BOSS, en_Stage.DARKBOSS, en_Stage.SUNDO, en_Stage.BOSSTOUR];

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(TimedFights))]
    public void Quitting_at_the_killing_blow_keeps_the_whole_win(en_Stage type) => AssertWinSurvives(type, game.World.Close);

    [Theory]
    [MemberData(nameof(TimedFights))]
    public void Changing_the_language_at_the_killing_blow_keeps_the_whole_win(en_Stage type)
    {
        // The question stays open during the fight, so a single AnswerYes is enough to leave at
        // the killing blow.
        AskForKorean();
        AssertWinSurvives(type, game.AnswerYes);
    }

    [Fact]
    public void The_space_key_saves_no_raised_level_without_its_reward()
    {
        FightUntilDecided(en_Stage.SUNDO);
        // The save on disk is read before the win has played out, so the reward must already be in
        // it.
        game.Press(Key.Space);
        AssertPaidOnce(game.SaveOnDisk());
    }

    [Fact]
    public void The_cloud_copy_holds_no_raised_level_without_its_reward()
    {
        game.ChooseOption("save");
        FightUntilDecided(en_Stage.SUNDO);
        game.AnswerYes();
        game.WaitForAnswers();
        AssertPaidOnce(SaveJson.Read<Data>(game.UserData()["data"])!);
    }

    [Theory]
    [MemberData(nameof(TimedFights))]
    public void A_cloud_load_at_the_killing_blow_brings_the_copy_and_nothing_of_the_fight(en_Stage type)
    {
        // Taken before the upload and the fight, so a win that leaks into the loaded game shows up
        // as a difference.
        string copy = Prizes(game.Save);
        game.UseCloud("save");
        game.Acknowledge();
        game.ChooseOption("load");
        FightUntilDecided(type);

        game.AnswerYes();
        game.WaitForAnswers();
        game.EnterGame();

        Assert.Equal((copy, en_Stage.NOR), (Prizes(game.Save), game.Game.stageType));
        game.UntilFight();
        game.AssertStatsSurviveRestart();
    }

    [Fact]
    public void A_full_disk_leaves_the_previous_save_whole_and_the_next_write_with_room_catches_up()
    {
        // /dev/full is a Linux device, so elsewhere the test passes without checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var file = new SaveFile(game.Folder, SaveFile.PlayerName, game.Settings.SavePassword);
        string before = file.ReadJson();
        // Writes to /dev/full fail for lack of space. Pointing the draft there makes saving fail
        // before the real file is replaced.
        File.CreateSymbolicLink(file.DraftPath, "/dev/full");
        game.Save.reward.vip = "777";

        // The title scene reads the file back, and must not put the older one in place of what is in memory.
        AskForKorean();
        game.AnswerYes();
        game.SignIn();
        game.EnterGame();
        Assert.NotEmpty(game.Errors);
        Assert.Equal(before, file.ReadJson());

        // Deletes the link and not the device, so the next draft is an ordinary file again.
        File.Delete(file.DraftPath);
        game.Restart();
        Assert.Equal(("777", Language.Korean), (game.Save.reward.vip, game.Save.etc.lng));
    }

    private static string Prizes(Data save) => string.Join(
        ' ',
        save.stageData.clearStage,
        save.stageData.clearDarkStage,
        save.stageData.sundo.lv,
        save.BossTourList[0].isClear,
        save.reward.gold,
        save.reward.redBadge,
        save.reward.darkEntranceScroll);

    /// <summary>The next start finds what a player gets who sits through the same win.</summary>
    private void AssertWinSurvives(en_Stage type, Action leave)
    {
        // A second game from the same starting save plays the win to its end and supplies the
        // expected prizes.
        using var patient = new InterruptionTests();
        patient.FightUntilDecided(type);
        patient.game.UntilBackToNormal();

        FightUntilDecided(type);
        leave();
        game.Launch();
        game.SignIn();

        Assert.Equal(Prizes(patient.game.Save), Prizes(game.Save));
        Assert.Empty(game.Errors);
    }

    private void AssertPaidOnce(Data saved)
    {
        game.UntilBackToNormal();
        // The amount is that of one level 1 win, so both a missing and a doubled payment fail.
        Assert.All([saved, game.Save], save => Assert.Equal(new SundoLevel(1).RedBadges, save.reward.redBadge));
    }

    private void AskForKorean()
    {
        game.ChooseOption("lng");
        game.Tap($"{nameof(UI_Lng)}/{Language.Korean}");
    }

    private void FightUntilDecided(en_Stage type)
    {
        // AssertWinSurvives has two worlds alive, and the one created last is not the one to play
        // next.
        game.World.MakeCurrent();
        game.Begin(type);
        game.RunUntil(() => game.Game.IsDecided);
    }
}
