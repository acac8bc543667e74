/*
 * Builds the node tree of the room and of the menu that covers it, and fills the screens
 * dictionary that the rest of the class looks keys up in. Room and menu are siblings with orders
 * of their own, so SetBtmPop can make the one transparent while it shows the backdrop of the
 * other. ClickSubMenu and CloseSubMenu reach a screen by the key that Register filed it under.
 */
namespace Kihap.Game;

public sealed partial class UI_02_Manager
{
    /// <summary>
    /// Assigned while Layout runs, as are the other views here, so they are null until the manager
    /// has been built.
    /// </summary>
    public UI_RoomDisplayBtm ui_RoomDisbtm = null!;
    public SandbagCon sndCon = null!;
    public UI_DarkSchool ui_Dark = null!;
    public UI_Sundo ui_Sundo = null!;
    public UI_Enchant ui_Enchant = null!;
    public UI_Sandbag ui_Sand = null!;
    public UI_Book ui_Book = null!;
    public UI_Avartar ui_Avartar = null!;
    public UI_Basic ui_Basic = null!;
    public UI_Combi_1 ui_Com1 = null!;
    public UI_Combi_2 ui_Com2 = null!;
    public UI_Ulti ui_Ulti = null!;
    public UI_SpUlti ui_Sput = null!;
    public UI_Gacha ui_Gacha = null!;
    public UI_Collection ui_Collection = null!;
    public UI_Club_0 room_1 = null!;
    public UI_Club_1 room_2 = null!;
    public UI_BlackDragon ui_Black = null!;
    public UI_Sience ui_Science = null!;
    public UI_Pakage ui_Pack = null!;
    public UI_Gold ui_Gold = null!;
    public UI_Buff ui_Buff = null!;
    public UI_Exchange ui_Exchange = null!;
    public UI_BossTour ui_BossTour = null!;

    /// <summary>
    /// A component and not a view: it makes its tabs when constructed, and Layout puts them on the
    /// tree by calling Over.
    /// </summary>
    private readonly UI_MenuController ui_MenuCon = new();
    private UI_BtmReward ui_Btmreward = null!;
    /// <summary>
    /// Active only while a menu is open. SetBtmPop derives the room's alpha from it, so switch it
    /// before that line runs.
    /// </summary>
    private Node myBackObj = null!;
    private Node room = null!;

    /// <summary>
    /// The tabs wrap an empty panel, because the screens are a sibling of the backdrop and only
    /// their padding sets them within it. A change to the tabs or to the strip of 40 below may need
    /// those edges changed too.
    /// </summary>
    protected override IElement Layout() => Area(
        room = Area(ui_RoomDisbtm = Make<UI_RoomDisplayBtm>(), Haze(), sndCon = Make<SandbagCon>()).Clipped().Ordered(Depth.Room),
        Area(
            myBackObj = Backing(Theme.Dusk, 0, Column(2, ui_MenuCon.Over(Panel()), ui_Btmreward = Make<UI_BtmReward>().High(40)))
                .Padded((6, 4)).Blocking().Hidden().Node,
            Screens().Padded(new Edges(20, 70, 14, 56))).Ordered(Depth.Menu));

    // Sets the furniture back, so that the trainees stand out against a full room.
    private static Plate Haze() => Backing(Theme.Cream.WithAlpha(0.14), 0);

    // Outside the backdrop, so that the screens stay enabled and hear their keys while no menu is open.
    private Node Screens() => Area(
        ui_Dark = Register<UI_DarkSchool>(),
        ui_Sundo = Register<UI_Sundo>(),
        ui_Enchant = Register<UI_Enchant>(),
        ui_Sand = Register<UI_Sandbag>(),
        ui_Book = Register<UI_Book>(),
        ui_Avartar = Register<UI_Avartar>(),
        ui_Basic = Register<UI_Basic>(),
        ui_Com1 = Register<UI_Combi_1>(),
        ui_Com2 = Register<UI_Combi_2>(),
        ui_Ulti = Register<UI_Ulti>(),
        ui_Sput = Register<UI_SpUlti>(),
        ui_Gacha = Register<UI_Gacha>(),
        ui_Collection = Register<UI_Collection>(),
        room_1 = Register<UI_Club_0>(),
        room_2 = Register<UI_Club_1>(),
        ui_Black = Register<UI_BlackDragon>(),
        ui_Science = Register<UI_Sience>(),
        ui_Pack = Register<UI_Pakage>(),
        ui_Gold = Register<UI_Gold>(),
        ui_Buff = Register<UI_Buff>(),
        ui_Exchange = Register<UI_Exchange>(),
        ui_BossTour = Register<UI_BossTour>());

    /// <summary>
    /// Makes a screen and files it under the key that it gave to its base constructor. Add throws
    /// on a key used twice, so a clash shows as soon as the layout is built. A key that the menu
    /// data names but that has no screen here raises no error: ClickSubMenu still records it and
    /// sends it out, which closes the other screens, and nothing opens.
    /// </summary>
    private T Register<T>()
        where T : UI_Content, new()
    {
        var screen = Make<T>();
        screens.Add(screen.myName, screen);
        return screen;
    }
}
