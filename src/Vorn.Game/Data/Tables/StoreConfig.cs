namespace Vorn.Game.Data;

/// <summary>One product of the store. Prices are US dollars.</summary>
public sealed class StoreConfig
{
    public int id;
    public StoreType type;

    /// <summary>The product's id at the purchase service.</summary>
    public string pid = "";

    /// <summary>The diamonds granted.</summary>
    public int count;

    public float price;
    public string image = "";
    public bool popular;
    public string name = "";
    public int day;
    public float originalPrice;
    public int discount;

    /// <summary>How many of each in-level prop a pack holds.</summary>
    public int inGamePackCount;

    /// <summary>How many of each start prop a pack holds.</summary>
    public int startGamePackCount;

    public int startGamePropTimeInMin;
    public int unlimitEnergyTimeInMin;
}
