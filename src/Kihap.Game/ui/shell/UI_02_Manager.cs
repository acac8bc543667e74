namespace Kihap.Game;

/// <summary>Which bottom-bar menu is open, and which of its screens is shown.</summary>
public sealed partial class UI_02_Manager : View
{
    private const string RoomMenu = "room";

    private readonly Dictionary<string, UI_Content> screens = [];

    public event Action? MenuChanged;

    /// <summary>The key of the open menu; empty when none is.</summary>
    public string curPop { get; private set; } = "";

    /// <summary>The key of the screen last chosen; empty when none is.</summary>
    public string curSubPop { get; private set; } = "";

    /// <summary>Opens a menu at its first screen, or closes it if it is the open one.</summary>
    public void SetBtmPop(string key)
    {
        if (key == curPop)
        {
            CloseMenu();
        }
        else
        {
            myBackObj.Active = true;
            curPop = key;
            OpenMenu(key);
            ui_Btmreward.SetExtra(key);
            ClickSubMenu(Project["menu"][key][0].Text);
        }

        // The room goes on training under a menu; it is only not drawn.
        room.Alpha = myBackObj.Active ? 0 : 1;
        MenuChanged?.Invoke();
    }

    public void ClickSubMenu(string key)
    {
        if (key == curSubPop)
        {
            return;
        }

        Play("btn");
        curSubPop = key;
        Send(Channel.Screen, key);
        screens.GetValueOrDefault(key)?.Open();
    }

    public void CloseSubMenu(string key)
    {
        curSubPop = key;
        screens.GetValueOrDefault(key)?.CloseMe();
    }

    public void OpenMenu(string key) => ui_MenuCon.SetUp(key);

    public void SelectSkillOn(int card) => UI.ui_Slot.SelectPause(card);

    private void CloseMenu()
    {
        CloseSubMenu(curSubPop);
        myBackObj.Active = false;
        ui_MenuCon.CloseMenu();
        if (curPop == RoomMenu)
        {
            ui_RoomDisbtm.SetUp();
        }

        curPop = curSubPop = "";
    }
}
