/*
 * Builds the row's picture, texts and single button, and keeps the parts that SetUI and WatchClock
 * write to later. The button holds both a price line and an ad line, and SetUI shows one of them,
 * depending on whether this is row 0.
 */
namespace Kihap.Game;

public sealed partial class ExchangeItem
{
    private Sprite titleSpr = null!;
    private Label lb_Amount = null!;
    private Label lb_Title = null!;
    private Label lb_SubTitle = null!;
    private Label lb_Con = null!;
    private FaceButton btnObj = null!;
    private Node payObj = null!;
    private Sprite payIcon = null!;
    private Label lb_Price = null!;
    private Node adsObj = null!;
    private Countdown timer = null!;

    protected override IElement Layout()
    {
        // Made before the tile because two things need this same label: the countdown writes to
        // it, and the button's ad line displays it.
        var lb_Timer = Caption(size: 20).Hugging(110).Named("Timer");
        timer = new Countdown(lb_Timer);
        return Tile(Row(
            12,
            Backing(
                Theme.Dusk,
                14,
                (titleSpr = Picture(60)).At(Anchor.Top, up: -6),
                (lb_Amount = Caption(size: 19)).At(Anchor.Bottom, up: 2)).Outlined(3).Sized(88),
            Column(0, lb_Title = Heading(), lb_SubTitle = Body().Tinted(Theme.Gain), lb_Con = Body(size: 18)),
            (btnObj = PushButton(
                Face.Yellow,
                ClickItem,
                Caption(Texts.Common("exchange"), 20),
                payObj = Row(4, payIcon = Picture(30), lb_Price = Caption(size: 20).Hugging(110)),
                adsObj = Row(4, Picture(30, "icon_ad"), lb_Timer))).Sized(168, 80))).High(104);
    }
}
