namespace Kihap.Game;

// What a fall means for the save. The screens show a fall's outcome when it ends, but the killing blow has decided it, and a
// save made at any moment in between must hold that outcome as a player who sat through the fall would have it.
public sealed partial class GameManager
{
    /// <summary>What the fall under way writes into the save, until it has been written.</summary>
    private Action? fallRecord;

    /// <summary>
    /// Writes the outcome of the fall under way into the save, once: when the fall ends, when a save comes first, or when
    /// the stage changes under a fall that never ended.
    /// </summary>
    internal void WriteFallRecord()
    {
        var record = fallRecord;
        fallRecord = null;
        record?.Invoke();
    }

    private void RecordFall(bool onHero, bool isDeciding)
    {
        WriteFallRecord();
        var stage = stageType;
        fallRecord = onHero ? () => RecordLoss(stage) : () => RecordEnemyDown(stage, isDeciding);
    }

    /// <summary>What an enemy's fall counts for; its drops were paid at the killing blow.</summary>
    private void RecordEnemyDown(en_Stage stage, bool isDeciding)
    {
        Quests.Note("kill", 1);
        switch (stage)
        {
            case en_Stage.NOR:
                Progress.norKill = Math.Min(Progress.norKill + 1, UI_Top.GetTotalVal());
                break;
            case en_Stage.BOSS:
                RecordStageBossBeaten();
                break;
            case en_Stage.DARKBOSS:
                if (Progress.curChallDark == Progress.clearDarkStage)
                {
                    Progress.clearDarkStage = Math.Min(Progress.clearDarkStage + 1, Counts.DarkLevels - 1);
                }

                ui_DarkInDun.EarnOutcome(isBossClear: true);
                break;
            case en_Stage.BOSSTOUR when isDeciding:
                Save.BossTourList[ui_BossDun.curChallNum].isClear = true;
                ui_BossDun.EarnWin();
                break;
        }
    }

    /// <summary>The next stage and its empty gauge, with what they count for. The HUD shows the full gauge until the banner has gone.</summary>
    private void RecordStageBossBeaten()
    {
        if (Progress.BeatBoss(Counts.Stages - 1))
        {
            Core.UpdateAchive("stage", 1);
            Quests.NoteReached("stage", Progress.clearStage);
        }

        nwManger.UpdateTutorial(TutorialStep.BeatBoss);
    }

    /// <summary>What a lost fight still pays, whether the hero fell or the time ran out.</summary>
    private void RecordLoss(en_Stage stage)
    {
        switch (stage)
        {
            case en_Stage.DARKBOSS:
                ui_DarkInDun.EarnOutcome(isBossClear: false);
                break;
            case en_Stage.SUNDO:
                Progress.sundo.curHp = ma_Stage.monObj?.dmg.hp ?? Progress.sundo.curHp;
                ui_SundoInDun.EarnOutcome(isBossClear: false);
                break;
        }
    }

    /// <summary>Before any save: the fall under way is written, and what a run has earned is paid.</summary>
    private void SettleBeforeSaving()
    {
        WriteFallRecord();
        foreach (var panel in (DungeonPanel[])[ui_DarkInDun, ui_SundoInDun, ui_BossDun])
        {
            panel.Settle();
        }
    }
}
