namespace Kihap.Game;

/// <summary>A row of a list, which draws the entry whose number it holds.</summary>
public abstract class UI_Item : View
{
    public int myNum { get; private set; }

    public void Open(int number)
    {
        myNum = number;
        SetUI();
    }

    public abstract void SetUI();

    /// <summary>Hears the interface channel while the row is shown.</summary>
    protected virtual void Listner(Node sender, string message) { }

    protected override void OnBuilt() => Listen(Channel.UI, Listner);
}
