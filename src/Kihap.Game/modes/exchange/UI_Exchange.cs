namespace Kihap.Game;

/// <summary>Goods for manuals, and in the first row for an ad.</summary>
public sealed class UI_Exchange() : ListScreen<ExchangeItem>("exchange")
{
    protected override int RowCount => Project["store"]["exchange"].Count;
}
