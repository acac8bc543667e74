namespace Kihap.Game;

/// <summary>The bar of running buffs.</summary>
public sealed class UI_CoolTimeCon : View
{
    /// <summary>Adds an icon that counts <paramref name="endTime"/> seconds down, then runs the action and goes.</summary>
    public void ActiveNewObj(string icon, double endTime, Action? ac = null) => AddIcon().Open(icon, endTime, isInfinite: false, ac);

    /// <summary>Adds the three icons of the buff package, which never run out.</summary>
    public void ActiveBuffItemAll()
    {
        foreach (string buff in Cooldown.Buffs)
        {
            AddIcon().Open(buff, 0, isInfinite: true, null);
        }
    }

    public void RemoveMyChild(Node icon) => icon.Destroy();

    protected override IElement Layout() => Row(10).Justified(Anchor.Left);

    private UI_BuffItem AddIcon() => myObj.AddChild(Node.Build(World.Template("obj/buffItem"))).Get<UI_BuffItem>();
}
