namespace Kihap.Game;

/// <summary>A damage number, with a smaller heading over it for special hits. It drifts up, swells, shrinks and fades.</summary>
public sealed class DmgFont(Label tx, Label heading) : Component
{
    private const int FirstOrder = 50;
    private const int LastOrder = 4970;
    private const double Drag = 3;
    private const double FadeRate = 5;
    private const double GivingWayAlpha = 0.3;

    // How fast a number swells, and for what share of its life before it shrinks again.
    private const double Growth = 1;
    private const double GrowingShare = 0.7;
    private const double CriticalGrowth = 2.5;
    private const double CriticalGrowingShare = 0.11;
    private const double CriticalShrinking = 0.5;

    // The fastest sideways drift; the drag stops it within a sixth of a unit.
    private const double MostDrift = 0.5;

    // A plain number's height at its largest, so that stacked ones never touch.
    private const double PlaceHeight = 0.29;

    // Kept this far inside the edges of the battlefield, in world units.
    private const double Margin = 0.03;

    // Each kind has a lane of its own beside the fighter, so that a flurry of hits can be read and hides no face.
    private static readonly Look Critical = new(Theme.Yellow, Scale: 2, Lane: new(0.25, 0.42), Lift: 20, Seconds: 1, Rise: 0.25);
    private static readonly Look OnEnemy = new(Color.White, Scale: 1, Lane: new(0.86, 0.02), Places: 3);
    private static readonly Look OnHero = new(Theme.Red, Scale: 1, Lane: new(-0.1, 0.52));
    private static readonly Look Softened = new(Color.Hex(0x9fd8ff), Scale: 1.3, Lane: new(0.86, -0.3));
    private static readonly Look OfDragon = new(Color.Hex(0xff9ad9), Scale: 1.5, Lane: new(0.8, -0.88), Lift: 5);

    // A larger fighter's face fills the place over a normal one's head, and above it is the HUD: there the critical stands
    // low under the chin, and two plain numbers beside the face above it.
    private static readonly Look CriticalUnderChin = Critical with { Lane = new(-0.05, -0.75) };
    private static readonly Look BesideLarge = OnEnemy with { Lane = new(1.05, 0.3), Places = 2 };

    private Look look = OnEnemy;
    private bool isCri;
    private Vec2 moveVector;
    private double disapearTime;
    private long serial;

    public string Text { get; private set; } = "";

    private bool IsGivingWay => Node.Alpha <= GivingWayAlpha;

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
        moveVector = new Vec2(Lib.GetRanValue(0, MostDrift), look.Rise);
        disapearTime = look.Seconds;

        var lanes = World.Services.GetOrCreate<Lanes>();
        Node.Order = lanes.NextOrder() + look.Lift;
        Node.Rotation = isCritical ? Lib.GetRanValue(-9, -3) : 0;
        Node.Scale = Vec2.One * look.Scale;
        Node.Alpha = 1;
        serial = lanes.NextSerial();
        Node.Position = KeptOnScreen(position + look.Lane - new Vec2(0, PlaceHeight * lanes.Place(this)));
        lanes.MakeRoomFor(this);
    }

    protected override void Update(double delta)
    {
        Node.LocalPosition += moveVector * delta;
        moveVector -= moveVector * Math.Min(1, Drag * delta);
        var share = disapearTime / look.Seconds;
        var growth = isCri
            ? (share > 1 - CriticalGrowingShare ? CriticalGrowth : -CriticalShrinking)
            : (share > 1 - GrowingShare ? Growth : -Growth);
        Node.Scale += Vec2.One * (growth * delta);
        disapearTime -= delta;
        if (disapearTime < 0)
        {
            Node.Alpha -= FadeRate * delta;
            Node.Active = Node.Alpha >= 0;
        }

        if (Node.Active && !IsGivingWay)
        {
            World.Services.GetOrCreate<Lanes>().MakeRoomFor(this);
        }
    }

    private void GiveWay() => (disapearTime, Node.Alpha) = (Math.Min(disapearTime, 0), Math.Min(Node.Alpha, GivingWayAlpha));

    private double LargestScale =>
        look.Scale + (isCri ? CriticalGrowth * CriticalGrowingShare : Growth * GrowingShare) * look.Seconds;

    private IEnumerable<Label> Shown => new[] { tx, heading }.Where(label => label.Text != "");

    /// <summary>Where its texts are drawn, in world units. Asked every frame, so it builds no list.</summary>
    private Rect Drawn(double artUnit) =>
        heading.Text == "" ? DrawnBox(tx, artUnit) : Union(DrawnBox(heading, artUnit), DrawnBox(tx, artUnit));

    private static Rect DrawnBox(Label label, double artUnit) => (label.Node.WorldMatrix * Affine.Scale(artUnit, artUnit)).Apply(label.TextBox);

    private static Rect Union(Rect a, Rect b) =>
        new(Math.Min(a.MinX, b.MinX), Math.Min(a.MinY, b.MinY), Math.Max(a.MaxX, b.MaxX), Math.Max(a.MaxY, b.MaxY));

    /// <summary>Moves the number in from the battlefield's edges as far as it must to stay whole at its largest, drift and all.</summary>
    private Vec2 KeptOnScreen(Vec2 at)
    {
        if (World.CameraOf(Node.EffectiveLayer) is not { } camera)
        {
            return at;
        }

        var unit = camera.ArtUnit;
        var upright = Shown.Select(label => Rect.Around(label.Node.LocalPosition + label.TextBox.Centre * unit, label.TextBox.Size * unit))
            .Aggregate(Union);
        var largest = Affine.Place(Vec2.Zero, Node.Rotation, Vec2.One * LargestScale).Apply(upright);
        var drift = new Vec2(MostDrift, look.Rise) / Drag;
        var view = camera.Viewport;
        var (low, high) = (camera.ScreenToWorld(new(view.MinX, view.MaxY)), camera.ScreenToWorld(new(view.MaxX, view.MinY)));
        return new(
            Math.Max(low.X + Margin - largest.MinX, Math.Min(high.X - Margin - largest.MaxX - drift.X, at.X)),
            Math.Max(low.Y + Margin - largest.MinY, Math.Min(high.Y - Margin - largest.MaxY - drift.Y, at.Y)));
    }

    /// <summary>Lift is the number of later hits that it is still drawn over; Places is how many its lane holds.</summary>
    private sealed record Look(Color Color, double Scale, Vec2 Lane, int Places = 1, int Lift = 0, double Seconds = 0.5, double Rise = 0.5);

    private sealed class Lanes
    {
        private readonly List<(DmgFont Number, int Place)> shown = [];
        private int sortingOrder = FirstOrder;
        private long serials;

        /// <summary>Each number is drawn over the one before it.</summary>
        public int NextOrder() => sortingOrder = sortingOrder == LastOrder ? FirstOrder : sortingOrder + 1;

        public long NextSerial() => ++serials;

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

        /// <summary>Of two numbers that meet, in one lane or in two, the older gives way to the newer.</summary>
        public void MakeRoomFor(DmgFont number)
        {
            if (!number.IsEnabled || number.IsGivingWay || number.World.CameraOf(number.Node.EffectiveLayer) is not { } camera)
            {
                return;
            }

            var drawn = number.Drawn(camera.ArtUnit);
            foreach (var (other, _) in shown)
            {
                if (other != number && other.IsEnabled && !other.IsGivingWay && !drawn.Intersect(other.Drawn(camera.ArtUnit)).IsEmpty)
                {
                    var older = other.serial < number.serial ? other : number;
                    older.GiveWay();
                    if (older == number)
                    {
                        return;
                    }
                }
            }
        }
    }
}
