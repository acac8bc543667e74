namespace Kihap.Game;

/// <summary>The gold that a row pays, beside the button that claims it.</summary>
public sealed class ClaimButton(Action claim) : View
{
    private Label lb_GetPrice = null!;
    private Label lb_Btn = null!;
    private FaceButton btnObj = null!;

    public int Gold
    {
        get;
        set => (field, lb_GetPrice.Text) = (value, $"{value}");
    }

    /// <summary>For a reward that is paid once.</summary>
    public void ShowOnce(bool isClaimed, bool isReady)
    {
        var (face, caption) = isClaimed ? (Face.Grey, "com") : isReady ? (Face.Yellow, "get") : (Face.Red, "process");
        btnObj.Set(face, isReady && !isClaimed);
        lb_Btn.Text = Texts.Common(caption);
    }

    /// <summary>For a reward that can be earned again and again.</summary>
    public void ShowRepeating(bool isReady)
    {
        btnObj.Offer(isReady, Face.Red);
        lb_Btn.Text = Texts.Common("get");
    }

    /// <summary>Pays exactly the amount on show, and says so.</summary>
    public void Pay()
    {
        UI.ui_05.OpenUINotice($"{Texts.Common(Currency.Gold)}x{Gold} {Texts.Common("reward").Trim()}");
        Wallet.GetReward(Currency.Gold, $"{Gold}");
    }

    protected override IElement Layout() => Row(
        8,
        // Room for a nine-digit amount at full size; the button keeps enough for its longest caption.
        Column(0, Picture(36, Currency.Gold), lb_GetPrice = Heading(size: 20).Centred()).Wide(104),
        btnObj = PushButton(Face.Grey, claim, lb_Btn = Caption()).Sized(120, 60));
}
