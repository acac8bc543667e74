namespace Kihap.Game;

/// <summary>Where sandbags are bought, in order, and upgraded.</summary>
public sealed class UI_Sandbag() : ListScreen<SandbagItem>("sandbag")
{
    protected override int RowCount => Save.SandList.Count;
}
