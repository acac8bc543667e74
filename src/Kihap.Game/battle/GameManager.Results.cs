namespace Kihap.Game;

// What a win or a loss means on each type of stage, and the way back to the normal stage.
public sealed partial class GameManager
{
    private static StageData Progress => Save.stageData;

    private void EnemyBeaten()
    {
        Quests.Advance("kill", 1);
        switch (stageType)
        {
            case en_Stage.NOR or en_Stage.DARKNOR:
                StateChanger(GAMESTATE.READY);
                break;
            case en_Stage.BOSS:
                StageBossBeaten();
                break;
            case en_Stage.DARKBOSS:
                DarkBossBeaten();
                break;
            case en_Stage.SUNDO:
                Play("win");
                ui_SundoInDun.ClearSundo(true, LeaveSundo);
                break;
            case en_Stage.BOSSTOUR:
                ui_BossDun.ClearIt(() => StateChanger(GAMESTATE.READY));
                break;
        }
    }

    private void StageBossBeaten()
    {
        SettleStageBoss();
        Play("success");
        Hud.OpenSuc(() =>
        {
            ma_Stage.ReturnToNormal();
            Send(Channel.Game, Message.ResetBossGauge);
        });
    }

    /// <summary>
    /// Puts a stage boss's win in the save: the next stage and its empty gauge, with what they count for. It comes when the
    /// boss has fallen, or earlier, when a save comes while it falls, since the save holds its prize already. The HUD shows the
    /// full gauge until the banner has gone.
    /// </summary>
    private void SettleStageBoss()
    {
        if (isWinSettled)
        {
            return;
        }

        isWinSettled = true;
        if (Progress.BeatBoss(Counts.Stages - 1))
        {
            Core.UpdateAchive("stage", 1);
            Quests.Reach("stage", Progress.clearStage);
        }

        nwManger.UpdateTutorial(TutorialStep.BeatBoss);
    }

    /// <summary>Before any save: a stage boss that has been dealt its killing blow has been beaten, though it is still falling.</summary>
    private void SettleBeforeSaving()
    {
        if (verdict == Verdict.Won && stageType == en_Stage.BOSS)
        {
            SettleStageBoss();
        }
    }

    private void DarkBossBeaten()
    {
        Play("win");
        if (Progress.curChallDark == Progress.clearDarkStage)
        {
            Progress.clearDarkStage = Math.Min(Progress.clearDarkStage + 1, Counts.DarkLevels - 1);
        }

        ui_DarkInDun.ClearDark(true, LeaveDarkSchool);
    }

    private void TournamentWon()
    {
        Play("win");
        Save.BossTourList[ui_BossDun.curChallNum].isClear = true;
        ui_BossDun.ClearBoss(true, LeaveTournament);
    }

    private void HeroBeaten()
    {
        if (stageType == en_Stage.NOR)
        {
            Decide(Verdict.Lost);
            ma_Stage.ResetStage();
        }
        else if (stageType is en_Stage.DARKBOSS or en_Stage.SUNDO or en_Stage.BOSSTOUR)
        {
            Lose();
        }
    }

    private void TimeRanOut()
    {
        if (stageType == en_Stage.DARKNOR)
        {
            ma_Stage.ResetBeforeDunjeon(Texts.Get("dark", "boss"), en_Stage.DARKBOSS);
            ui_DarkInDun.DarkBossTimerReset();
        }
        else if (stageType is en_Stage.BOSS or en_Stage.DARKBOSS or en_Stage.SUNDO or en_Stage.BOSSTOUR)
        {
            Lose();
        }
    }

    private void Lose()
    {
        Decide(Verdict.Lost);
        Play($"lose{Lib.GetRanIntValue(0, 2)}");
        ma_Stage.HaltInDefeat();
        switch (stageType)
        {
            case en_Stage.BOSS:
                Hud.OpenFail(ma_Stage.ReturnToNormal);
                break;
            case en_Stage.DARKBOSS:
                ui_DarkInDun.ClearDark(false, LeaveDarkSchool);
                break;
            case en_Stage.SUNDO:
                Progress.sundo.curHp = ma_Stage.monObj?.dmg.hp ?? Progress.sundo.curHp;
                ui_SundoInDun.ClearSundo(false, LeaveSundo);
                break;
            default:
                Hud.exitObj.Active = false;
                ma_Stage.playerObj?.StopAllAction();
                ma_Stage.monObj?.StopAll();
                ui_BossDun.ClearBoss(false, () => Hud.OpenFail(LeaveTournament));
                break;
        }
    }

    private void LeaveDarkSchool() => ReturnThrough(ui_DarkInDun.CloseMe);

    private void LeaveSundo() => ReturnThrough(ui_SundoInDun.CloseMe);

    private void LeaveTournament() => ReturnThrough(ui_BossDun.CloseMe);

    private void ReturnThrough(Action closePanel)
    {
        closePanel();
        ma_Stage.ReturnToNormal();
    }
}
