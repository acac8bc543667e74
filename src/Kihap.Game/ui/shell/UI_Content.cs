namespace Kihap.Game;

/// <summary>A screen of a bottom-bar menu. It fills the menu's panel, and closes when any other screen is chosen.</summary>
public abstract class UI_Content(string screenKey) : View
{
    public string myName { get; } = screenKey;

    public virtual void Open()
    {
        myObj.Active = true;
        WriteUI();
    }

    public virtual void CloseMe() => myObj.Active = false;

    /// <summary>Draws the screen afresh, a list from its start.</summary>
    public virtual void WriteUI() => ReSetUII();

    /// <summary>Draws the screen again where it stands.</summary>
    public abstract void ReSetUII();

    protected override void OnBuilt()
    {
        myObj.Active = false;
        Listen(Channel.Screen, Listner);
    }

    private void Listner(Node sender, string key)
    {
        if (key != myName)
        {
            CloseMe();
        }
    }
}
