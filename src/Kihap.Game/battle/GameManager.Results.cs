/*
 * Turns the end of a fight into what the player sees and where the battle goes next. StateChanger
 * calls in for a beaten enemy, a won tournament, a beaten hero or a spent timer, and the handlers
 * branch on stageType. What the fight pays is recorded before its result is shown, and Lose is the
 * shared ending of the timed fights. The Leave methods are handed over as callbacks, so the field
 * returns to normal only when the result screen calls back.
 */
namespace Kihap.Game;

// What a win or a loss means on each type of stage, and the way back to the normal stage.
public sealed partial class GameManager
{
    private static StageData Progress => Save.stageData;

    private void EnemyBeaten()
    {
        // Comes before the switch because READY sets up the next enemy from the progress that this
        // writes.
        WriteFallRecord();
        Hud.UpdateQuest();
        switch (stageType)
        {
            case en_Stage.NOR or en_Stage.DARKNOR:
                StateChanger(GAMESTATE.READY);
                break;
            case en_Stage.BOSS:
                Play("success");
                Hud.OpenSuc(() =>
                {
                    ma_Stage.ReturnToNormal();
                    Send(Channel.Game, Message.ResetBossGauge);
                });
                break;
            case en_Stage.DARKBOSS:
                Play("win");
                ui_DarkInDun.ClearDark(true, LeaveDarkSchool);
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

    /// <summary>
    /// Reached from SetBossTourStage once the target number has passed the captain's fight. The
    /// captain's own fall goes through EnemyBeaten first, which writes its record.
    /// </summary>
    private void TournamentWon()
    {
        Play("win");
        ui_BossDun.ClearBoss(true, LeaveTournament);
    }

    private void HeroBeaten()
    {
        WriteFallRecord();
        if (stageType == en_Stage.NOR)
        {
            // From here Admits lets only DEFAULT through, so a late event cannot change the result
            // until OpenVerdict.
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
        // Running out of time among the ordinary dark enemies is no loss: it leads on to the dark
        // boss, with the timer reset for that fight.
        if (stageType == en_Stage.DARKNOR)
        {
            ma_Stage.ResetBeforeDunjeon(Texts.Get("dark", "boss"), en_Stage.DARKBOSS);
            ui_DarkInDun.DarkBossTimerReset();
        }
        else if (stageType is en_Stage.BOSS or en_Stage.DARKBOSS or en_Stage.SUNDO or en_Stage.BOSSTOUR)
        {
            // A hero already falling has her loss recorded; otherwise the time has decided it now.
            if (IsDecided)
            {
                WriteFallRecord();
            }
            else
            {
                // Comes before Lose halts the field: on SUNDO this keeps the enemy's remaining hit
                // points, from which the next visit continues.
                RecordLoss(stageType);
            }

            Lose();
        }
    }

    /// <summary>Shows a lost fight; what it still pays is in the save already.</summary>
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
                ui_SundoInDun.ClearSundo(false, LeaveSundo);
                break;
            // Only BOSSTOUR gets here, since both callers check the stage type first. Its failure
            // screen waits for the panel's callback, and leaving waits for that screen.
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
