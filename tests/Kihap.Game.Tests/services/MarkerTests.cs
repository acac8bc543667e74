/*
 * Checks when the markers of the main screen light up: the tutorial dot and button, the
 * achievement dot, and the checks for card groups. The tests write straight into the save of a
 * running game, call the NewManager method concerned, and read the marker's Active state or the
 * check's result.
 */
namespace Kihap.Game.Tests;

public sealed class MarkerTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Play();

    private NewManager Markers => game.Game.nwManger;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheTutorialDotShowsWhileAStepWaitsAndTheButtonGoesWithTheLastClaim()
    {
        Markers.UpdateTutorial(TutorialStep.Draw);
        Assert.True(IsLit(NewManager.TutorialMarker));

        Claim(game.Save.tutoList[TutorialStep.Draw]);
        Markers.UpdateTutorial(TutorialStep.Draw);
        Assert.Equal((false, false, true), (IsLit(NewManager.TutorialMarker), game.Save.etc.isTutoEnd, Markers.tutoObj!.Active));

        // Claims every step, which ends the tutorial and hides the button that was still there
        // after one claim.
        game.Save.tutoList.ForEach(Claim);
        Assert.Equal((true, false), (game.Save.etc.isTutoEnd, Markers.tutoObj.Active));
    }

    [Theory]
    [InlineData("mission")]
    [InlineData("daily")]
    public void TheAchievementDotShowsFromTheTargetUntilTheClaim(string list)
    {
        var key = Tables.Project["achive"][list][0].Text;
        // The list names the achievements, and the table with "val" added to its name holds their
        // targets under the same key.
        var target = Tables.Project["achive"][list + "val"][key][0].Int;
        var counters = list == "daily" ? game.Save.DailyMission : game.Save.Mission;
        bool IsLitAt(int count)
        {
            counters[key] = count;
            Markers.CheckEvery();
            return IsLit(NewManager.AchievementMarker);
        }

        Assert.Equal((false, true), (IsLitAt(target - 1), IsLitAt(target)));
        game.Save.DailyCompl[key] = true;
        // DailyCompl settles daily achievements only, so a mission at its target stays lit.
        Assert.Equal(list == "mission", IsLitAt(target));
    }

    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(29, 2)]
    [InlineData(35, 3)]
    [InlineData(36, 4)]
    public void FiveCopiesOfAnOpenCardCountForItsGroupAlone(int card, int group)
    {
        Func<bool>[] checks =
            [Markers.CheckBasicKv, Markers.Checkcombi_1Kv, Markers.Checkcombi_2Kv, Markers.CheckultiKv, Markers.ChecksuperultiKv];
        (game.Save.KvList[card].isOpen, game.Save.KvList[card].count) = (true, 4);
        // Four copies are one short for every group.
        Assert.False(Markers.CheckKv());

        game.Save.KvList[card].count++;

        // Exactly one of the five checks may answer true, and it has to be the one at the expected
        // index.
        Assert.Same(checks[group], Assert.Single(checks, check => check()));
    }

    private bool IsLit(int marker) => Markers.newList[marker]!.Active;

    /// <summary>
    /// Puts the step into its claimed state without the screen; CheckComTuto then sees whether the
    /// tutorial is over.
    /// </summary>
    private void Claim(Tutorial step)
    {
        (step.IsReady, step.IsCompeleted) = (false, true);
        Markers.CheckComTuto();
    }
}
