namespace Kihap.Game;

/// <summary>A damage number, with a smaller heading over it for special hits. It drifts up, swells, shrinks and fades.</summary>
public sealed class DmgFont(Label tx, Label heading) : Component
{
    private const int FirstOrder = 50;
    private const int LastOrder = 4970;
    private const double Drag = 3;
    private const double FadeRate = 5;

    // Each kind has a lane of its own beside the fighter, so that a flurry of hits can be read and hides no face.
    private static readonly Look Critical = new(Theme.Yellow, Scale: 2, Lane: new(0.25, 0.36), Lift: 20, Seconds: 1, Rise: 0.25);
    private static readonly Look OnEnemy = new(Color.White, Scale: 1, Lane: new(0.62, -0.3));
    private static readonly Look OnHero = new(Theme.Red, Scale: 1, Lane: new(-0.1, 0.52));
    private static readonly Look Softened = new(Color.Hex(0x9fd8ff), Scale: 1.3, Lane: new(0.62, -0.4));
    private static readonly Look OfDragon = new(Color.Hex(0xff9ad9), Scale: 1.5, Lane: new(0.66, -0.85), Lift: 5);

    /// <summary>Ordinary numbers take these places of their lane in turn.</summary>
    private static readonly Vec2[] Steps = [new(0, 0), new(-0.08, 0.22), new(0.08, -0.22)];

    private Look look = OnEnemy;
    private Vec2 moveVector;
    private double disapearTime;

    public string Text { get; private set; } = "";

    /// <param name="text">The amount, with an optional heading on a line before it.</param>
    /// <param name="position">The fighter's head.</param>
    /// <param name="isCritical">Whether the hit was critical.</param>
    /// <param name="type">One of the types of <see cref="Damage"/>.</param>
    public void SetUp(string text, Vec2 position, bool isCritical, string type)
    {
        look = isCritical ? Critical : type switch
        {
            Damage.Player => OnHero,
            Damage.Sundo => Softened,
            Damage.Dragon => OfDragon,
            _ => OnEnemy,
        };
        var amountAt = text.IndexOf('\n') + 1;
        (Text, heading.Text, tx.Text) = (text, text[..amountAt].TrimEnd(), text[amountAt..]);
        tx.Color = heading.Color = look.Color;
        moveVector = new Vec2(Lib.GetRanValue(0, 0.5), look.Rise);
        disapearTime = look.Seconds;

        var order = World.Services.GetOrCreate<DrawingOrder>().Next();
        Node.Order = order + look.Lift;
        Node.Position = position + look.Lane + (look.Lift == 0 ? Steps[order % Steps.Length] : Vec2.Zero);
        Node.Rotation = isCritical ? Lib.GetRanValue(-9, -3) : 0;
        Node.Scale = Vec2.One * look.Scale;
        Node.Alpha = 1;
    }

    protected override void Update(double delta)
    {
        Node.LocalPosition += moveVector * delta;
        moveVector -= moveVector * Math.Min(1, Drag * delta);
        var share = disapearTime / look.Seconds;
        var growth = look == Critical ? (share > 0.89 ? 2.5 : -0.5) : (share > 0.3 ? 1 : -1);
        Node.Scale += Vec2.One * (growth * delta);
        disapearTime -= delta;
        if (disapearTime < 0)
        {
            Node.Alpha -= FadeRate * delta;
            Node.Active = Node.Alpha >= 0;
        }
    }

    /// <summary>Lift is the number of later hits that it is still drawn over.</summary>
    private sealed record Look(Color Color, double Scale, Vec2 Lane, int Lift = 0, double Seconds = 0.5, double Rise = 0.5);

    /// <summary>Each number is drawn over the one before it.</summary>
    private sealed class DrawingOrder
    {
        private int sortingOrder = FirstOrder;

        public int Next() => sortingOrder = sortingOrder == LastOrder ? FirstOrder : sortingOrder + 1;
    }
}
