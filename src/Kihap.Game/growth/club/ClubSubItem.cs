/*
 * Draws one item in a category row and makes it the pane's item when tapped. The cells share no
 * selection state: each keeps its own flag and drops it when the club channel names another item.
 */
namespace Kihap.Game;

/// <summary>An item of furniture in the list. A tap selects it.</summary>
public sealed class ClubSubItem : View
{
    private FurnitureIcon icon = null!;
    private Furniture item;
    private bool isSelected;

    public void Open(Furniture furniture, bool selected)
    {
        (item, isSelected) = (furniture, selected);
        icon.Named(item.Id);
        SetUI();
    }

    public void SetUI() => icon.Show(item, isSelected);

    public void SelectThis()
    {
        if (isSelected)
        {
            return;
        }

        // Set before the message goes out, because Listner can only clear the flag, not raise it.
        isSelected = true;
        Node.InParents<ClubScreen>()!.lfItem.Open(item);
        Send(Channel.Club, item.Id);
    }

    protected override IElement Layout() => Pressable(icon = Make<FurnitureIcon>().Sized(78), SelectThis);

    protected override void OnBuilt() => Listen(Channel.Club, Listner);

    private void Listner(Node sender, string id)
    {
        // A purchase sends the selected item's id, so here the flag holds and only the icon
        // changes.
        isSelected &= id == item.Id;
        SetUI();
    }
}
