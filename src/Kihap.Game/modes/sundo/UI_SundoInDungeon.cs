using static Kihap.Game.ModeKit;

namespace Kihap.Game;

/// <summary>One fight against the Old Master. Losing it still pays half of the level's red badges.</summary>
public sealed class UI_SundoInDungeon : DungeonPanel
{
    private static readonly string[] Kinds = [Currency.RedBadge, Currency.Gold];

    private Label lb_SucRed = null!;
    private Label lb_SucGold = null!;
    private Label lb_FailRed = null!;

    // Remembered, because a win raises the saved level before it is paid.
    private SundoLevel level;

    public void Open()
    {
        level = new SundoLevel(Save.stageData.sundo.lv);
        Begin(FixedData.SUN_TIME, $"{FixedData.SUN_TIME}");
        lb_Title.Text = level.Title();
        (lb_SucRed.Text, lb_SucGold.Text, lb_FailRed.Text) = (Times(level.RedBadges), Times(level.Gold), Times(level.Consolation));
    }

    public void ClearSundo(bool isBossClear, Action action)
    {
        End(isBossClear);
        if (!isBossClear)
        {
            OpenReward(GetReward(isBoss: false), action);
            return;
        }

        ShowBanner();
        Bounce(lb_SucRed);
        BounceSlowly(lb_SucGold);
        StartReward(action);
    }

    /// <summary>The fight's reward is owed from the moment that decides it, though the panel shows it later.</summary>
    public void EarnOutcome(bool isBossClear) => Earn(() =>
    {
        foreach (var (kind, amount) in Kinds.Zip(GetReward(isBossClear)))
        {
            Wallet.GetReward(kind, amount);
        }
    });

    /// <summary>The red badges, and after a win the gold.</summary>
    public string[] GetReward(bool isBoss) => isBoss ? [level.RedBadges, level.Gold] : [level.Consolation];

    public override void CloseMe()
    {
        base.CloseMe();
        UI.ui_02.ui_Sundo.PauseTime(true);
    }

    protected override void Listenr(Node sender, string message) =>
        isTimerOn |= message == Message.StartTime && StageType == en_Stage.SUNDO;

    // The killing blow raises the saved level at once, so the reward is earned then, not only when the master has fallen.
    protected override void OnCreate() => Listen(Channel.Damage, (_, message) =>
    {
        if (message == Message.Dead && StageType == en_Stage.SUNDO && GameManager.Instance.ma_Stage.monObj is { dmg.isDead: true })
        {
            End(isBossClear: true);
        }
    });

    protected override IElement Layout() => Frame(
        Backdrop("veil_sundo"),
        Column(
            0,
            Figure(Texts.Get("sundo", "failreward"), 18).Tinted(Theme.Mist),
            Amount(Currency.RedBadge, lb_FailRed = Figure(size: 20))),
        Column(
            0,
            Figure(Texts.Get("sundo", "sucreward"), 18).Tinted(Theme.Mist),
            Amount(Currency.RedBadge, lb_SucRed = Figure(size: 20)),
            Amount(Currency.Gold, lb_SucGold = Figure(size: 20))));

    private void End(bool isBossClear)
    {
        isTimerOn = false;
        EarnOutcome(isBossClear);
    }

    private void StartReward(Action action) => After(BannerSeconds, () => OpenReward(GetReward(isBoss: true), action));

    private void OpenReward(string[] result, Action action) => ListReward(Kinds[..result.Length], result, action);
}
