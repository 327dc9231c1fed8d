namespace Vorn.Game.Framework;

/// <summary>Paying with diamonds from a dialog, which stays open under the shop when the player has too few.</summary>
public static class Checkout
{
    public static bool TryPay(int price, GAItemType sink, string source)
    {
        var canPay = PlayerMan.Instance.GetDiamonds() >= price;
        if (canPay)
            PlayerMan.Instance.AddDiamonds(-price, sink, source);
        else
            OfferDiamonds(source);
        return canPay;
    }

    /// <summary>Opens the shop and says why.</summary>
    public static void OfferDiamonds(string source)
    {
        DiamondsStoreComponent.CreateAndPop(source, null);
        TipsComponent.CreateLackCoins();
    }
}
