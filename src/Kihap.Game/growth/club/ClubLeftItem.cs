/*
 * Shows one item of furniture and carries out its purchase or placing against the save. Open sets
 * the item and redraws the whole pane, so it has to run before the buttons mean anything. A
 * purchase pays, adds the bonuses to the player's stats and marks the record; placing moves the
 * category's displayed mark. The list beside the pane learns of a purchase through the club
 * channel, and of a placing through a direct call to the ClubScreen above.
 */
namespace Kihap.Game;

/// <summary>The selected item of furniture, to buy or to place. Buying grants its bonuses; placing is only for looks.</summary>
public sealed partial class ClubLeftItem : View
{
    /// <summary>The first stat columns are percentages, the rest plain numbers.</summary>
    private const int PercentColumns = 3;

    public Furniture Item { get; private set; }

    private bool IsAffordable => Wallet.IsPossibleToPay(Currency.Gold, Item.Price);

    public void Open(Furniture item)
    {
        Item = item;
        lb_Title.Text = Texts.Get("room", item.Id);
        SetStat();
        price.SetInFull(item.Price, Currency.Gold);
        SetButtons();
        roomDp.SetUp();
    }

    /// <summary>Opens the pane on another item of the same room.</summary>
    public void ResetOpen(int category, int item) => Open(new FurnitureGroup(Item.Group.Room, category)[item]);

    /// <summary>
    /// Reads the record afresh, so it must run again after each change to isPurchsed or
    /// isDisplayed. The place button stays visible for an item already on show, but is not offered.
    /// </summary>
    public void SetButtons()
    {
        icon.Show(Item);
        purObj.Node.Active = !Item.Record.isPurchsed;
        purObj.Offer(IsAffordable, Face.Red);
        placeObj.Node.Active = Item.Record.isPurchsed;
        placeObj.Offer(!Item.Record.isDisplayed);
    }

    public void ClickPurChase()
    {
        if (!IsAffordable)
        {
            return;
        }

        Play("buy_avatar");
        Wallet.PayReward(Currency.Gold, Item.Price);
        Core.UpdateExStat("furnumber", 1);
        GameManager.Instance.nwManger.UpdateTutorial(TutorialStep.BuyFurniture);
        UpdateData();
        Item.Record.isPurchsed = true;
        // The first item bought in a category goes straight into the room. Later ones wait for the
        // place button, so a purchase does not displace what the player chose.
        if (!CheckIsDisplayed())
        {
            Place();
        }

        Open(Item);
        Sparkle.On(icon);
        // The list cells redraw on this message, which lifts the cover from the bought one. It
        // carries the selected item's own id, so the selection survives.
        Send(Channel.Club, Item.Id);
    }

    public void ClickPlace()
    {
        Play("roomsound");
        if (Item.Record.isDisplayed)
        {
            return;
        }

        Place();
        // Placing clears the mark of the item that stood there before, so the whole category row
        // is redrawn, not just one cell.
        Node.InParents<ClubScreen>()!.ResetColum(Item.Group.Category);
        // Open would hide the arrow that Place has just started, so only the buttons are
        // refreshed.
        SetButtons();
    }

    private static string StatLine(string value, int column) =>
        $"{Texts.Section("club")[column]}: {(column < PercentColumns ? Hundredths.Truncated(value) + "%" : value)}";

    /// <summary>
    /// Lists bonuses up to the first "0". As they are taken from the front, each index is still the
    /// column number that StatLine needs for the name and the percent sign.
    /// </summary>
    private void SetStat() => lb_Stat.Text = string.Join('\n', Item.Bonuses.TakeWhile(value => value != "0").Select(StatLine));

    private bool CheckIsDisplayed() => Item.Group.Placed != null;

    private void Place()
    {
        Item.Place();
        roomDp.SetArrow(Item.Group.Slot, Item.Id);
    }

    private void UpdateData()
    {
        // Stat columns and bonuses are paired by position, so both tables must keep the same
        // column order.
        foreach (var (column, amount) in Project["startdata"]["club"]["stat"].Zip(Item.Bonuses))
        {
            Core.UpdateStat(column.Stat, amount);
        }
    }
}
