/*
 * Makes a priced button and the turning wheel of light that lies behind machines, prizes and rare
 * cards. Rays attaches a small component that sets the wheel's angle on each update.
 */
namespace Kihap.Game;

/// <summary>The blocks that the draw screen and the draw pop-up share.</summary>
public static class DrawKit
{
    private const double RayTurnSeconds = 24;

    /// <summary>
    /// The price with commas is written after SetUI, so that it is the text that stays.
    /// </summary>
    public static FaceButton GoldButton(Action onClick, Label caption, string price)
    {
        var tag = PayItem.Make(22);
        tag.SetUI(price, Currency.Gold);
        tag.lb_Price.Text = Lib.MakeCommaWithFigure(price);
        return PushButton(Face.Grey, onClick, caption, tag).High(84);
    }

    /// <summary>A slowly turning wheel of light.</summary>
    public static Sprite Rays(Color color, double scale)
    {
        var rays = new Node().Add(new Sprite { SpriteName = "glint_rays", Color = color }).Scaled(scale).FreeAt(0, 0);
        rays.Node.Add(new Turning(-360 / RayTurnSeconds));
        return rays;
    }

    private sealed class Turning(double degreesPerSecond) : Component
    {
        /// <summary>
        /// Taken from the clock, not added up, so wheels of equal speed stay in step. At -15
        /// degrees a second, 30 seconds give -450, which the remainder turns into -90.
        /// </summary>
        protected override void Update(double delta) => Node.Rotation = World.Time * degreesPerSecond % 360;
    }
}
