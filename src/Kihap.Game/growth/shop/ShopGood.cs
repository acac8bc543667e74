namespace Kihap.Game;

/// <summary>One thing in a bundle: a wallet kind or a mere icon, and how much of it.</summary>
public readonly record struct ShopGood(string Kind, string Amount)
{
    public bool IsEndless => Amount == RewardItem.Endless;

    public static ShopGood[] List(IEnumerable<string> kinds, IEnumerable<string> amounts) =>
        [.. kinds.Zip(amounts, (kind, amount) => new ShopGood(kind, amount))];

    /// <summary>Opens the reward pop-up on goods that have been paid already.</summary>
    public static void Announce(IReadOnlyList<ShopGood> goods) =>
        UI_Controller.Instance.ui_05.OpenReward([.. goods.Select(good => good.Kind)], [.. goods.Select(good => good.Amount)]);

    public void Grant() => DataManager.Instance.GetReward(Kind, Amount);
}
