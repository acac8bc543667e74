/*
 * Builds the options dialog: two sound switches, three shortcuts, the save and load buttons, and
 * the player's id. Every option button sends its key to OpenAction, which decides what happens, so
 * a new button needs a matching case there.
 */
namespace Kihap.Game;

public sealed partial class UI_OptionPop
{
    private const double IconSize = 64;

    /// <summary>
    /// Both are null until Layout assigns them, and SetBgmUI writes to them, so the layout has to
    /// be built before it runs.
    /// </summary>
    private Sprite spr_Bgm = null!;
    private Sprite spr_Eff = null!;

    /// <summary>A save that was begun offline has no id of its own, though its player may have signed in since.</summary>
    private static string PlayerId => string.IsNullOrEmpty(Save.etc.id) ? CloudManager.Instance.playerid ?? "-" : Save.etc.id;

    protected override IElement Layout() => Dialog(
        Caption(Text("title")),
        Close,
        Row(
            16,
            Option("bgm", "bgm", Face.Night, spr_Bgm = Picture(IconSize)),
            Option("effect", "effect", Face.Night, spr_Eff = Picture(IconSize))),
        Row(
            16,
            Option("att", "attendence", Face.Yellow, Picture(IconSize, "set_attendance")),
            Option("lng", "lng", Face.Yellow, Picture(IconSize, "set_language")),
            Option("lock", "lock", Face.Yellow, Picture(IconSize, "icon_lock"))),
        Row(
            16,
            Option("save", "save", Face.Blue, Picture(IconSize, "set_save")),
            Option("load", "load", Face.Blue, Picture(IconSize, "set_load"))),
        Tile(Body($"ID: {PlayerId}", 20).Centred()),
        DialogButton(Face.Blue, Close, Texts.Common("close")));

    private static void Close() => UI.ui_03.CloseOP();

    /// <summary>
    /// The key does double duty, as the argument of OpenAction and as the button's name, while
    /// textKey only picks the caption. They differ for attendance: "att" against "attendence".
    /// </summary>
    private FaceButton Option(string key, string textKey, string face, Sprite icon) =>
        PushButton(face, () => OpenAction(key), icon, Caption(Text(textKey))).High(128).Named(key);
}
