/*
 * Gives other code one place to reach these interface parts.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_Controller : SingleTon<UI_Controller>
{
    public UI_05_Manager ui_05 = null!;
    public UI_Top ui_Top = null!;
    public SandbagCon sndCon = null!;
}
