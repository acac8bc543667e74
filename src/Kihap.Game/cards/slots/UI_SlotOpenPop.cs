namespace Kihap.Game;

/// <summary>Offers a locked slot for gold. Nothing opens it at present: slots open by level.</summary>
public sealed class UI_SlotOpenPop : Popup
{
    private Label lb_Lv = null!;
    private PayItem price = null!;
    private FaceButton openBtn = null!;
    private Action? ac;

    /// <param name="action">Takes the payment and opens the slot.</param>
    public void SetUI(int slot, Action action)
    {
        // The table has one figure for a slot, which is both its level and its price.
        int figure = SkillSlot.OpeningLevel(slot);
        ac = action;
        lb_Lv.Text = $"Lv.{figure}";
        price.SetUI($"{figure}", Currency.Gold);
        openBtn.Offer(Save.enchant.lv >= figure && Wallet.IsPossibleToPay(Currency.Gold, $"{figure}"));
        Open();
    }

    protected override IElement Layout() => Dialog(
        lb_Lv = Caption(),
        CloseMine,
        Picture(128, "icon_lock"),
        openBtn = DialogButton(Face.Yellow, ClickOpen, price = PayItem.Make(24)));

    private void ClickOpen()
    {
        CloseMine();
        ac?.Invoke();
    }

    private void CloseMine() => UI.ui_03.CloseSlotPop();
}
