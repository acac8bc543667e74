namespace Kihap.Tools;

/// <summary>The only ad that she watches is the free draw's, whose cooldown allows four an hour.</summary>
public sealed class Ads(Hands hands) : Chore(hands)
{
    public override void Do()
    {
        if (Now > Save.dic_CoolTime[Cooldown.FreeDraw] && Hands.TryTap<UI_Top>("FreeDraw"))
        {
            Hands.Agree();
            Game.WatchAd();
            WatchDraw();
        }
    }
}
