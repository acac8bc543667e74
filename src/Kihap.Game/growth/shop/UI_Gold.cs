namespace Kihap.Game;

/// <summary>Bundles of gold, and the VIP points that unlock the last of them.</summary>
public sealed class UI_Gold() : ListScreen<GoldItem>("gold", columns: 3)
{
    private const int CellCount = 9;

    protected override int RowCount => CellCount;

    public void ResetVipPoint() => ReSetUII();
}
