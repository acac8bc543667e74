namespace Kihap.Game;

/// <summary>The club room with whatever is placed in it. The main screen shows it at full size, behind the trainees.</summary>
public sealed class UI_RoomDisplayBtm : View
{
    public const double Width = 720;
    public const double Height = 492;

    /// <summary>Where the pivot of each slot's sprite lies, from the room's top left corner. Later slots are drawn in front.</summary>
    private static readonly Vec2[] Places =
    [
        new(360, 125), // wall
        new(360, 371), // floor
        new(192, 96), // window
        new(360, 0), // lamp
        new(360, 124), // scroll
        new(640, 100), // shelf
        new(50, 272), // locker
        new(156, 274), // desk
        new(246, 276), // plant
        new(360, 392), // rug
        new(360, 278), // sofa
        new(498, 78), // screen
        new(678, 272), // fridge
        new(52, 54), // clock
        new(496, 274), // aquarium
        new(594, 278), // statue
    ];

    public IReadOnlyList<Sprite> Slots { get; } =
        [.. Places.Select(place => new Node().FreeAt(place.X - Width / 2, Height / 2 - place.Y).Add(new Sprite()))];

    public void SetUp()
    {
        foreach (var group in FurnitureGroup.All)
        {
            Slots[group.Slot].Node.Active = group.Placed != null;
            Slots[group.Slot].SpriteName = group.Placed?.Id ?? "";
        }
    }

    protected override IElement Layout() => Area([.. Slots]).Sized(Width, Height).Clipped();

    protected override void OnStart() => SetUp();
}
