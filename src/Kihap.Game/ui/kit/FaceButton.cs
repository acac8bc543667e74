namespace Kihap.Game;

/// <summary>The sprites that a button can wear.</summary>
public static class Face
{
    public const string Yellow = "btn_y";
    public const string Blue = "btn_b";
    public const string Red = "btn_r";
    public const string Grey = "btn_g";
    public const string Night = "btn_night";
}

/// <summary>A button whose face shows its state.</summary>
public sealed class FaceButton(Sprite sprite) : Button
{
    public string Look
    {
        get => sprite.SpriteName;
        set => sprite.SpriteName = value;
    }

    /// <summary>The picture on the button, if it has one, which greys whenever the button cannot act.</summary>
    public Sprite? Icon { get; private set; }

    public FaceButton WithIcon(Sprite icon)
    {
        Icon = icon;
        return this;
    }

    public void Set(string face, bool interactable)
    {
        (Look, Interactable) = (face, interactable);
        if (Icon is not null)
        {
            Icon.IsGrey = !interactable;
        }
    }

    /// <summary>Live in <paramref name="face"/> when it can act, else grey and dead.</summary>
    public void Offer(bool canAct, string face = Face.Yellow) => Set(canAct ? face : Face.Grey, canAct);
}
