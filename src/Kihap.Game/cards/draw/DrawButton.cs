namespace Kihap.Game;

/// <summary>The buttons that buy a draw, on the draw screen and in the pop-up.</summary>
public static class DrawButton
{
    public static FaceButton For(CardOffer offer, Action onClick) =>
        Make(Caption(Texts.Get("gacha", offer.CaptionKey)), offer.Price, onClick);

    public static FaceButton ForCollection(Label caption, Action onClick) => Make(caption, Draws.CollectionPrice, onClick);

    private static FaceButton Make(Label caption, string price, Action onClick) =>
        PushButton(Face.Grey, onClick, caption, PayItem.Of(price, Currency.Gold, 22)).High(88);
}
