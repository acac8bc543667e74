namespace Kihap.Game;

/// <summary>The screen that sells the timed buffs.</summary>
public sealed class UI_Buff() : ListScreen<BuffItem>("buff")
{
    protected override int RowCount => Cooldown.Buffs.Count;
}
