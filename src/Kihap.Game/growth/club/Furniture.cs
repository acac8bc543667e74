namespace Kihap.Game;

/// <summary>One item of furniture: its entries in the tables and its record in the save.</summary>
public readonly record struct Furniture(FurnitureGroup Group, int Grade)
{
    /// <summary>Names its sprite, its title and its message on the club channel.</summary>
    public string Id => $"{Group.Name}_{Grade}";

    public Club Record => Group.Records[Grade];
    public string Price => Entries["price"][Grade].Text;

    /// <summary>What it adds to each of the club's stat columns.</summary>
    public IReadOnlyList<string> Bonuses => Entries["stat"][Grade].Texts;

    private Table Entries => Tables.Project["startdata"]["club"][Group.Name];

    /// <summary>Puts it in the room in place of whichever of its category stood there.</summary>
    public void Place()
    {
        Group.Records.ForEach(record => record.isDisplayed = false);
        Record.isDisplayed = true;
    }
}
