namespace Vorn.Game.Home;

public sealed partial class StoreMan
{
    private const int MaxPurchaseRetries = 3;
    private const float PurchaseRetryDelay = 1;

    /// <summary>Where the player came from, for analytics.</summary>
    public string purchaseSource = "";

    public bool purchasing;

    private bool requested;
    private int purchaseTryCount;

    /// <summary>
    /// The caller of the current purchase. It hears of its own product only, not of one delivered from an earlier run.
    /// </summary>
    private (string ProductId, Action<bool>? Call) purchaseEndAction;

    /// <summary>
    /// The transactions whose grant waits for the player to claim it. The store may deliver one again meanwhile, and the
    /// dialog already showing is the one that grants it.
    /// </summary>
    private readonly HashSet<string> granting = [];

    /// <summary>
    /// The transactions confirmed in this run, which are reported. The store delivers again only one that it has not yet
    /// heard confirmed: one delivered at a start has never been, and one delivered again after this run confirmed it has.
    /// </summary>
    private readonly HashSet<string> confirmed = [];

    private static IEnumerable<StoreConfig> Products =>
        ConfigMan.Instance.storeConfigList.Concat(ConfigMan.Instance.advancedPackConfigs);

    public void SetPurchaseSource(string source) => purchaseSource = source;

    public StoreConfig? GetStoreConfig(string pid) => Products.FirstOrDefault(row => row.pid == pid);

    public StoreConfig? GetStoreConfigByType(StoreType type) => Products.FirstOrDefault(row => row.type == type);

    /// <summary>A kind's name in analytics.</summary>
    public string GetTypeName(StoreType type) =>
        Enum.IsDefined(type) && type is not StoreType.FreeDiamonds and <= StoreType.AdvancedPack ? $"{type}" : "None";

    /// <summary>Starts the purchase service, the first time.</summary>
    public void RequestProducts()
    {
        if (requested)
            return;

        requested = true;
        StoreManager.Instance.RequestProducts(
            [.. Products.Where(row => !string.IsNullOrEmpty(row.pid)).Select(row => new ProductInfo(row.pid, KindOf(row)))]);

        static ProductType KindOf(StoreConfig row) =>
            row.type == StoreType.RemoveAds && Utils.Instance.IsIOS() ? ProductType.NonConsumable : ProductType.Consumable;
    }

    /// <summary>
    /// Buys a product. <paramref name="endAction"/> gets true once it is granted, and hears nothing of a failure.
    /// </summary>
    public void Purchase(string productId, Action<bool>? endAction)
    {
        if (GetStoreConfig(productId) is not { } row)
            return;
        if (RefusalTerm(row.type) is { } refusal)
        {
            Tell(refusal);
            return;
        }

        // A new player plays level after level before home first starts the service; the retries wait for it.
        RequestProducts();
        Utils.Instance.ShowLoading();
        (purchaseEndAction, purchaseTryCount, purchasing) = ((productId, endAction), 0, true);
        StoreManager.Instance.Purchase(productId);
    }

    public void Restore() => StoreManager.Instance.Restore();

    public void OnInitFailed(string productId)
    {
        if (purchaseTryCount++ >= MaxPurchaseRetries)
            OnPaymentFailed(null);
        else
            Tween.After(PurchaseRetryDelay, () => StoreManager.Instance.Purchase(productId)).Lasting();
    }

    public void OnPaymentCompleted(Product product)
    {
        Utils.Instance.HideLoading();
        purchasing = false;

        if (GetStoreConfig(product.Id) is not { } row || granting.Contains(product.TransactionId))
            return;

        // Granted by a game that died before it could confirm, or delivered again after its claim.
        if (GrantedPurchases.Has(product.TransactionId))
        {
            Confirm(product, row);
            return;
        }

        // Taken only by a delivery that grants: one delivered again must not answer a new purchase of its product.
        Action<bool>? caller = null;
        if (purchaseEndAction.ProductId == product.Id)
            (caller, purchaseEndAction) = (purchaseEndAction.Call, default);

        if (product.TransactionId.Length > 0)
            granting.Add(product.TransactionId);
        Deliver(row, grant => OnPurchaseEnd(product, row, caller, grant));
    }

