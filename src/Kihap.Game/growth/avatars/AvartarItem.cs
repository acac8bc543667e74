/*
 * Shows one outfit of the save and lets the player buy or wear it. The row number picks the same
 * outfit in the save, the stat and price tables, the texts and the sprites, so their order must
 * agree. A click changes the save first and then refreshes the whole screen, because the total and
 * the other rows depend on it too.
 */
namespace Kihap.Game;

/// <summary>An outfit. Buying it grants its bonuses for good; wearing it only changes the hero's look.</summary>
public sealed partial class AvartarItem : UI_Item
{
    private Avartar Avatar => Save.AvList[myNum];
    private Table Bonuses => Project["avartarstat"]["stat"][myNum];
    private string Price => Project["avartarstat"]["price"][myNum].Text;

    private static UI_Avartar ui_Avartar => UI.ui_02.ui_Avartar;

    /// <param name="bonuses">In the order of <see cref="DataManager.AvatarStats"/>.</param>
    public static string Describe(int[] bonuses, string separator) => string.Join(separator, BonusTexts(bonuses));

    /// <summary>Each bonus as "name: +value".</summary>
    public static IEnumerable<string> BonusTexts(int[] bonuses) =>
    [
        $"{Texts.Common("ticket")}: +{bonuses[0] / 100}%",
        $"{Texts.Common("badge")}: +{bonuses[1] / 100}%",
        $"{Texts.Common("atkspeed")}: +{bonuses[2]}",
        $"{Texts.Common("movespeed")}: +{bonuses[3]}",
    ];

    public override void SetUI()
    {
        lb_Title.Text = Texts.At("avartar", "nm", myNum);
        // The first two bonuses are divided by 100 as whole numbers, so 250 reads as +2%; the
        // other two are shown as they stand.
        lb_Con.Text = Describe([.. Bonuses.Select(bonus => bonus.Int)], "\n");
        avIcon.SpriteName = $"avartar{myNum}";
        lb_Con.Color = Avatar.isOpen ? Theme.Gain : Theme.Muted;
        SetButton();
    }

    public void ClickPurchase()
    {
        // Refusing before anything is paid leaves the save as it was.
        if (!Wallet.IsPossibleToPay(Currency.Gold, Price))
        {
            RefuseLoudly("lackgold");
            return;
        }

        Play("buy_avatar");
        Wallet.PayReward(Currency.Gold, Price);
        // Must be set before the refresh, which sums only open outfits and picks the button by
        // this flag.
        Avatar.isOpen = true;
        UpdateData();
        Sparkle.On(avIcon);
        ui_Avartar.Refresh();
    }

    public void ClickItem()
    {
        if (Avatar.isWearing)
        {
            return;
        }

        Play("btn");
        // Goes through the whole list, so the outfit worn before is taken off in the same pass.
        Save.AvList.ForEach(avatar => avatar.isWearing = avatar == Avatar);
        ui_Avartar.Refresh();
        // Without a player object only the save changes.
        GameManager.Instance.ma_Stage.playerObj?.SetSkin();
    }

    private void SetButton()
    {
        purBtn.Node.Active = !Avatar.isOpen;
        price.SetInFull(Price, Currency.Gold);
        wearBtn.Node.Active = Avatar.isOpen;
        wearBtn.Offer(!Avatar.isWearing);
        lb_Wear.Text = Texts.Common(Avatar.isWearing ? "wearing" : "wear");
    }

    private void UpdateData()
    {
        // Pairs stats with the row's values by position, passing the table's text undivided.
        foreach (var (stat, amount) in DataManager.AvatarStats.Zip(Bonuses.Texts))
        {
            Core.UpdateStat(stat, amount);
        }
    }
}
