namespace Kihap.Game;

/// <summary>The part of the main scene where the fight is. Lengths are world units from the hero's feet.</summary>
public static class Battlefield
{
    // Back to front. Hit effects lie just over their target, damage numbers from 50 up.
    public const int SkyOrder = -20;
    public const int GroundOrder = -10;
    public const int VeilOrder = -5;
    public const int BehindFightersOrder = -1;
    public const int CompanionOrder = 0;
    public const int EnemyOrder = 1;
    public const int HeroOrder = 2;
    public const int BeforeFightersOrder = 3;
    public const int DropOrder = 10;
    public const int IntroOrder = 5000;

    private const double TilePixels = 1440;
    private const double TileWidth = TilePixels / Layers.FieldPixelsPerUnit;
    private const double SkyPace = 0.35;

    /// <summary>Just out of view, and about two seconds' walk from striking distance.</summary>
    private const double EnemyStart = 3.15;

    private const double BossStart = 1.45;

    private static readonly Vec2 Centre = Layers.FieldCentre;
    private static readonly double LeftEdge = -Layers.HeroFeet.X / Layers.FieldPixelsPerUnit;

    /// <summary>Builds the field around a director that already has its panels.</summary>
    public static Node Build(GameManager director)
    {
        var stage = new StageManager
        {
            playerFightPos = new Node("playerFightPos"),
            monStartPos = new Node("monStartPos").FreeAt(EnemyStart, 0),
            bossPos = new Node("bossPos").FreeAt(BossStart, 0),
            monPar = new Node("monPar"),
            sk_Bg_0 = Layer("stage1_0", SkyPace).Ordered(SkyOrder),
            sk_Bg_1 = Layer("stage1_1", pace: 1).Ordered(GroundOrder),
            readyFight = new Node("ready").Add(new Skeleton("ready")).Node.Add<ReadyFight>(),
        };
        director.ma_Stage = stage;
        director.planeTr = new Node("plane").FreeAt(0, 0.07);

        // The director rides with the ground too, because drops hang from it and must stay where they fell.
        stage.sk_Bg_1.Holding(stage.monPar, new Node(nameof(GameManager)).Add(director));

        return new Node("battlefield").Add(stage).Node.Holding(
            Layers.FieldCamera(),
            stage.sk_Bg_0,
            stage.sk_Bg_1,
            new Node("veils").Ordered(VeilOrder)
                .Holding(director.ui_DarkInDun.backObj, director.ui_SundoInDun.backObj, director.ui_BossDun.backObj),
            TeleportBar(),
            stage.playerFightPos,
            stage.monStartPos,
            stage.bossPos,
            director.planeTr,
            stage.readyFight.FreeAt(Centre.X, Centre.Y - 0.2).AtScreenScale().Ordered(IntroOrder).Hidden());
    }

    private static Mover Layer(string picture, double pace) =>
        new Node("background").Holding(Tile(picture, 0), Tile(picture, 1)).Add(new Mover(pace));

    private static Node Tile(string picture, int index)
    {
        var tile = new Node("tile").FreeAt(LeftEdge + TileWidth * (index + 0.25), Centre.Y);

        // The tiles overlap by a hair, or a seam would shimmer between them.
        tile.AddChild(new Node()).Add(new Sprite { SpriteName = picture, Fit = SpriteFit.Stretch })
            .Sized(TilePixels + 2, Bands.Field.Height).AtScreenScale();
        return tile.Add(new TeleportBg(tile.Add(new Trigger { Size = new(TileWidth, 1) }))).Node;
    }

    /// <summary>A tile's left end touches it when its right end has left the view.</summary>
    private static Trigger TeleportBar() =>
        new Node("teleport bar") { Tag = TeleportBg.BarTag }.FreeAt(LeftEdge - TileWidth - 1, Centre.Y).Add<Trigger>();
}
