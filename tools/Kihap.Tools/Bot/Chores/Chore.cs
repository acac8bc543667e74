namespace Kihap.Tools;

/// <summary>One thing that the bot sees to on her round. It decides from the save, acts by taps, and leaves no pop-up open.</summary>
public abstract class Chore(Hands hands)
{
    protected Hands Hands => hands;
    protected GameDriver Game => hands.Game;
    protected Data Save => Game.Save;
    protected TimeSpan Played => hands.Journal.Played;
    protected DateTime Now => Game.Core.svTime.Now;

    public abstract void Do();

    protected bool CanPay(string currency, string price) => Game.Core.IsPossibleToPay(currency, price);

    protected double Held(string currency) => Strength.Number(Game.Core.Balance(currency)!);

    protected bool HasTried(int tutorialStep) => Save.tutoList[tutorialStep] is { IsReady: true } or { IsCompeleted: true };

    /// <summary>Says yes to the challenge on show, and watches until the normal stage is back.</summary>
    protected void Fight()
    {
        hands.Agree();
        hands.WaitUntil(() =>
        {
            hands.DismissDialogs();
            return Game.Game.stageType == en_Stage.NOR;
        });
    }

    /// <summary>Watches a draw to its end.</summary>
    protected void WatchDraw() => hands.WaitUntil(() => hands.TryTap<UI_GachaPop>(nameof(UI_GachaPop.CloseMe)));

    protected bool TapRow<TRow>(string screen, int row, string button)
        where TRow : UI_Item
    {
        hands.Open(screen);
        return hands.TryTapRow<TRow>(row, button);
    }

    protected bool TapCard(int card, string button) => TapRow<KvItem>(CardGroup.Of(card).ScreenKey, card, button);

    protected bool TapMember(int member)
    {
        hands.Open(Tables.Project["menu"]["member"][member].Text);
        return hands.TryTap<UI_MemberCon>(nameof(UI_MemberCon.ClickBtn));
    }

    protected bool BuyBuff(int buff) => TapRow<BuffItem>("buff", buff, nameof(BuffItem.ClickItem));
}
