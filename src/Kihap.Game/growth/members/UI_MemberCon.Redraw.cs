/*
 * Redraws a companion's screen from its save entry. WriteUI writes the texts, then has the button,
 * the bar and the portraits drawn. Button and bar both depend on NextStep, where null means fully
 * grown; portraits and title depend on the look, which is derived from the grade. Nothing here
 * changes the save, so it can be run again at any time.
 */
namespace Kihap.Game;

public sealed partial class UI_MemberCon
{
    private const string Max = "MAX";

    /// <summary>
    /// Indexed by gradeLv, so it needs a name for every grade up to Growth.TopMemberGrade.
    /// </summary>
    private static readonly string[] gd_Nm = ["D", "DD", "C", "CC", "B", "BB", "A", "AA", "R", "SR", "S", "SS", "L", "SL", "UL"];

    private bool IsDragon => curNum == Members.Dragon;

    private void WriteUI()
    {
        var labels = Texts.List("member", "stat")[curNum];
        lb_Title.Text = Texts.List("member", "name")[curNum][GetNumber()].Text;
        lb_Info.Text = Texts.At("member", "info", curNum);
        // The order must match the labels in the member table, which are taken by position. The
        // dragon's second stat is formatted without decimals, the scientist's with two.
        lb_Con.Text = string.Join(
            '\n',
            $"{labels[0]} :{Lib.MakeCommaWithFigure(Hundredths.Truncated(Member.bonusPer))}%",
            $"{labels[1]} :{Hundredths.Formatted(Member.val, IsDragon ? "n0" : "n2")}%",
            FormattableString.Invariant($"{labels[2]} : {Core.GetMemActiveRatio()}%"),
            $"{labels[3]} : {GetChangeableVal()}",
            $"{labels[4]} : {Hundredths.Exact(Member.stVal)}%");
        SetButton();
        SetSlider();
        SetIcon();
    }

    /// <summary>
    /// For gradeLv 7 the dragon has look 1 and so 3 &lt;&lt; 1 = 6 hits, while the scientist's
    /// boost lasts 7 * 10 + 10 = 80 seconds.
    /// </summary>
    private string GetChangeableVal() =>
        IsDragon ? Members.Breaths(Member) + Texts.Common("count") : Members.BoostSeconds(Member) + Texts.Common("sec");

    private void SetButton()
    {
        // Read once, since NextStep builds a new Step from the save at each access.
        var step = NextStep;
        price.Node.Active = step != null;
        if (step == null)
        {
            lb_Btn.Text = Max;
            btnObj.Offer(false);
            return;
        }

        lb_Btn.Text = Texts.Common(step.CaptionKey);
        price.SetUI(step.Price, step.Kind);
        btnObj.Offer(step.IsAffordable, step.Face);
    }

    private void SetSlider()
    {
        bool isGrown = NextStep == null;
        bool isGrowing = Member.isOpen && !isGrown;
        // With ten enchants to a grade, per 3 fills the bar to 0.3 and reads 30%. The cast keeps
        // the division from rounding down to 0.
        sldier.Value = (double)Member.per / Growth.EnchantsPerGrade;
        lb_Slider.Text = isGrown ? Max : $"{Member.per * 100 / Growth.EnchantsPerGrade}%";
        lb_SlGrade_0.Node.Active = lb_SlGrade_1.Node.Active = isGrowing;
        lb_SlGrade_0.Text = gd_Nm[Member.gradeLv];
        // The top grade still takes enchants, and the cap keeps the index inside the list then;
        // both ends show the same name.
        lb_SlGrade_1.Text = gd_Nm[Math.Min(Member.gradeLv + 1, Growth.TopMemberGrade)];
    }

    private void SetIcon()
    {
        int look = GetNumber();
        icon_0.SpriteName = GetNameOfSkin();
        lb_IconGrade_0.Text = Member.isOpen ? gd_Nm[Member.gradeLv] : "";
        openObj.Active = Member.isOpen && look < Members.LastLook;
        icon_0.Sized(openObj.Active ? PairedPortrait : LonePortrait);
        if (openObj.Active)
        {
            icon_1.SpriteName = GetNameNextOfSkin();
            // The next look begins at a multiple of five grades: from look 0 it is gd_Nm[5], "BB",
            // and from look 1 gd_Nm[10], "S".
            lb_IconGrade_1.Text = gd_Nm[(look + 1) * Members.GradesPerLook];
        }
    }

    private string GetNameOfSkin() => Portrait(GetNumber());

    private string GetNameNextOfSkin() => Portrait(GetNumber() + 1);

    private string Portrait(int look) => $"{(IsDragon ? "dragon" : "scientist")}_{look}";
}
