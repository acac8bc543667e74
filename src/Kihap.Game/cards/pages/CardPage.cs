/*
 * Lists the cards of one group, a run of consecutive card numbers, and redraws when
 * Message.CardsChanged arrives while it is shown. The pages below differ only in the group they
 * pass on.
 */
namespace Kihap.Game;

/// <summary>The list of one group's cards.</summary>
public abstract class CardPage(CardGroup group) : ListScreen<KvItem>(group.ScreenKey)
{
    protected override int RowCount => group.Count;

    /// <summary>
    /// Rows count from zero within the group: if it starts at card 10, row 2 opens card 12.
    /// </summary>
    protected override void OpenRow(KvItem row, int index) => row.Open(group.First + index);

    protected override void OnCreate() => Listen(Channel.Popup, Lisner_2);

    private void Lisner_2(Node sender, string message)
    {
        if (message == Message.CardsChanged && IsShown)
        {
            ReSetUII();
        }
    }
}

public sealed class UI_Basic() : CardPage(CardGroup.Basic);

public sealed class UI_Combi_1() : CardPage(CardGroup.Combo1);

public sealed class UI_Combi_2() : CardPage(CardGroup.Combo2);

public sealed class UI_Ulti() : CardPage(CardGroup.Ultimate);

public sealed class UI_SpUlti() : CardPage(CardGroup.SuperUltimate);
