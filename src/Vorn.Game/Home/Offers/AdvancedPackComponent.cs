/*
 * Sells one of four packs from a single table, where ids 1 to 3 are the small ones and 4 to 6 the
 * stages of the featured one. The view reads packConfig and fills lblPrices while it is built, and
 * OnStarted then writes the prices. Every choice ends in Choose, which buys and records the
 * purchase.
 */
namespace Vorn.Game.Home;

/// <summary>A choice of three small packs and a featured one, which grows each time that it is bought.</summary>
public sealed class AdvancedPackComponent : OfferDialog
{
    public const int FirstFeaturedId = 4;
    private const int LastFeaturedId = 6;

    /// <summary>The featured pack.</summary>
    public readonly StoreConfig packConfig = Pack(PlayerMan.Instance.player.advancedPackIndex + FirstFeaturedId)!;

    public readonly List<StoreConfig> storeConfigs = ConfigMan.Instance.advancedPackConfigs;
    public Label lblTime = null!;
    public Label lblPackPrice = null!;
    public Label lblPackTips = null!;

    /// <summary>Of the small packs, from id 1.</summary>
    public List<Label> lblPrices = [];

    public static void CreateAndPop(Action? end) => Open("Prefabs/ChooseOne/ChooseOneView", end);

    /// <summary>
    /// Ids past the last stage stay on it: a pack index of 0 gives id 4, 2 gives 6, and 5 still
    /// gives 6.
    /// </summary>
    public static StoreConfig? Pack(int id) => ConfigMan.Instance.GetAdvancedConfig(Math.Min(id, LastFeaturedId));

    public void OnPack1Clicked() => Choose(Pack(1));

    public void OnPack2Clicked() => Choose(Pack(2));

    public void OnPack3Clicked() => Choose(Pack(3));

    public void OnPack4Clicked() => Choose(packConfig);

    protected override void OnStarted()
    {
        lblPackTips.Text = Terms.Get("buy_off", packConfig.discount);
        lblPackPrice.Text = Price.Of(packConfig.price);
        foreach (var (index, label) in lblPrices.Index())
            label.Text = Price.Of(Pack(index + 1)!.price);
    }

    protected override void OnFrame() => lblTime.ShowTime(TimeMan.Instance.GetAdvancedPackLeftTimeSec());

    /// <summary>
    /// The purchase is recorded once granted and before the dialog closes, for the small packs as
    /// well as the featured one.
    /// </summary>
    private void Choose(StoreConfig? pack) => Buy(pack, PlayerMan.Instance.SetAdvancedPackPurchased);
}
