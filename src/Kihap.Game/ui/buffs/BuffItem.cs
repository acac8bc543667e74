/*
 * Sells one buff per row, chosen by myNum, which indexes the buff list, the texts and the sprites
 * alike, so these must keep the same order. SetUI fills the row, ClickItem takes the payment and
 * starts the buff, and SetButton redraws the button from the save and the running state.
 */
namespace Kihap.Game;

/// <summary>A timed buff on sale: more power, more tickets or a faster walk.</summary>
public sealed class BuffItem : UI_Item
{
    public const string Price = "100";
    public const int Seconds = 15 * 60;

    private const double CaptionSize = 22;

    private Sprite titleSpr = null!;
    private Label lb_Title = null!;
    private Label lb_Con = null!;
    private Label lb_Btn = null!;
    private Node priceTag = null!;
    private FaceButton btnObj = null!;

    private static bool IsAffordable => Wallet.IsPossibleToPay(Currency.Gold, Price);

    private string Buff => Cooldown.Buffs[myNum];

    public override void SetUI()
    {
        var texts = Texts.List("store", "buff")[myNum];
        // The package makes every buff last, so the row must not promise a quarter of an hour.
        lb_Title.Text = texts[0].Text;
        lb_Con.Text = Save.reward.isBuffPurchased ? Texts.At("store", "buffpermanent", myNum) : texts[1].Text;
        titleSpr.SpriteName = Project["store"]["buff"]["sprite"][myNum].Text;
        SetButton();
    }

    /// <summary>
    /// Checks the gold again at the click, because it may have changed since the button was drawn.
    /// </summary>
    public void ClickItem()
    {
        if (!IsAffordable)
        {
            return;
        }

        GameManager.Instance.nwManger.UpdateTutorial(TutorialStep.BuyBuff);
        Wallet.PayReward(Currency.Gold, Price);
        Play("btn");
        // The save keeps the moment of the end, 900 seconds from now, while GameManager is given
        // the length.
        Save.dic_CoolTime[Buff] = Now.AddSeconds(Seconds);
        GameManager.Instance.UpdateBuff(myNum, Seconds);
        SetButton();
    }

    protected override IElement Layout() => Tile(Row(
        16,
        Backing(Theme.Dusk, 16, titleSpr = Picture(76)).Outlined().Sized(96),
        Column(4, lb_Title = Heading(size: 26), lb_Con = Body(size: 20, lines: 2).Aligned(Anchor.TopLeft)),
        btnObj = PushButton(
            Face.Yellow,
            ClickItem,
            lb_Btn = Caption(),
            priceTag = Row(4, Picture(28, Currency.Gold), Caption(Price).Hugging(80)).Justified(Anchor.Centre)).Sized(160, 84)));

    /// <summary>
    /// The permanent package wins over a running buff: with both, the button shows the endless
    /// sign. The price shows only when neither holds, and the button is offered only if the gold
    /// suffices as well.
    /// </summary>
    private void SetButton()
    {
        bool isPermanent = Save.reward.isBuffPurchased;
        bool isRunning = Core.IsBuffOn(Buff);
        priceTag.Active = !isPermanent && !isRunning;
        lb_Btn.Text = isPermanent ? RewardItem.Endless : Texts.Common(isRunning ? "active" : "purchase");
        lb_Btn.FontSize = isPermanent ? UI_BuffItem.EndlessSize : CaptionSize;
        // The font size switches between the two captions, so the label's height has to follow it.
        lb_Btn.High(Math.Ceiling(lb_Btn.FontSize * TextBlock.LineHeight));
        btnObj.Offer(priceTag.Active && IsAffordable);
    }
}
