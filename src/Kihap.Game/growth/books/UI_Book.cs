namespace Kihap.Game;

/// <summary>Where pages are bound into books, one row for each kind.</summary>
public sealed class UI_Book() : ListScreen<BookItem>("book")
{
    protected override int RowCount => Save.bookList.Count;
}
