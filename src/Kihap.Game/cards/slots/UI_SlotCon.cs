/*
 * Holds the slots and runs placement mode. SelectPause dims the screen, shows the card on offer
 * and passes it to the slots; the slot that takes it, or a click on the dimmed area, calls
 * ResetSkill to end the mode. Whether the blocker is active is the only record of the mode, and
 * SkillSlot reads it through IsPlacing.
 */
namespace Kihap.Game;

/// <summary>The bar of skill slots, and the placement mode in which all else is dimmed until a slot is chosen.</summary>
public sealed class UI_SlotCon : View
{
    private readonly SkillSlot[] slots = [.. Enumerable.Range(0, Counts.Slots).Select(_ => Make<SkillSlot>())];
    private Node blocker = null!;
    private CardTile offered = null!;

    public bool IsPlacing => blocker.Active;

    public void SetSkills()
    {
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i].SetUI(i);
        }
    }

    /// <summary>Offers a card to every slot.</summary>
    public void SelectPause(int skillNum)
    {
        blocker.Active = true;
        offered.Show(skillNum, Save.KvList[skillNum].lv);
        Array.ForEach(slots, slot => slot.SelectPause(skillNum));
    }

    /// <summary>Ends placement mode.</summary>
    public void ResetSkill()
    {
        // Placement ends first, then the slots are redrawn from the save. A click on the dimmer
        // also comes this way, with no slot changed.
        blocker.Active = false;
        SetSkills();
        Array.ForEach(slots, slot => slot.DeSelectFinger());
        Core.SetEqipKv();
    }

    protected override void OnStart() => SetSkills();

    /// <summary>
    /// The blocker is listed before the bar, so the bar lies above it and the slots can still be
    /// pressed.
    /// </summary>
    protected override IElement Layout() => Area(
        blocker = Blocker().Hidden(),
        Backing(Theme.Night, 0, Backing(Theme.Ink, 0).High(OutlineWidth).At(Anchor.Top, up: 2), Row(4, slots)).Blocking().In(Bands.Slots));

    private Node Blocker()
    {
        var hint = Column(8, offered = CardTile.Make(200), Caption(Texts.Get("kavrel", "place"), 28));
        var dimmer = Backing(Theme.Dimmer, 0, hint.Wide(640).At(Anchor.Top, up: -200)).Named(nameof(ResetSkill)).Node;
        dimmer.Add(new Button { ShowsFeedback = false }).Clicked += ResetSkill;
        return dimmer;
    }
}
