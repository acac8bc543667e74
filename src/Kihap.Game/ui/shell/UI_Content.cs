namespace Kihap.Game;

/// <summary>A screen of a bottom-bar menu. It fills the menu's panel, and closes when any other screen is chosen.</summary>
public abstract class UI_Content(string screenKey) : View
{
    private const double RedrawSeconds = 0.5;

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
        Listen(Channel.Game, OnStageChange);
        myObj.Add(new KeptFresh(this));
    }

    private void Listner(Node sender, string key)
    {
        if (key != myName)
        {
            CloseMe();
        }
    }

    // What a screen may start hangs on the stage, so its buttons must not wait for the next redraw to say so.
    private void OnStageChange(Node sender, string message)
    {
        if (message == Message.ChangeStage && myObj.Active)
        {
            ReSetUII();
        }
    }

    /// <summary>The fight goes on paying while a screen is open, so a price that has come within reach must light its button.</summary>
    private sealed class KeptFresh(UI_Content screen) : Component
    {
        protected override void OnEnable() => Every(RedrawSeconds, screen.ReSetUII);
    }
}
