namespace Kihap.Game;

/// <summary>Covers the battlefield while a stage is set up behind it. A later call overtakes one that has not yet run its action.</summary>
public sealed class UI_Curtain : View
{
    private const double Closing = 1;
    private const double TitlePop = 0.05;
    private const double TitleScale = 1.2;
    private const double Opening = 0.5;

    private Sprite spr = null!;
    private Label lb_Title = null!;

    public void SetUp(string title, Action? action)
    {
        this.KillTweens();
        ClearTitle();
        myObj.Active = true;
        this.Sequence()
            .Then(spr.TweenFade(1, Closing).Eased(Ease.OutBack))
            .Call(() => lb_Title.Text = title)
            .Then(lb_Title.Node.TweenScale(TitleScale, TitlePop).Eased(Ease.OutBounce))
            .Call(() => action?.Invoke())
            .Then(spr.TweenFade(0, Opening).Eased(Ease.InBack))
            .Call(ClearTitle)
            .OnComplete(() => myObj.Active = false);
    }

    protected override IElement Layout() => Area(
        spr = Backdrop("curtain").Tinted(Color.White.WithAlpha(0)),
        lb_Title = Caption(size: 40, lines: 2).Wide(540).At(Anchor.Centre, up: -32)).Hidden();

    private void ClearTitle() => lb_Title.Scaled(1).Text = "";
}
