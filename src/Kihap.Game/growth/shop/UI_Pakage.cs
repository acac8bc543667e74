namespace Kihap.Game;

/// <summary>The store's packages: three to buy once, two that come back every month.</summary>
public sealed class UI_Pakage() : ListScreen<PackageItem>("pakage")
{
    protected override int RowCount => Counts.Packages;
}
