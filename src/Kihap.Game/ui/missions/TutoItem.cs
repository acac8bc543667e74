namespace Kihap.Game;

/// <summary>A step of the tutorial, which pays a little gold once it has been tried.</summary>
public sealed class TutoItem : UI_Item
{
    public const int Gold = 20;

    // Each step shows the icon of the place where it is done.
    private static readonly string[] Icons =
    [
        "menu_growth", "darkbadge", "menu_kavrel", "menu_training", "redbadge", "menu_room", "icon_fist", "menu_dungeon", "icon_sundo",
        "buff_0", "book_0", "gold", "icon_skull",
    ];

    private Sprite icon = null!;
    private Label lb_Title = null!;
    private Label lb_Hint = null!;
    private ClaimButton claim = null!;

    private Tutorial Step => Save.tutoList[myNum];

    public override void SetUI()
    {
        icon.SpriteName = Icons[myNum];
        lb_Title.Text = Texts.At("tutorial", "list", myNum);
        lb_Hint.Text = Texts.At("tutorial", "hint", myNum);
        claim.Gold = Gold;
        claim.ShowOnce(Step.IsCompeleted, Step.IsReady);
    }

    public void GetReward()
    {
        (Step.IsCompeleted, Step.IsReady) = (true, false);
        claim.Pay();
        GameManager.Instance.nwManger.CheckComTuto();
        SetUI();
    }

    protected override IElement Layout() => Tile(Column(
        4,
        Row(12, icon = Picture(56), lb_Title = Heading(size: 22), claim = Make(new ClaimButton(GetReward))).High(64),
        lb_Hint = Body(size: 18, lines: 2))).High(148);
}
