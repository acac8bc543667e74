namespace Kihap.Tools;

/// <summary>Catches the courier box, and takes a scroll if there is one, or else gold.</summary>
public sealed class Courier(Hands hands) : Chore(hands)
{
    public override void Do()
    {
        if (!Game.Game.delObj.isActive)
        {
            return;
        }

        Game.OpenDelivery();
        var kinds = Game.UI.ui_03.ui_Del.Offer.Select(parcel => parcel.Kind).ToList();
        int choice = kinds.IndexOf(kinds.Contains(Currency.Scroll) ? Currency.Scroll : Currency.Gold);
        Hands.Tap<DelItem>(nameof(DelItem.ClickItem), Math.Max(0, choice));
        Hands.Tap<UI_Delivery>(nameof(UI_Delivery.GetReward));
    }
}
