namespace Kihap.Game;

/// <summary>A drop that bounces higher, and only when it is told to.</summary>
public sealed class CoinDrop : ItemDrop
{
    public void TweenGo() => TweenGo_2(Lib.GetRanValue(-0.3, 0.3), Lib.GetRanValue(1, 1.5), 0.6);

    protected override void OnStart()
    {
    }
}
