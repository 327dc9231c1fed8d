/*
 * Sells one of two table rows, depending on whether the discount period still runs. OnStarted
 * registers the dialog as the open one and calls Refresh, which picks the row and switches every
 * dependent node. OnFrame calls Refresh again only when the period's state flips, so the contents
 * are not rebuilt on each frame.
 */
namespace Vorn.Game.Home;

/// <summary>Ad removal together with a pack: discounted for its first three days, and at the full price from then on.</summary>
public sealed class VornRemoveAdsOfferComponent : OfferDialog
{
    /// <summary>
    /// Keeps its last dialog after that has closed; Instance filters it out through IsLive.
    /// </summary>
    private static readonly HostStatic<VornRemoveAdsOfferComponent?> Opened = new();

    public Label lblPriceDiscount = null!;
    public Label lblPriceNormal = null!;
    public Label lblCountDown = null!;
    public Label lblDiscount = null!;
    public Node ndCountDown = null!;
    public Node ndPurchaseDiscount = null!;
    public Node ndPurchaseNormal = null!;
    public Node ndDiscount = null!;
    public PackContents contents = null!;
    /// <summary>
    /// Null until OnStarted has run Refresh, and replaced when the discount ends, so a click buys
    /// the row on show.
    /// </summary>
    public StoreConfig config = null!;
    public bool isDiscount;

    /// <summary>The open offer, if there is one.</summary>
    public static VornRemoveAdsOfferComponent? Instance => Opened.Value is { IsLive: true } open ? open : null;

    protected override string[] Options => [DialogOption.SwitchClose];

    private static long DiscountLeft => TimeMan.Instance.GetRemoveAdsOfferLeftTimeSec();

    public static void CreateAndPop(Action? end) => Open("Prefabs/Shop/RemoveAdsOffer", end);

    public void OnPurchasedClicked() => Buy(config);

    protected override void OnStarted()
    {
        Opened.Value = this;
        CloseOn(Constant.RemoveAds);
        Refresh();
    }

    protected override void OnFrame()
    {
        var left = DiscountLeft;
        // Zero seconds left still counts as discounted; the switch comes at -1.
        if (isDiscount != (left >= 0))
            Refresh();
        if (isDiscount)
            lblCountDown.ShowTime(left);
    }

    private void Refresh()
    {
        isDiscount = DiscountLeft >= 0;
        config = RowOf(isDiscount ? StoreType.RemoveAdsOffer : StoreType.RemoveAdsOfferNoDiscount);
        ndCountDown.Active = ndPurchaseDiscount.Active = ndDiscount.Active = isDiscount;
        ndPurchaseNormal.Active = !isDiscount;
        (isDiscount ? lblPriceDiscount : lblPriceNormal).Text = Price.Of(config.price);
        lblDiscount.Text = Terms.Get("buy_off", config.discount);
        contents.Show(config);
    }
}
