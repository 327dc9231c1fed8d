namespace Vorn.Game.Framework;

/// <summary>Paying with diamonds from a dialog, which stays open under the shop when the player has too few.</summary>
public static class Checkout
{
    public static bool TryPay(int price, GAItemType sink, string source)
    {
        var canPay = CanAfford(price, source);
        if (canPay)
            PlayerMan.Instance.AddDiamonds(-price, sink, source);
        return canPay;
    }

    /// <summary>Whether the player has so many diamonds. If not, the shop opens.</summary>
    public static bool CanAfford(int price, string source)
    {
        var hasEnough = PlayerMan.Instance.GetDiamonds() >= price;
        if (!hasEnough)
            OfferDiamonds(source);
        return hasEnough;
    }

    /// <summary>Opens the shop and says why.</summary>
    public static void OfferDiamonds(string source)
    {
        DiamondsStoreComponent.CreateAndPop(source, null);
        TipsComponent.CreateLackCoins();
    }
}
