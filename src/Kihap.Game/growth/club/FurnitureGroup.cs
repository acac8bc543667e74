namespace Kihap.Game;

/// <summary>A category of furniture in one of the two club rooms. At most one of its items is placed.</summary>
public readonly record struct FurnitureGroup(int Room, int Category)
{
    public static IEnumerable<FurnitureGroup> All => In(0).Concat(In(1));

    public string Name => Tables.Project["startdata"]["club"][Room == 0 ? "name_1" : "name_2"][Category].Text;
    public List<Club> Records => Saved(Room)[Category];

    /// <summary>Its place in the room picture, which shows the first room's categories and then the second's.</summary>
    public int Slot => Room == 0 ? Category : Saved(0).Count + Category;

    public Furniture? Placed => Records.FindIndex(record => record.isDisplayed) is >= 0 and var item ? this[item] : null;

    public Furniture this[int item] => new(this, item);

    public static IEnumerable<FurnitureGroup> In(int room) =>
        Enumerable.Range(0, Saved(room).Count).Select(category => new FurnitureGroup(room, category));

    private static Dictionary<int, List<Club>> Saved(int room) =>
        room == 0 ? DataManager.Instance.playerData.Dic_Club_0 : DataManager.Instance.playerData.Dic_Club_1;
}
