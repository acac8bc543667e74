namespace Kihap.Game;

// What keeps running beside the fight: buffs, the daily gift, the delivery timer and saving.
public sealed partial class GameManager
{
    public const double DeliverySeconds = 180;

    private const string DailyScrolls = "4";
    private const string DailyGold = "50";

    public DelObj delObj = null!;

    /// <summary>Seconds until the delivery box comes.</summary>
    public double totalTime = DeliverySeconds;

    public void StartGame()
    {
        nwManger.CheckEvery();
        StateChanger(GAMESTATE.DEFAULT);
    }

    public void CheckTimes()
    {
        if (Save.dic_CoolTime[Cooldown.DailyCheck].Date != Now.Date)
        {
            UpdateTimeData();
        }
    }

    /// <summary>The daily gift: some gold, and the scrolls topped up.</summary>
    public void UpdateTimeData()
    {
        Save.dic_CoolTime[Cooldown.DailyCheck] = Now;
        Save.exchange.dayCount = 0;
        var scrolls = Lib.MinusBiginteger(DailyScrolls, Save.reward.darkEntranceScroll);
        Wallet.GetReward(Currency.Gold, DailyGold);
        Wallet.GetReward(Currency.Scroll, scrolls);
        var hasScrolls = scrolls != "0";
        UI.ui_05.OpenReward(
            hasScrolls ? [Currency.Scroll, Currency.Gold] : [Currency.Gold], hasScrolls ? [scrolls, DailyGold] : [DailyGold]);
    }

    /// <summary>Runs buff <paramref name="num"/> for <paramref name="timer"/> seconds, and then <paramref name="ac"/>.</summary>
    public void UpdateBuff(int num, float timer, Action? ac = null)
    {
        if (Cooldown.Buffs.ElementAtOrDefault(num) is not { } buff)
        {
            Core.SetInitBattleData();
            return;
        }

        Core.SetBuff(buff, true);
        Hud.ui_Coolcon.ActiveNewObj(buff, timer, () =>
        {
            Core.SetBuff(buff, false);
            ac?.Invoke();
        });
    }

    public void UpdateBuffPakage()
    {
        Core.isPowerUp = Core.isTicketUp = Core.isMoveUp = true;
        Core.SetInitBattleData();
    }

    public void ResetDelTimer()
    {
        totalTime = DeliverySeconds;
        Core.isReadyDel = true;
    }

    protected override void OnCreate()
    {
        Listen(Channel.Saving, (_, _) => SettleBeforeSaving());

        // Whatever the last visit left switched on, this one has exactly the bonuses and buffs that the save gives.
        Core.SetDiction();
        if (Save.reward.isBuffPurchased)
        {
            Hud.ui_Coolcon.ActiveBuffItemAll();
            return;
        }

        foreach (var (num, key) in Cooldown.Buffs.Index().Where(buff => Save.dic_CoolTime[buff.Item] > Now))
        {
            UpdateBuff(num, Lib.DateTimeToFloat(Save.dic_CoolTime[key], Now));
        }
    }

    protected override void OnStart()
    {
        if (Core.isFirstOn)
        {
            UI.ui_05.OpenConPop(Texts.Common("greeting"), () =>
            {
                UI.ui_04.OpenTuto();
                StartGame();
            });
        }
        else
        {
            StartGame();
            CheckTimes();
        }

        AudioManager.Instance.PlayBgm("nor");
    }

    protected override void Update(double delta)
    {
        if (stageType == en_Stage.NOR && Core.isReadyDel && !delObj.isActive)
        {
            totalTime -= delta;
            if (totalTime <= 0)
            {
                delObj.Open();
                Core.isReadyDel = false;
            }
        }

        if (World.Input.WasPressed(Key.Space))
        {
            Core.SaveJsonData();
        }
    }

    // A fall that has decided the fight is settled before the last save: a falling boss pays its prize, a falling hero the loss.
    protected override void OnClosing()
    {
        if (verdict == Verdict.Won && ma_Stage.monObj is { IsEnabled: true } boss)
        {
            boss.FinishDying();
        }
        else if (verdict == Verdict.HeroDown)
        {
            StateChanger(GAMESTATE.FAILSTAGE);
        }
    }

    // The host also pauses every half minute and before it closes, so these two are the autosave.
    protected override void OnPause(bool paused) => Core.SaveJsonData();

    protected override void OnFocus(bool focused) => Core.SaveJsonData();
}
