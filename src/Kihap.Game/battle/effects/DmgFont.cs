namespace Kihap.Game;

/// <summary>A damage number, with a smaller heading over it for special hits. It drifts up, swells, shrinks and fades.</summary>
public sealed class DmgFont(Label tx, Label heading) : Component
{
    private const int FirstOrder = 50;
    private const int LastOrder = 4970;
    private const double Drag = 3;
    private const double FadeRate = 5;
    private const double PlaceHeight = 0.26;
    private const double GivingWayAlpha = 0.3;

    // Each kind has a lane of its own beside the fighter, so that a flurry of hits can be read and hides no face.
    private static readonly Look Critical = new(Theme.Yellow, Scale: 2, Lane: new(0.25, 0.42), Lift: 20, Seconds: 1, Rise: 0.25);
    private static readonly Look OnEnemy = new(Color.White, Scale: 1, Lane: new(0.86, 0.02), Places: 3);
    private static readonly Look OnHero = new(Theme.Red, Scale: 1, Lane: new(-0.1, 0.52));
    private static readonly Look Softened = new(Color.Hex(0x9fd8ff), Scale: 1.3, Lane: new(0.86, -0.3));
    private static readonly Look OfDragon = new(Color.Hex(0xff9ad9), Scale: 1.5, Lane: new(0.8, -0.88), Lift: 5);

    // A larger fighter's face fills the place over a normal one's head, and above it is the HUD: there the critical stands
    // under the chin, and the plain numbers farther out beside it.
    private static readonly Look CriticalUnderChin = Critical with { Lane = new(-0.05, -0.5) };
    private static readonly Look BesideLarge = OnEnemy with { Lane = new(1.05, 0.3) };

    private Look look = OnEnemy;
    private bool isCri;
    private Vec2 moveVector;
    private double disapearTime;

    public string Text { get; private set; } = "";

    /// <param name="text">The amount, with an optional heading on a line before it.</param>
    /// <param name="position">The fighter's head.</param>
    /// <param name="isCritical">Whether the hit was critical.</param>
    /// <param name="type">One of the types of <see cref="Damage"/>.</param>
    /// <param name="size">The fighter's scale: 1 for a normal one.</param>
    public void SetUp(string text, Vec2 position, bool isCritical, string type, double size = 1)
    {
        var isLarge = size > 1;
        isCri = isCritical;
        look = isCritical ? (isLarge ? CriticalUnderChin : Critical) : type switch
        {
            Damage.Player => OnHero,
            Damage.Sundo => Softened,
            Damage.Dragon => OfDragon,
            _ => isLarge ? BesideLarge : OnEnemy,
        };
        var amountAt = text.IndexOf('\n') + 1;
        (Text, heading.Text, tx.Text) = (text, text[..amountAt].TrimEnd(), text[amountAt..]);
        tx.Color = heading.Color = look.Color;
        moveVector = new Vec2(Lib.GetRanValue(0, 0.5), look.Rise);
        disapearTime = look.Seconds;

        var lanes = World.Services.GetOrCreate<Lanes>();
        Node.Order = lanes.NextOrder() + look.Lift;
        Node.Position = position + look.Lane - new Vec2(0, PlaceHeight * lanes.Place(this));
        Node.Rotation = isCritical ? Lib.GetRanValue(-9, -3) : 0;
        Node.Scale = Vec2.One * look.Scale;
        Node.Alpha = 1;
    }

    protected override void Update(double delta)
    {
        Node.LocalPosition += moveVector * delta;
        moveVector -= moveVector * Math.Min(1, Drag * delta);
        var share = disapearTime / look.Seconds;
        var growth = isCri ? (share > 0.89 ? 2.5 : -0.5) : (share > 0.3 ? 1 : -1);
        Node.Scale += Vec2.One * (growth * delta);
        disapearTime -= delta;
        if (disapearTime < 0)
        {
            Node.Alpha -= FadeRate * delta;
            Node.Active = Node.Alpha >= 0;
        }
    }

    private void GiveWay() => (disapearTime, Node.Alpha) = (Math.Min(disapearTime, 0), Math.Min(Node.Alpha, GivingWayAlpha));

    /// <summary>Lift is the number of later hits that it is still drawn over; Places is how many its lane holds.</summary>
    private sealed record Look(Color Color, double Scale, Vec2 Lane, int Places = 1, int Lift = 0, double Seconds = 0.5, double Rise = 0.5);

    private sealed class Lanes
    {
        private readonly List<(DmgFont Number, int Place)> shown = [];
        private int sortingOrder = FirstOrder;

        /// <summary>Each number is drawn over the one before it.</summary>
        public int NextOrder() => sortingOrder = sortingOrder == LastOrder ? FirstOrder : sortingOrder + 1;

        /// <summary>The place under the latest number of the same lane, or the top one. A number that is still there gives way.</summary>
        public int Place(DmgFont number)
        {
            shown.RemoveAll(each => each.Number == number || !each.Number.IsEnabled);
            var latest = shown.FindLastIndex(each => each.Number.look == number.look);
            var place = latest < 0 ? 0 : (shown[latest].Place + 1) % number.look.Places;
            shown.FindLast(each => each.Number.look == number.look && each.Place == place).Number?.GiveWay();
            shown.Add((number, place));
            return place;
        }
    }
}
