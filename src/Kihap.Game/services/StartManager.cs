/*
 * Creates its pop-up and nickname component with itself; its language and loading calls do
 * nothing.
 */
namespace Kihap.Game;

// PENDING
public sealed class StartManager : SingleTon<StartManager>
{
    public UI_MainConPop mainConPop = new();
    public NickInputCon nickInputcon = new();
    public void SetTitleSpr(string language) { }
    public void OpenLoading() { }
    public void StopLoading() { }
}
