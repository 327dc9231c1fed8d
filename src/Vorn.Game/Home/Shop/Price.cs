namespace Vorn.Game.Home;

/// <summary>How the store writes its figures.</summary>
public static class Price
{
    public static string Of(float dollars) => $"${dollars}";

    /// <summary>What a pack is worth, against its price.</summary>
    public static string ValueOf(StoreConfig pack) => Terms.Get("shop_value", pack.discount);
}
