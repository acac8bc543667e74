namespace Kihap.Engine;

/// <summary>A button that is on or off. In a group a click turns it on and its sibling toggles off.</summary>
public sealed class Toggle : Button
{
    public event Action<bool>? Changed;

    public bool IsInGroup { get; init; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            if (value && IsInGroup)
            {
                foreach (var sibling in Node.Parent?.Children.Where(node => node != Node) ?? [])
                {
                    sibling.TryGet<Toggle>()?.IsOn = false;
                }
            }

            Changed?.Invoke(value);
        }
    }

    protected internal override void OnClick()
    {
        IsOn = IsInGroup || !IsOn;
        base.OnClick();
    }
}
