namespace Kihap.Game;

/// <summary>A currency's icon and an amount beside it, centred together: a price on a button, or a reward.</summary>
public sealed class PayItem(double size, double mostWidth) : View
{
    public Label lb_Price = null!;
    public Sprite payIcon = null!;

    public static PayItem Make(double size = 20, double mostWidth = 110) => Make(new PayItem(size, mostWidth));

    /// <summary>An amount that never changes.</summary>
    public static PayItem Of(string amount, string currency, double size = 20)
    {
        var item = Make(size);
        item.SetUI(amount, currency);
        return item;
    }

    /// <summary>Shows a price digit by digit, where <see cref="SetUI"/> would shorten it.</summary>
    public void SetInFull(string price, string icon) => (lb_Price.Text, payIcon.SpriteName) = (price, icon);

    public void SetUI(string price, string icon)
    {
        lb_Price.Text = StringMoneyChanger.ToStringMoney(price);
        payIcon.SpriteName = icon;
    }

    protected override IElement Layout() =>
        Row(4, payIcon = Picture(Math.Ceiling(size * 1.4)), lb_Price = Caption(size: size).Hugging(mostWidth));
}
