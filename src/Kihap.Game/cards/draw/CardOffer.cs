/*
 * Pairs a card count with its gold price. Pay counts the cards for missions and takes the gold,
 * but neither checks IsAffordable nor draws cards; callers do both.
 */
namespace Kihap.Game;

/// <summary>A number of cards for a price in gold.</summary>
public sealed record CardOffer(int Count, string Price, string CaptionKey)
{
    public static readonly CardOffer Ten = new(10, "500", "10gh");
    public static readonly CardOffer Thirty = new(30, "1500", "30gh");

    public bool IsAffordable => DataManager.Instance.IsPossibleToPay(Currency.Gold, Price);

    public void Pay()
    {
        Draws.CountForMissions(Count);
        DataManager.Instance.PayReward(Currency.Gold, Price);
    }
}
