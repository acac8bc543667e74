namespace Kihap.Game;

/// <summary>A pooled hit effect, which hides at the end of its animation.</summary>
public sealed class EffSkeleton : Component
{
    private const int LowestOrder = 4;

    private Skeleton sk => field ??= Node.Get<Skeleton>();

    /// <param name="anim">The animation to play.</param>
    /// <param name="order">The drawing order.</param>
    /// <param name="isTrue">Loop, and hide after <paramref name="cool"/> seconds.</param>
    public void SetUp(string anim, int order, bool isTrue = false, double cool = 0)
    {
        Node.Order = Math.Max(order, LowestOrder);
        sk.Play(anim, loop: isTrue);
        if (isTrue)
        {
            After(cool, DiactiveThisItem);
        }
    }

    /// <summary>Loops an animation while it bounces to rest.</summary>
    public void TweenGo_2(string anim, int order, double x, double y, double t)
    {
        Node.Order = order;
        sk.Play(anim, loop: true);
        var peak = Node.LocalPosition + new Vec2(x * 0.1, y / 2);
        ItemDrop.Hop(Node, peak, t / 2).OnComplete(peak.Y >= ItemDrop.LowestHop
            ? () => TweenGo_2(anim, order, peak.X, peak.Y, t / 2)
            : () => After(ItemDrop.RestSeconds, DiactiveThisItem));
    }

    public void DiactiveThisItem() => Node.Active = false;

    protected override void OnCreate() => sk.Event += HandleEvent;

    private void HandleEvent(string name)
    {
        if (name == "end")
        {
            DiactiveThisItem();
        }
    }
}
