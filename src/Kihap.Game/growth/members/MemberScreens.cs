/*
 * Gives each companion a screen around its own UI_MemberCon. The index passed up by the subclass
 * picks the entry in the save, and each ReSetUII redraws it in full.
 */
namespace Kihap.Game;

/// <summary>The screen of one companion.</summary>
public abstract class MemberScreen(string screenKey, int member) : UI_Content(screenKey)
{
    private UI_MemberCon meCon = null!;

    public override void ReSetUII() => meCon.Open(member);

    protected override IElement Layout() => meCon = Make<UI_MemberCon>();
}

public sealed class UI_BlackDragon() : MemberScreen("blackdragon", Members.Dragon);

public sealed class UI_Sience() : MemberScreen("scientist", Members.Scientist);
