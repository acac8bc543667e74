namespace Kihap.Game;

/// <summary>The tabs of the open menu.</summary>
public sealed class UI_MenuController : GameComponent
{
    private const int MostTabs = 5;

    private readonly List<Tab> menuList = [];
    private string curMenu = "";

    public Node Over(IElement panel)
    {
        menuList.AddRange(Enumerable.Range(0, MostTabs).Select(index => Tab.Make("", () => ClickMe(index))));
        return Tab.Over(panel, [.. menuList]).Named(nameof(UI_MenuController)).Add(this).Node;
    }

    public void SetUp(string menu)
    {
        curMenu = menu;
        CloseMenu();
        var keys = Project["menu"][menu];
        for (int i = 0; i < keys.Count; i++)
        {
            menuList[i].Named(keys[i].Text).Node.Active = true;
            menuList[i].Title.Text = Texts.At("menu", menu, i);
        }

        menuList[0].Toggle.IsOn = true;
    }

    public void CloseMenu() => menuList.ForEach(tab => tab.Node.Active = false);

    private void ClickMe(int index)
    {
        var layer = UI_Controller.Instance.ui_02;
        string key = Project["menu"][curMenu][index].Text;
        if (key == layer.curSubPop)
        {
            Play("btn");
        }

        layer.ClickSubMenu(key);
    }
}
