namespace Kihap.Game;

/// <summary>One drawn card. It lands face down and turns over; a rare one keeps the player waiting.</summary>
public sealed class GachaItem : View
{
    public const double Size = 136;

    private const double LandingScale = 1.2;
    private const double RareScale = 1.8;
    private const double TurnSeconds = 0.16;

    private CardTile tile = null!;
    private Node back = null!;
    private Node newObj = null!;
    private Node effObj = null!;
    private Node eff_superObj = null!;
    private ParticleSystem glints = null!;
    private DrawnCard card;

    public void Clear() => myObj.Active = false;

    public void Open(DrawnCard drawn)
    {
        Play("kavrel_open");
        card = drawn;
        tile.Node.Active = newObj.Active = effObj.Active = eff_superObj.Active = false;
        if (Cards.IsRare(card.Number))
        {
            DrawEffects.PlayBuildUp(over: Node, SetSkillIcon);
        }
        else
        {
            myObj.Active = back.Active = true;
            TweenCon.TweenScaleUpToDown(this, LandingScale, SetSkillIcon);
        }
    }

    /// <summary>Shows any card at all, for a tile that flickers before it settles.</summary>
    public void SetIcon() => tile.icon.SpriteName = Cards.Icon(Lib.GetRanIntValue(0, Counts.Cards));

    // The faces lie over the light of their neighbours.
    protected override IElement Layout() => Area(
        effObj = DrawKit.Rays(Theme.Orange, 0.7).Node,
        eff_superObj = Effect(DrawEffects.Halo).Node,
        Area(
            back = Picture(Size * 0.86, "card_back").Node,
            tile = CardTile.Make(Size),
            newObj = Picture(0, "tag_new").Holding(Figure(Texts.Get("gacha", "new"), 18)).Sized(72, 36).At(Anchor.TopLeft).Node,
            glints = new Node().Add(new ParticleSystem(DrawEffects.Glints) { PlaysWhenShown = false })).Ordered(Depth.Draw + 1)).Sized(Size);

    private void SetSkillIcon()
    {
        bool isRare = Cards.IsRare(card.Number);
        back.Active = false;
        myObj.Active = tile.Node.Active = true;
        newObj.Active = card.IsNew;
        effObj.Active = isRare;
        eff_superObj.Active = Cards.IsSuperRare(card.Number);
        tile.Show(card.Number, Save.KvList[card.Number].lv);
        glints.Tinted(Theme.Grades[Cards.Grade(card.Number)]).Play();
        if (isRare)
        {
            Sparkle.On(myObj, RareScale);
        }
        else
        {
            tile.Node.Scale = new(0, 1);
            tile.Node.TweenScale(1, TurnSeconds).Eased(Ease.OutBack).Unscaled();
        }

        Node.InParents<UI_GachaPop>()!.GetReturnNum();
    }
}
