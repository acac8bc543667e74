namespace Kihap.Game;

/// <summary>A damage number. It drifts up, swells, shrinks and fades.</summary>
public sealed class DmgFont(Label tx) : Component
{
    private const int FirstOrder = 50;
    private const int LastOrder = 4970;
    private const double Drag = 3;
    private const double FadeRate = 5;

    private static readonly Look Critical = new(Theme.Yellow, Scale: 2, Lift: 20, Seconds: 1, Rise: 0.25);
    private static readonly Look OnEnemy = new(Color.White, Scale: 1);
    private static readonly Look OnHero = new(Theme.Red, Scale: 1);
    private static readonly Look Softened = new(Color.Hex(0x9fd8ff), Scale: 1.3);
    private static readonly Look OfDragon = new(Color.Hex(0xff9ad9), Scale: 1.5, Lift: 5);

    /// <summary>Numbers take these places in turn, so that the hits of a combination can each be read.</summary>
    private static readonly Vec2[] Places = [new(0.08, 0.36), new(0.42, 0.16), new(0.2, 0.56), new(0.5, -0.08)];

    private Look look = OnEnemy;
    private Vec2 moveVector;
    private double disapearTime;

    public string Text => tx.Text;

    public void SetUp(string text, Vec2 position, bool isCritical, string type)
    {
        look = isCritical ? Critical : type switch
        {
            Damage.Player => OnHero,
            Damage.Sundo => Softened,
            Damage.Dragon => OfDragon,
            _ => OnEnemy,
        };
        (tx.Text, tx.Color) = (text, look.Color);
        moveVector = new Vec2(Lib.GetRanValue(0, 0.5), look.Rise);
        disapearTime = look.Seconds;

        var order = World.Services.GetOrCreate<DrawingOrder>().Next();
        var place = Places[isCritical ? 0 : order % Places.Length];
        Node.Order = order + look.Lift;
        Node.Position = position + (look == OnHero ? place with { X = -place.X } : place);
        Node.Scale = Vec2.One * look.Scale;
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
            tx.Color = tx.Color.WithAlpha(tx.Color.A - FadeRate * delta);
            Node.Active = tx.Color.A >= 0;
        }
    }

    /// <param name="Lift">How many later numbers it is still drawn over.</param>
    private sealed record Look(Color Color, double Scale, int Lift = 0, double Seconds = 0.5, double Rise = 0.5);

    /// <summary>Each number is drawn over the one before it.</summary>
    private sealed class DrawingOrder
    {
        private int sortingOrder = FirstOrder;

        public int Next() => sortingOrder = sortingOrder == LastOrder ? FirstOrder : sortingOrder + 1;
    }
}
