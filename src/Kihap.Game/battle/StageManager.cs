namespace Kihap.Game;

/// <summary>Changes what is being fought. Each entry drops the curtain and sets the stage up behind it.</summary>
public sealed partial class StageManager : GameComponent
{
    private const int NormalBackgrounds = 3;

    /// <summary>Counts stage changes and defeats, so that a set-up which has been overtaken knows it.</summary>
    private int changes;

    /// <summary>The type of background to put up once the curtain hides the change.</summary>
    private en_Stage? nextBackground;

    public required Node playerFightPos { get; init; }
    public required Node bossPos { get; init; }
    public required Node monStartPos { get; init; }

    /// <summary>The parent of the enemies. It rides with the ground.</summary>
    public required Node monPar { get; init; }

    public required Mover sk_Bg_0 { get; init; }
    public required Mover sk_Bg_1 { get; init; }
    public required ReadyFight readyFight { get; init; }

    /// <summary>Absent until the first stage has been set up.</summary>
    public PlayerObj? playerObj { get; private set; }

    /// <summary>Absent while the curtain is coming down.</summary>
    public MonObj? monObj { get; private set; }

    private static GameManager Director => GameManager.Instance;
    private static UI_Top Hud => UI.ui_Top;
    private static StageData Progress => Save.stageData;
    private static int Chapter => Progress.challStage / Counts.StagesPerChapter;

    public static string GetCurrentStageName(en_Stage type) => type switch
    {
        en_Stage.NOR => $"{Lib.SplitString(Texts.Get("stage", "title"))[0]}{Progress.challStage % Counts.StagesPerChapter + 1} "
            + Texts.At("stage", "stagename", Chapter),
        en_Stage.BOSS => Texts.Get("stage", "bossname"),
        en_Stage.DARKNOR => string.Join($"{Progress.curChallDark + 1}", Lib.SplitString(Texts.Get("dark", "title")).Take(2)),
        en_Stage.DARKBOSS => Texts.Get("dark", "boss"),
        en_Stage.SUNDO => Texts.Get("sundo", "title"),
        en_Stage.BOSSTOUR => Texts.At("menu", "dungeon", 2),
        _ => "",
    };

    public void StartInit(en_Stage type) => Enter(type, background: type);

    /// <summary>Starts the present stage afresh, with the enemies of its chapter.</summary>
    public void ResetStage() => Enter(Director.stageType, prepare: () => PoolManager.Instance.MakeMonPool(Chapter));

    /// <summary>Back to the normal stage, before a newly drawn background.</summary>
    public void ReturnToNormal()
    {
        nextBackground = Director.stageType = en_Stage.NOR;
        ResetStage();
    }

    public void GoDarkStage() => Enter(en_Stage.DARKNOR, background: en_Stage.NOR);

    public void GoSunDoStage() => Enter(en_Stage.SUNDO, background: en_Stage.SUNDO);

    public void GoBossTourStage() => Enter(en_Stage.BOSSTOUR, background: en_Stage.NOR);

    /// <summary>Goes to a boss under the title <paramref name="dun"/>, before the background that is showing.</summary>
    public void ResetBeforeDunjeon(string dun, en_Stage stType) => Enter(stType, title: dun);

    public void SetBg(en_Stage type, Action? then = null)
    {
        var stem = type switch
        {
            en_Stage.NOR => $"stage{Lib.GetRanIntValue(1, NormalBackgrounds + 1)}",
            en_Stage.DARKNOR => "dark1",
            en_Stage.SUNDO => "sundo_stage",
            _ => null,
        };
        if (stem is not null)
        {
            sk_Bg_0.Show(stem + "_0");
            sk_Bg_1.Show(stem + "_1");
        }
        else if (type == en_Stage.BOSS)
        {
            sk_Bg_0.Show("stage_0");
        }

        then?.Invoke();
    }

    public void UpdateUI() => Hud.lb_Stage.Text = GetCurrentStageName(Director.stageType);

    /// <summary>Ends a lost fight where it stands, along with any set-up or intro still to come.</summary>
    internal void HaltInDefeat()
    {
        changes++;
        readyFight.Node.Active = false;
        Send(Channel.Game, Message.StopMove);
        monObj?.StandDown();
        var hero = playerObj is { IsEnabled: true } ? playerObj : PlacePlayer();
        hero.StateChanger(CHARSTATE.DEATH);
    }

    private void Enter(en_Stage type, en_Stage? background = null, string? title = null, Action? prepare = null)
    {
        var change = ++changes;
        Director.WriteFallRecord();
        Director.stageType = type;
        readyFight.Node.Active = false;
        monObj = null;
        nextBackground = background ?? nextBackground;
        Send(Channel.Game, Message.ChangeStage);
        UI.curtain.SetUp(title ?? GetCurrentStageName(type), () =>
        {
            if (change == changes)
            {
                prepare?.Invoke();
                SetBg(nextBackground ?? en_Stage.DEFAULT);
                nextBackground = null;
                PlacePlayer();
                UpdateUI();

                // The result of the stage that is left stands until the new one is in place.
                Director.OpenVerdict();
                Director.StateChanger(GAMESTATE.READY);
            }
        });
    }

    private PlayerObj PlacePlayer()
    {
        playerObj ??= Lib.loadPrefabToGameObj("obj/mari", "mari")!.Get<PlayerObj>();
        playerObj.isMove = false;
        playerObj.Node.Position = playerFightPos.Position;
        playerObj.Node.Active = true;
        playerObj.SetPlayer();
        return playerObj;
    }
}
