/*
 * Keeps the counters, boss slider, quest, mail mark and cooldowns of the main screen in step with
 * the game. OnCreate subscribes to the game channel, hands its marks to Game.nwManger and draws
 * the first state; OnStart then writes the balances and opens the two cooldowns. After that
 * Listner_00 reacts to messages, while UpdateReward, SetUp and CheckMail each change one part when
 * called.
 */
namespace Kihap.Game;

/// <summary>The heads-up display: the balances, and everything that stays over the battlefield.</summary>
public sealed partial class UI_Top : View
{
    private const double BalancePop = 1.2;

    private static GameManager Game => GameManager.Instance;

    /// <summary>Pops the counter of gold, badges or tickets and then shows the new balance.</summary>
    public void UpdateReward(string kind)
    {
        if (CounterOf(kind) is { } counter)
        {
            TweenCon.TweenScaleUpToDown(counter, BalancePop, () => WriteBalance(kind));
        }
    }

    /// <summary>The dungeons need the room that the normal stage's controls take.</summary>
    public void SetUp(en_Stage stage)
    {
        // In a stage not listed, such as BOSS, norObj stays as it was.
        if (stage is en_Stage.NOR or en_Stage.DARKNOR or en_Stage.SUNDO)
        {
            norObj.Active = stage == en_Stage.NOR;
        }
    }

    public void OpenStage() => UI.ui_03.OpenStage();

    public void CheckMail() => mailNewIcon.Active = Save.MailList.Exists(UI_MailPop.IsWaiting);

    protected override void OnCreate()
    {
        Listen(Channel.Game, Listner_00);
        Game.nwManger.newList[NewManager.AchievementMarker] = missionsDot;
        Game.nwManger.newList[NewManager.TutorialMarker] = tutorialDot;
        Game.nwManger.tutoObj = tutorialButton;
        totalVal = GetTotalVal();
        SetBossSlider();
        SetQuest();
        CheckMail();
    }

    protected override void OnStart()
    {
        foreach (string kind in (string[])[Currency.Gold, Currency.Badge, Currency.Ticket])
        {
            // Written at once, because UpdateReward leaves the text to the tween's callback.
            WriteBalance(kind);
            UpdateReward(kind);
        }

        kvCool.OpenTime(Save.dic_CoolTime[Cooldown.FreeDraw]);
        goldCool.OpenTime(Save.dic_CoolTime[Cooldown.FreeGold]);
    }

    private Label? CounterOf(string kind) => kind switch
    {
        Currency.Gold => lb_Gold,
        Currency.Badge => lb_Badge,
        Currency.Ticket => lb_Ticket,
        _ => null,
    };

    /// <summary>
    /// Needs one of the three kinds that CounterOf knows; UpdateReward checks that first and
    /// OnStart passes just those.
    /// </summary>
    private void WriteBalance(string kind) => CounterOf(kind)!.Text = StringMoneyChanger.ToStringMoney(Wallet.Balance(kind)!);

    private void Listner_00(Node sender, string message)
    {
        // The gauge messages count in NOR and StartTime in BOSS; in another stage they match no
        // case and are dropped.
        switch (message, Game.stageType)
        {
            case (Message.BossGauge, en_Stage.NOR):
                SetBossSlider();
                break;
            case (Message.ResetBossGauge, en_Stage.NOR):
                // norKill is cleared and totalVal renewed before the slider is redrawn.
                Save.stageData.norKill = 0;
                totalVal = GetTotalVal();
                SetBossSlider();
                break;
            case (Message.ChangeStage, _):
                stageButton.Offer(Game.IsFieldFree, Face.Night);
                WithdrawExit();
                break;
            case (Message.Decided, _):
                WithdrawExit();
                break;
            case (Message.StartTime, en_Stage.BOSS):
                isTimerOn = true;
                break;
        }
    }
}
