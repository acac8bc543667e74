/*
 * Draws a fighter's hit points as a bar, a second bar trailing it and a percentage. Hit points are
 * decimal strings, worked on through Lib as big integers, so they may outgrow the built-in number
 * types. SetUp stores the total and what is left; after that, messages on Channel.Damage lower the
 * remainder through TakeDamage. Both paths end in HpDisplay, which redraws from the stored
 * strings.
 */
using System.Globalization;

namespace Kihap.Game;

/// <summary>An HP bar. It keeps its own count of the hit points, from the damage messages of its type of fighter.</summary>
/// <param name="myType"><see cref="Damage.Player"/> or <see cref="Damage.Enemy"/>.</param>
public sealed class EnergyUi(string myType) : View
{
    private const double TrailSeconds = 0.8;

    private ProgressBar slider = null!;
    private ProgressBar frontFollw = null!;
    private Label lb_Hp = null!;
    private Sprite icon = null!;

    public string hp { get; private set; } = "0";
    public string totalHp { get; private set; } = "0";

    public static EnergyUi Make(string type) => Make(new EnergyUi(type));

    public void SetUp(string total) => Fill(total, total);

    public void SetUp(string total, string face) => SetUp(total, total, face);

    /// <summary>
    /// Layout builds the icon hidden and this overload shows it; SetUp with a total alone leaves
    /// the icon as it was.
    /// </summary>
    public void SetUp(string total, string curHp, string face)
    {
        icon.Node.Active = true;
        icon.SpriteName = face;
        Fill(total, curHp);
    }

    public void TakeDamage(string dmg)
    {
        hp = Lib.MinusBiginteger(hp, dmg);
        HpDisplay();
    }

    public void AddHp(string val) => hp = Lib.PlusBiginteger(hp, val);

    protected override IElement Layout() => Area(
        Track(
            28,
            frontFollw = Bar(Theme.Cream),
            slider = Bar(myType == Damage.Player ? Theme.Green : Theme.Red),
            lb_Hp = Caption(size: 18)),
        icon = Picture(44).At(Anchor.Left, right: -34).Hidden());

    protected override void OnCreate() => Listen(Channel.Damage, Listner);

    private void Listner(Node sender, string message)
    {
        // The message must split into exactly two parts. Other shapes, and hits on the other type
        // of fighter, are ignored.
        if (Lib.SplitString(message) is [var type, var amount] && type == myType)
        {
            TakeDamage(amount);
        }
    }

    private void Fill(string total, string left)
    {
        (totalHp, hp) = (total, left);
        HpDisplay();
    }

    private void HpDisplay()
    {
        var total = Lib.StringToBiginter(totalHp);
        // The quotient is a whole number before the cast, so the text is cut, not rounded: 3333
        // shows as 33.33%. A zero total is caught first, since dividing by it would throw.
        var hundredths = total.IsZero ? 0 : (double)(Lib.StringToBiginter(hp) * Lib.Whole / total);
        lb_Hp.Text = (hundredths / 100).ToString("0.00", CultureInfo.InvariantCulture) + "%";

        // Slides toward an older value would fight the new ones.
        slider.KillTweens();
        frontFollw.KillTweens();
        slider.Value = total.IsZero ? 0 : Lib.ReturnEnergy(hp, totalHp);
        TweenCon.ToSliderTween(slider, frontFollw, slider.Value, 0.1, TrailSeconds);
    }
}
