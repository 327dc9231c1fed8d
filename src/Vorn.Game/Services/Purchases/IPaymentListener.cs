namespace Vorn.Game.Services;

/// <summary>Receives the outcome of every purchase.</summary>
public interface IPaymentListener
{
    /// <summary>The product is paid for: grant it, then confirm it with <see cref="StoreManager.Consume"/>.</summary>
    void OnPaymentCompleted(Product product);

    /// <summary>The purchase is given up: confirm the product, if there is one, without granting it.</summary>
    void OnPaymentFailed(Product? product);

    /// <summary>The purchase did not complete: there is nothing to grant or confirm.</summary>
    void OnPaymentNetworkError(Product product);

    /// <summary>The purchase was asked for before the service was initialised.</summary>
    void OnInitFailed(string productId);
}
