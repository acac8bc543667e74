namespace Kihap.Game;

/// <summary>Motions for a single dropped sprite, in world units from its parent. It bounces two seconds after it appears.</summary>
public class ItemDrop : Component
{
    /// <summary>A bounce ends after the first hop that peaks below this.</summary>
    public const double LowestHop = 0.1;

    public const double RestSeconds = 1.5;

    private const int RepeatedHops = 6;

    /// <summary>Rises to a peak and falls straight down to the ground, each in <paramref name="seconds"/>.</summary>
    public static Tween Hop(Node node, Vec2 peak, double seconds) => node.Sequence()
        .Then(node.TweenLocalMoveX(peak.X, seconds).Eased(Ease.Linear))
        .With(node.TweenLocalMoveY(peak.Y, seconds))
        .Then(node.TweenLocalMoveY(0, seconds).Eased(Ease.InQuad));

    /// <summary>Floats up and fades.</summary>
    public void TweenGo_1()
    {
        FadeAway(1.3);
        Node.TweenLocalMoveY(1, 1).Eased(Ease.OutCirc);
    }

    /// <summary>Bounces to rest, and then hides.</summary>
    public void TweenGo_2(double x, double y, double t)
    {
        var peak = Node.LocalPosition + new Vec2(x, y) / 2;
        Hop(Node, peak, t / 2).OnComplete(
            peak.Y >= LowestHop ? () => TweenGo_2(peak.X, peak.Y, t / 2) : () => After(RestSeconds, DiactiveThisItem));
    }

    /// <summary>Scatters to a random place.</summary>
    public void TweenGo_3() =>
        Node.TweenLocalMove(new(Lib.GetRanValue(-0.8, 2), Lib.GetRanValue(-1, 2)), Lib.GetRanValue(0.1, 1)).Eased(Ease.OutBack);

    /// <summary>Bounces a little, and then fades.</summary>
    public void TweenGo_4(double x, double y, double t)
    {
        var peak = Node.LocalPosition + new Vec2(x, y) / 2;
        var half = t > 0.2 ? t / 2 : t;
        Hop(Node, peak, half).OnComplete(peak.Y >= 0.3 ? () => TweenGo_4(peak.X, peak.Y, half) : () => FadeAway(0.5));
    }

    /// <summary>A routine of six hops forward, one every <paramref name="t"/> seconds; each landing halves those that follow.</summary>
    public IEnumerator<Wait> Tween(double endValX, double endValY, double t)
    {
        var stride = new Vec2(endValX, endValY);
        var peak = Node.LocalPosition + stride;
        for (var hop = 0; hop < RepeatedHops; hop++)
        {
            Node.TweenLocalMoveX(peak.X, t).Eased(Ease.Linear);
            Node.TweenLocalMoveY(peak.Y, t).OnComplete(Fall);
            yield return Wait.Seconds(t);
        }

        void Fall()
        {
            peak = peak with { X = Node.LocalPosition.X + stride.X };
            Node.TweenLocalMoveX(peak.X, t).Eased(Ease.Linear);
            Node.TweenLocalMoveY(0, t).Eased(Ease.InQuad).OnComplete(() =>
            {
                stride /= 2;
                peak = Node.LocalPosition + stride;
            });
        }
    }

    public void DiactiveThisItem() => Node.Active = false;

    protected override void OnStart() => After(2, () => TweenGo_2(Lib.GetRanValue(-0.3, 0.3), Lib.GetRanValue(0.5, 1.5), 0.7));

    private void FadeAway(double seconds) =>
        Node.Get<Sprite>().TweenFade(0, seconds).Eased(Ease.InQuad).OnComplete(() => Node.Parent?.Hidden());
}
