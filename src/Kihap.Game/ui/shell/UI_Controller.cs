namespace Kihap.Game;

/// <summary>The root of the main scene's interface, through which everything else reaches it.</summary>
public sealed class UI_Controller : SingleTon<UI_Controller>
{
    public UI_Curtain curtain = null!;
    public UI_02_Manager ui_02 = null!;
    public UI_03_Manager ui_03 = null!;
    public UI_04_Manager ui_04 = null!;
    public UI_05_Manager ui_05 = null!;
    public UI_Top ui_Top = null!;
    public UI_SlotCon ui_Slot = null!;
    public UI_GachaPop ui_GachaPop = null!;

    public SandbagCon sndCon => ui_02.sndCon;

    /// <summary>Builds the whole interface on a canvas of its own. More views can be hung under its node.</summary>
    public static UI_Controller Make()
    {
        var ui = new UI_Controller();
        return Layers.Canvas(
            ui.ui_02 = View.Make<UI_02_Manager>().In(Bands.Room),
            ui.curtain = View.Make<UI_Curtain>().In(Bands.Field).Ordered(Depth.Curtain),
            ui.ui_Top = View.Make<UI_Top>().Ordered(Depth.Hud),
            View.Make(new UI_BTM(ui.ui_02)).In(Bands.BottomBar).Ordered(Depth.BottomBar),
            ui.ui_Slot = View.Make<UI_SlotCon>().Ordered(Depth.Slots),
            ui.ui_03 = View.Make<UI_03_Manager>().Ordered(Depth.Layer3),
            ui.ui_GachaPop = View.Make<UI_GachaPop>().Ordered(Depth.Draw),
            ui.ui_04 = View.Make<UI_04_Manager>().Ordered(Depth.Layer4),
            ui.ui_05 = View.Make<UI_05_Manager>().Ordered(Depth.Layer5)).Add(ui);
    }
}
