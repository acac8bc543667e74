/*
 * Keeps a fixed set of tabs and reuses it for every menu: SetUp hides them all, then titles and
 * shows one for each screen that the menu lists.
 */
namespace Kihap.Game;

/// <summary>The tabs of the open menu.</summary>
public sealed class UI_MenuController : GameComponent
{
    /// <summary>
    /// A menu with a sixth screen would index past the end of menuList and throw, so raise this
    /// first.
    /// </summary>
    private const int MostTabs = 5;

    private readonly List<UI_MenuItem> menuList = [.. Enumerable.Range(0, MostTabs).Select(_ => UI_MenuItem.Make())];

    public Node Over(IElement panel) => Tab.Over(panel, [.. menuList]).Named(nameof(UI_MenuController)).Add(this).Node;

    public void SetUp(string menu)
    {
        CloseMenu();
        foreach (var (index, screenKey) in Project["menu"][menu].Texts.Index())
        {
            menuList[index].SetUp(Texts.At("menu", menu, index), screenKey);
        }

        // Lights the first tab to match the first screen, which SetBtmPop opens right after this.
        menuList[0].Tab.Toggle.IsOn = true;
    }

    public void CloseMenu() => menuList.ForEach(tab => tab.Node.Active = false);
}
