/*
 * Shows one product with its picture and name, and passes the player's choice on: Buy and Cancel
 * each dismiss the sheet with the callback given for it.
 */
namespace Kihap.Game;

/// <summary>The school store's question before a purchase.</summary>
public sealed class StoreSheet(string productId, Action onBuy, Action onCancel) : OutsideWindow
{
    /// <summary>
    /// The pack arm must stay first, since the second matches any two-part id. So pack_2 reads the
    /// first text of package 2, and gold_4 reads gold text 4.
    /// </summary>
    private string ProductName => productId.Split('_') switch
    {
        ["pack", var number] => Texts.List("store", "pakage")[int.Parse(number)][0].Text,
        [_, var number] => Texts.At("store", "gold", int.Parse(number)),
        _ => productId,
    };

    protected override IElement Content() => Dialog(
        Caption(Texts.Get("checkout", "title")),
        close: null,
        Showcase(Theme.Orange, Picture(224, productId)).High(288),
        Heading(ProductName, 32).Centred(),
        Body(Texts.Get("checkout", "free"), 24, lines: 2).Centred().Tinted(Theme.Gain),
        Row(
            32,
            DialogButton(Face.Blue, Cancel, Texts.Common("cancel")),
            DialogButton(Face.Yellow, Buy, Texts.Common("purchase"))));

    private void Buy() => Dismiss(onBuy);

    private void Cancel() => Dismiss(onCancel);
}
