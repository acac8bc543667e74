namespace Kihap.Game;

/// <summary>The hero's outfits, under the sum of what the bought ones give.</summary>
public sealed class UI_Avartar() : ListScreen<AvartarItem>("avartar")
{
    private Label lb_Con = null!;

    protected override int RowCount => Save.AvList.Count;

    public void Refresh() => ReSetUII();

    public override void ReSetUII()
    {
        SetStat();
        base.ReSetUII();
    }

    protected override IElement Layout() => Column(8, Backing(Theme.Dusk, 14, lb_Con = Figure(size: 18, lines: 3)).Padded((8, 4)), List());

    private static int[] GetStat()
    {
        var bought = Project["avartarstat"]["stat"].Where((_, avatar) => Save.AvList[avatar].isOpen);
        return [.. DataManager.AvatarStats.Select((_, column) => bought.Sum(row => row[column].Int))];
    }

    // A bonus is never parted from its value: lines break only between bonuses.
    private void SetStat() => lb_Con.Text =
        $"{Texts.Get("avartar", "title")}\n{string.Join("  ", AvartarItem.BonusTexts(GetStat()).Select(bonus => bonus.Replace(' ', '\u00A0')))}";
}
