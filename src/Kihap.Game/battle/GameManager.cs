namespace Kihap.Game;

/// <summary>The director of the battle. Every battle event comes to <see cref="StateChanger"/>, which decides what follows.</summary>
public sealed partial class GameManager : SingleTon<GameManager>
{
    public StageManager ma_Stage = null!;

    /// <summary>The parent of effects that show above the interface.</summary>
    public Node highestCamTr = null!;

    /// <summary>The ground that drops bounce on.</summary>
    public Node planeTr = null!;

    public UI_DarkInDugeon ui_DarkInDun = null!;
    public UI_SundoInDungeon ui_SundoInDun = null!;
    public UI_DunBossTour ui_BossDun = null!;
    public NewManager nwManger = null!;

    private Verdict verdict;

    /// <summary>
    /// A result is announced only when a death animation ends, and a timer or the exit button can come in between.
    /// So the first deciding event fixes the verdict, and whatever comes later is ignored.
    /// </summary>
    private enum Verdict
    {
        Open,
        Won,
        HeroDown,
        Lost,
    }

    public GAMESTATE gameState { get; set; }
    public en_Stage stageType { get; set; } = en_Stage.NOR;

    /// <summary>The fight has its result. Every timer, the exit button and the hero's fall go by this alone.</summary>
    public bool IsDecided => verdict != Verdict.Open;

    /// <summary>
    /// The normal stage holds the field. Only then may the stage list move it or a dungeon or tournament run take it over, so
    /// the buttons that would do so go grey at any other time.
    /// </summary>
    public bool IsFieldFree => stageType == en_Stage.NOR;

    /// <summary>A timed fight is on, and could still be given up.</summary>
    public bool IsFightOpen => stageType != en_Stage.NOR && !IsDecided;

    private static UI_Top Hud => UI.ui_Top;

    private bool IsAgainstDecidingEnemy => stageType is en_Stage.BOSS or en_Stage.DARKBOSS or en_Stage.SUNDO
        || (stageType == en_Stage.BOSSTOUR && ui_BossDun.curTargetNum >= StageManager.LastTournamentFight);

    public void StateChanger(GAMESTATE gss)
    {
        if (!Admits(gss))
        {
            return;
        }

        if (gss is not (GAMESTATE.DEFAULT or GAMESTATE.SUCBOSSTOUR))
        {
            gameState = gss;
        }

        switch (gss)
        {
            case GAMESTATE.DEFAULT:
                ma_Stage.StartInit(stageType);
                break;
            case GAMESTATE.READY:
                ma_Stage.SetStage(stageType);
                break;
            case GAMESTATE.MOVETOTARGET:
                Send(Channel.Game, Message.Move);
                ma_Stage.playerObj?.StateChanger(CHARSTATE.WALK);
                break;
            case GAMESTATE.FIGHT:
                Send(Channel.Game, Message.StopMove);
                ma_Stage.playerObj?.StateChanger(CHARSTATE.ATTACK);
                break;
            case GAMESTATE.SUCSTAGE:
                EnemyBeaten();
                break;
            case GAMESTATE.SUCBOSSTOUR:
                TournamentWon();
                break;
            case GAMESTATE.FAILSTAGE:
                HeroBeaten();
                break;
            case GAMESTATE.DARKTIMEOUT:
                TimeRanOut();
                break;
        }
    }

    /// <summary>A new stage begins, with everything to play for.</summary>
    internal void OpenVerdict() => verdict = Verdict.Open;

    /// <summary>A fighter's hit points have just run out. What the fall will mean is fixed now, and kept for the save.</summary>
    internal void NoteKillingBlow(bool onHero)
    {
        bool isDeciding = IsAgainstDecidingEnemy;
        RecordFall(onHero, isDeciding);
        if (isDeciding)
        {
            Decide(onHero ? Verdict.HeroDown : Verdict.Won);
        }
    }

    /// <summary>Tells the field when a fight gets its result, so that whatever asks about that fight can go.</summary>
    private void Decide(Verdict result)
    {
        bool wasOpen = !IsDecided;
        verdict = result;
        if (wasOpen)
        {
            Send(Channel.Game, Message.Decided);
        }
    }

    private bool Admits(GAMESTATE next) => verdict switch
    {
        Verdict.Won => next is not (GAMESTATE.FAILSTAGE or GAMESTATE.DARKTIMEOUT),
        Verdict.HeroDown => next is GAMESTATE.FAILSTAGE or GAMESTATE.DARKTIMEOUT or GAMESTATE.DEFAULT,
        Verdict.Lost => next is GAMESTATE.DEFAULT,
        _ => true,
    };
}
