namespace Kihap.Game;

/// <summary>A tab of the open menu, which chooses a screen.</summary>
public sealed class UI_MenuItem : GameComponent
{
    private string myName = "";

    public Tab Tab { get; private set; } = null!;

    public static UI_MenuItem Make()
    {
        var item = new UI_MenuItem();
        item.Tab = Tab.Make("", item.ClickMe);
        return item.Tab.Node.Add(item);
    }

    public void SetUp(string title, string screenKey)
    {
        Tab.Title.Text = title;
        Node.Name = myName = screenKey;
        Node.Active = true;
    }

    public void UpdateNewIcon(bool isOn) => Tab.NewMark.Active = isOn;

    private void ClickMe()
    {
        // The layer plays the sound when the screen changes, and two at once would be twice as loud.
        var layer = UI.ui_02;
        if (myName == layer.curSubPop)
        {
            Play("btn");
        }

        layer.ClickSubMenu(myName);
    }
}
