namespace Kihap.Game;

/// <summary>Pop-ups that share a dimmer. It shows while any of them does, and lies right under the one opened last.</summary>
public abstract class PopupLayer : View
{
    // Leaves each pop-up some orders of its own to use.
    private const int OrdersPerPopup = 50;

    private readonly List<Popup> shown = [];
    private Node backObj = null!;

    public bool IsDimmed => backObj.Active;

    internal void Raise(Popup popup)
    {
        shown.Remove(popup);
        shown.Add(popup);
        Restack();
    }

    internal void Drop(Popup popup)
    {
        shown.Remove(popup);
        Restack();
    }

    protected Node Popups(params ReadOnlySpan<IElement> popups) => Area(backObj = Dimmer().Hidden().Node).Holding(popups);

    /// <summary>Opens or closes a pop-up with the button sound.</summary>
    protected void Click(Action change)
    {
        Play("btn");
        change();
    }

    private void Restack()
    {
        int order = Node.EffectiveOrder;
        foreach (var popup in shown)
        {
            popup.Node.Order = order += OrdersPerPopup;
        }

        backObj.Order = order - 1;
        backObj.Active = shown.Count > 0;
    }
}
