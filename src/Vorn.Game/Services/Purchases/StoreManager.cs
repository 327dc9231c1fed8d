/*
 * Passes purchases between the game and the purchase service. RequestProducts registers this
 * object as listener, and OnInitialized brings the controller that Purchase and Consume need. A
 * paid product goes to the payment delegate, which grants it and then calls Consume to close it.
 */
namespace Vorn.Game.Services;

/// <summary>The only code that talks to the purchase service. Prices and grants are its listener's business.</summary>
public sealed class StoreManager : PersistentSingleton<StoreManager>, IPurchasingListener
{
    /// <summary>
    /// Set this before RequestProducts: a completion that finds no delegate is dropped, and the
    /// product stays unconfirmed.
    /// </summary>
    public IPaymentListener? paymentDelegate;

    /// <summary>
    /// Null until initialisation succeeds, and still null after it fails; Purchase then answers
    /// with OnInitFailed.
    /// </summary>
    private IPurchaseController? m_StoreController;

    public void SetPaymentDelegate(IPaymentListener d) => paymentDelegate = d;

    public void RequestProducts(IReadOnlyList<ProductInfo> productIds)
    {
        Log.Info("In-App Purchasing RequestProducts");
        for (var i = 0; i < productIds.Count; i++)
            Log.Info($"In-App Purchasing product:{i},{productIds[i].productId}");
        Platform.Purchasing.Initialize(this, productIds);
    }

    public void Purchase(string productId)
    {
        Log.Info($"In-App Purchasing Purchase:{productId}");
        if (m_StoreController is not null)
            m_StoreController.InitiatePurchase(productId);
        else
            paymentDelegate?.OnInitFailed(productId);
    }

    public void Consume(Product product)
    {
        Log.Info($"In-App Purchasing Consume:{product.TransactionId}");
        // Without a controller this does nothing, so the purchase stays pending.
        m_StoreController?.ConfirmPendingPurchase(product);
    }

    /// <summary>Only logs: the store delivers unconfirmed purchases by itself.</summary>
    public void Restore() => Log.Info("In-App Purchasing Restore");

    public void OnTransactionsRestored(bool success) => Log.Info($"In-App Purchasing Transactions restored.{success}");

    void IPurchasingListener.OnInitialized(IPurchaseController controller)
    {
        Log.Info("In-App Purchasing successfully initialized");
        m_StoreController = controller;
    }

    void IPurchasingListener.OnInitializeFailed(InitializationFailureReason reason) =>
        Log.Warning($"In-App Purchasing initialize failed: {reason}");

    void IPurchasingListener.ProcessPurchase(Product product)
    {
        Log.Info("In-App Purchasing ProcessPurchase");

        // The listener may confirm at once, which the service accepts only after this call has returned.
        GameHost.Current.Post(() => paymentDelegate?.OnPaymentCompleted(product));
    }

    /// <summary>
    /// Every reason takes the same path, even UserCancelled: the listener gets the product but not
    /// the reason, which is only logged.
    /// </summary>
    void IPurchasingListener.OnPurchaseFailed(Product product, PurchaseFailureReason reason, string? message)
    {
        var why = message ?? reason.ToString();
        Log.Warning($"In-App Purchasing Purchase failed - Product: '{product.Id}', PurchaseFailureReason: {why}");
        paymentDelegate?.OnPaymentNetworkError(product);
    }
}