    public void OnPaymentFailed(Product? product)
    {
        if (product != null)
            StoreManager.Instance.Consume(product);
        GiveUpPurchase();
    }

    public void OnPaymentNetworkError(Product product) => GiveUpPurchase();

    private static void Tell(string term, Action? then = null) => NoticeComponent.CreateAndPopYes(Terms.Get(term), then);

    private static string? RefusalTerm(StoreType type) => type switch
    {
        StoreType.RemoveAds when Player.player.removeAds => "remove_ads_purchased",
        StoreType.SpecialOffer when Player.player.specialOfferPurchased => "gift_pack_purchased",
        StoreType.RemoveAdsOffer or StoreType.RemoveAdsOfferNoDiscount when Player.player.removeAdsOfferPurchased =>
            "remove_ads_offer_purchased",
        StoreType.ShoppingPass when Player.player.spPurchased => "shop_pass_purchased",
        StoreType.PigBank when Player.GetPigBankCount() == 0 => "piggy_bank_empty",
        _ => null,
    };

    private void GiveUpPurchase()
    {
        Tell("purchase_fail");
        (purchaseEndAction, purchasing) = (default, false);
        Utils.Instance.HideLoading();
    }

    /// <summary>
    /// Grants a delivered product, tells its caller, and books it, all in one store with its transaction; then confirms it.
    /// A death anywhere before the store leaves nothing of it, and the store delivers it again; a death after it leaves
    /// only the confirmation to send.
    /// </summary>
    private void OnPurchaseEnd(Product product, StoreConfig row, Action<bool>? caller, Action grant)
    {
        var isNew = false;
        Prefs.Together(() =>
        {
            if (!(isNew = GrantedPurchases.Add(product.TransactionId)))
                return;
            grant();
            caller?.Invoke(true);
            MarkBought(row.type);
            Player.AddPurchaseCount(row.price, row.type);
        });
        granting.Remove(product.TransactionId);
        if (isNew && Confirm(product, row))
            Player.UploadToServer(force: true);
    }

    /// <summary>
    /// The store forgets a purchase that is confirmed, so its grant must be on disk, and outlive even a power cut, first.
    /// One whose grant can't be stored yet stays pending: the player keeps it for this run, and should the run end before
    /// it is stored, the store delivers it again at the next start, which grants it once. False if it is not confirmed.
    /// The first confirmation of a transaction reports the purchase, wherever it is granted.
    /// </summary>
    private bool Confirm(Product product, StoreConfig row)
    {
        if (!Prefs.Flush())
        {
            Log.Warning($"The purchase {product.TransactionId} of {product.Id} is not confirmed to the store: its grant " +
                "could not be stored. It stays pending, and the store delivers it again at the next start.");
            return false;
        }

        StoreManager.Instance.Consume(product);
        if (product.TransactionId.Length == 0 || confirmed.Add(product.TransactionId))
            ReportPurchase(product, row);
        return true;
    }

    /// <summary>
    /// Tells analytics of a purchase, after the store's confirmation: a game that dies in between reports it to no one. Before
    /// the confirmation, such a game would report it again when the store delivers it again at the next start.
    /// </summary>
    private void ReportPurchase(Product product, StoreConfig row)
    {
        const string Currency = "USD";
        if (AppConstant.IsDebug)
            return;

        // The pass told of itself as it was granted, before the purchase's own events.
        if (row.type == StoreType.ShoppingPass)
            ShoppingPassMan.Instance.ReportPurchase();
        var (analytics, kind) = (AnalyseManager.Instance, GetTypeName(row.type));
        analytics.TrackPurchase(product.TransactionId, row.price, kind, row.name, product.Receipt);
        Platform.Analytics.Business(Currency, (int)MathF.Round(row.price * 100), kind, row.name, "None");
        analytics.TrackEvent("PurchaseLevel", "level", $"{Player.GetLevel()}");
        analytics.TrackEvent("ZPurchase", "type", row.name);
        if (purchaseSource != "")
            analytics.TrackEvent("PurchaseSource", row.name, purchaseSource);

        var parameters = new Dictionary<string, string> { ["product_name"] = $"{kind}-{row.name}" };
        Platform.Attribution.TrackEvent(new AttributionEvent(AppConstant.AdjustPurchaseToken, row.price, Currency, parameters));
    }
}
