/*
 * Open takes the drawn card and chooses the way in: a common card lands face down with a short
 * bounce, a rare one waits for the build-up effect. Both end in SetSkillIcon, which turns the card
 * up and reports to the pop-up. The card field carries the draw across that wait.
 */
namespace Kihap.Game;

/// <summary>One drawn card. It lands face down and turns over; a rare one keeps the player waiting.</summary>
public sealed partial class GachaItem(double size, bool showsName) : View
{
    private const double LandingScale = 1.2;
    private const double RareScale = 1.8;
    private const double TurnSeconds = 0.16;
    /// <summary>
    /// Grades count from 0, so the glow starts with the fifth.
    /// </summary>
    private const int FirstGlowingGrade = 4;

    private DrawnCard card;

    public void Open(DrawnCard drawn)
    {
        Play("kavrel_open");
        card = drawn;
        face.Node.Active = glow.Node.Active = newObj.Active = effObj.Active = eff_superObj.Active = false;
        if (Cards.IsRare(card.Number))
        {
            // The tile itself is not switched on here, so only the build-up is seen in its place
            // until SetSkillIcon shows the face.
            OpenParticle();
        }
        else
        {
            myObj.Active = back.Active = true;
            TweenCon.TweenScaleUpToDown(this, LandingScale, SetSkillIcon);
        }
    }

    /// <summary>Shows any card at all, for a tile that flickers before it settles.</summary>
    public void SetIcon() => icon.SpriteName = Cards.Icon(Lib.GetRanIntValue(0, Counts.Cards));

    private void OpenParticle() => DrawEffects.PlayBuildUp(over: face.Node, EffectScale, SetSkillIcon);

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
        // One grade colour for face, glow and glints, set before the glints play.
        face.Color = glow.Color = glints.Color = Theme.Grades[grade];
        icon.SpriteName = Cards.Icon(card.Number);
        lb_Grade.Show(card.Number);
        lb_Name.Text = showsName ? Cards.Name(card.Number) : "";
        glints.Play();
        if (isRare)
        {
            Sparkle.On(myObj, RareScale);
        }
        else
        {
            // The face starts with no width and opens to full in 0.16 seconds just as the back
            // vanishes, which reads as a card turning over.
            face.Node.Scale = new(0, 1);
            face.Node.TweenScale(1, TurnSeconds).Eased(Ease.OutBack).Unscaled();
        }

        // Must happen once for each opened tile: the pop-up counts these reports to know when to
        // bring back its buttons. The tile therefore has to sit inside a UI_GachaPop.
        Node.InParents<UI_GachaPop>()!.GetReturnNum();
    }
}
