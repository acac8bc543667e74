/*
 * Answers from the current save whether a book can be upgraded, a collection entry bought or a
 * card composed. The card checks differ only in the slice of KvList that they hand to
 * HasSpareCopies.
 */
namespace Kihap.Game;

// Checks for markers that no button carries yet.
public sealed partial class NewManager
{
    public string GetLvUpPrice() => UI_Enchant.GetLvUpPrice();

    /// <summary>
    /// Books and pieces are matched by place: the book at 2 needs PieceList[2] to reach its
    /// upgradeCount.
    /// </summary>
    public bool CheckBook() => Save.bookList.Where((book, kind) => Save.PieceList[kind] >= book.upgradeCount).Any();

    public bool CheckGrowth()
    {
        var canMakeBook = CheckBook();
        if (canMakeBook)
        {
            // Only lights the marker; a false result leaves it as it was.
            SetNewList(GrowthMarker, true);
        }

        return canMakeBook;
    }

    public bool CheckColl() => Save.colList.Exists(entry => entry.isOpen && Wallet.IsPossibleToPay(Currency.RedBadge, entry.price));

    public bool CheckBasicKv() => HasSpareCopies(0..10);

    public bool Checkcombi_1Kv() => HasSpareCopies(10..20);

    public bool Checkcombi_2Kv() => HasSpareCopies(20..30);

    public bool CheckultiKv() => HasSpareCopies(30..36);

    public bool ChecksuperultiKv() => HasSpareCopies(36..);

    public bool CheckKv() => HasSpareCopies(..);

    /// <summary>
    /// A range's end is exclusive, so 10..20 covers places 10 to 19. Places past the list's end are
    /// skipped.
    /// </summary>
    private bool HasSpareCopies(Range cards) => Save.KvList.Take(cards).Any(card => card.isOpen && card.count >= Cards.CopiesPerCompose);
}
