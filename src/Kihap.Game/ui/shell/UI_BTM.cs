namespace Kihap.Game;

/// <summary>The bottom bar: a button for each menu. That of the open menu stands out.</summary>
public sealed class UI_BTM(UI_02_Manager ui_02) : View
{
    public static readonly IReadOnlyList<string> Keys = ["growth", "kavrel", "training", "member", "room", "dungeon", "store"];

    private const double RaisedScale = 1.08;

    private readonly Dictionary<string, FaceButton> buttons = [];

    public void ClickBtm(string key)
    {
        Play("btn");
        ui_02.SetBtmPop(key);
    }

    protected override IElement Layout() => Backing(
        Theme.Night,
        0,
        Backing(Theme.Ink, 0).High(5).At(Anchor.Top, up: 2),
        Row(4, [.. Keys.Select(MenuButton)]).Padded(new Edges(4, 10, 4, 6))).Blocking();

    protected override void OnBuilt() => ui_02.MenuChanged += MarkOpenMenu;

    private FaceButton MenuButton(string key, int index) => buttons[key] = PushButton(
        Face.Night,
        () => ClickBtm(key),
        Picture(54, $"menu_{key}"),
        // The caption may spread over the button's side padding: the longest names need all but the rim.
        Caption(Texts.Section("btm")[index].Text, 18).Wide(94)).High(92).Named(key);

    private void MarkOpenMenu()
    {
        foreach (var (key, button) in buttons)
        {
            bool isOpen = key == ui_02.curPop;
            button.Look = isOpen ? Face.Yellow : Face.Night;
            button.KillTweens();
            button.Node.TweenScale(isOpen ? RaisedScale : 1, 0.15).Eased(Ease.OutBack).Unscaled();
        }
    }
}
