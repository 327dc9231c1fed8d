namespace Vorn.Game.Services;

/// <summary>The in-app purchase service. It answers through the listener, on the main thread.</summary>
public interface IPurchasing
{
    void Initialize(IPurchasingListener listener, IReadOnlyList<ProductInfo> products);
}

/// <summary>The purchase service once it is initialised.</summary>
public interface IPurchaseController
{
    void InitiatePurchase(string productId);

    /// <summary>Closes a purchase. Until then the service delivers it again at every start.</summary>
    void ConfirmPendingPurchase(Product product);
}

/// <summary>What the purchase service reports.</summary>
public interface IPurchasingListener
{
    void OnInitialized(IPurchaseController controller);

    void OnInitializeFailed(InitializationFailureReason reason);

    /// <summary>A product was paid for. It stays pending until it is confirmed.</summary>
    void ProcessPurchase(Product product);

    /// <summary>A purchase failed; some stores describe why in a message.</summary>
    void OnPurchaseFailed(Product product, PurchaseFailureReason reason, string? message = null);
}

public enum ProductType { Consumable, NonConsumable, Subscription }

public enum InitializationFailureReason { PurchasingUnavailable, NoProductsAvailable, AppNotKnown }

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}

/// <summary>A product to register with the store.</summary>
public sealed record ProductInfo(string productId, ProductType type);

/// <summary>A product as the store reports it; only a paid one has a transaction and a receipt.</summary>
public sealed record Product(string Id, string TransactionId = "", string Receipt = "");

/// <summary>The JSON inside <see cref="Product.Receipt"/>.</summary>
public sealed record PurchaseReceipt(string Store, string TransactionID, string Payload);
