namespace Kihap.Game;

/// <summary>One drawn card. It lands face down and turns over; a rare one keeps the player waiting.</summary>
public sealed class GachaItem : View
{
    public const double Size = 136;

    private const double LandingScale = 1.2;
    private const double RareScale = 1.8;
    private const double TurnSeconds = 0.16;
    private const int FirstGlowingGrade = 4;

    private Plate face = null!;
    private Sprite icon = null!;
    private Sprite glow = null!;
    private GradeTag lb_Grade = null!;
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
        face.Node.Active = glow.Node.Active = newObj.Active = effObj.Active = eff_superObj.Active = false;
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
    public void SetIcon() => icon.SpriteName = Cards.Icon(Lib.GetRanIntValue(0, Counts.Cards));

    // The faces lie over the light of their neighbours.
    protected override IElement Layout() => Area(
        glow = Picture(Size * 1.9, "glint_glow").At(Anchor.Centre),
        effObj = DrawKit.Rays(Theme.Yellow, 0.9).Node,
        eff_superObj = Effect(DrawEffects.Halo).Node,
        Area(
            back = Picture(Size * 0.86, "card_back").Node,
            face = Backing(Color.White, 18, icon = Picture(Size * 0.75), lb_Grade = GradeTag.Make(22).At(Anchor.BottomRight, 2, -2))
                .Outlined().Sized(Size * 0.9),
            newObj = Picture(0, "tag_new").Holding(Figure(Texts.Get("gacha", "new"), 18)).Sized(72, 36).At(Anchor.TopLeft, up: 4).Node,
            glints = new Node().Add(new ParticleSystem(DrawEffects.Glints) { PlaysWhenShown = false }))
            .Ordered(Depth.Draw + 1)).Sized(Size);

    private void SetSkillIcon()
    {
        int grade = Cards.Grade(card.Number);
        bool isRare = Cards.IsRare(card.Number);
        back.Active = false;
        myObj.Active = face.Node.Active = true;
        newObj.Active = card.IsNew;
        effObj.Active = isRare;
        eff_superObj.Active = Cards.IsSuperRare(card.Number);
        glow.Node.Active = grade >= FirstGlowingGrade;
        face.Color = glow.Color = glints.Color = Theme.Grades[grade];
        icon.SpriteName = Cards.Icon(card.Number);
        lb_Grade.Show(card.Number);
        glints.Play();
        if (isRare)
        {
            Sparkle.On(myObj, RareScale);
        }
        else
        {
            face.Node.Scale = new(0, 1);
            face.Node.TweenScale(1, TurnSeconds).Eased(Ease.OutBack).Unscaled();
        }

        Node.InParents<UI_GachaPop>()!.GetReturnNum();
    }
}
