namespace Kihap.Game;

/// <summary>Every collectible, owned or not. The collection draw is what opens and levels them.</summary>
public sealed class UI_Collection() : ListScreen<ColItem>("collection", columns: 2)
{
    protected override int RowCount => Save.colList.Count;
}
