/*
 * Builds the trade window: the card at the top, the two trades side by side, and a cancel button.
 * Trade makes each tile and hands its changeable parts back as a Side, which WriteUI later fills
 * with counts, icons and names. The fields are null until Layout has run.
 */
namespace Kihap.Game;

public sealed partial class UI_ComposePop
{
    private Label lb_Name = null!;
    private CardTile kvIcon = null!;
    private Side compose = null!;
    private Side exchange = null!;

    protected override IElement Layout() => Dialog(
        lb_Name = Caption(),
        close: null,
        kvIcon = CardTile.Make(176),
        Row(16, Trade("compose", "merge", ClickCompose, out compose), Trade("exchange", "exchange", ClickEx, out exchange)),
        DialogButton(Face.Blue, ClickClose, Texts.Common("cancel")));

    private static Plate Trade(string titleKey, string buttonKey, Action onClick, out Side side)
    {
        var button = PushButton(Face.Yellow, onClick, Texts.Common(buttonKey)).High(68);
        // The parts are made before the tile, so the same objects sit in the tile and in the
        // record that WriteUI writes to.
        side = new(Figure(size: 24), Picture(120), Heading(size: 22).Centred(), Body(size: 21).Centred(), button);
        return Tile(Column(
            8,
            Heading(Texts.Get("kavrel", titleKey)).Centred(),
            Pill(side.Copies).Sized(176, 40),
            Picture(40, "compose_arrow"),
            Backing(Theme.Cream, 20, side.Icon).Outlined().Sized(140),
            Column(0, side.Name, side.Result),
            side.Button)).Padded(16).Growing();
    }

    /// <summary>One of the two trades on offer.</summary>
    private sealed record Side(Label Copies, Sprite Icon, Label Name, Label Result, FaceButton Button);
}
