namespace Kihap.Game;

/// <summary>The buy button of outfits and furniture, whose prices in gold are written out in full.</summary>
public static class GoldButton
{
    public static FaceButton Make(string face, Action onClick, out Label price)
    {
        var tag = PayItem.Make(mostWidth: 80);
        tag.payIcon.SpriteName = Currency.Gold;
        price = tag.lb_Price;
        return PushButton(face, onClick, Caption(Texts.Common("purchase"), 20), tag);
    }
}
