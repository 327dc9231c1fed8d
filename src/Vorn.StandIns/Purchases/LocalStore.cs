/*
 * Plays the whole course of a purchase: Initialize answers later with failure or Open,
 * InitiatePurchase shows a sheet, and Settle turns the player's choice into a failure or a stored
 * pending purchase. The listener then receives the purchase and confirms it through
 * ConfirmPendingPurchase. Pending purchases live in the shared state and are saved at each step,
 * so Open can deliver those left from an earlier run. Initialize must come first, since it sets
 * the listener that every result goes to.
 */
using System.Text.Json;
using static Vorn.Game.Framework.Kit;

namespace Vorn.StandIns;

/// <summary>A store in which everything is free. A purchase stays pending, across runs, until the game confirms it.</summary>
internal sealed class LocalStore(StandInSettings settings, Journal journal, StandInState state) : IPurchasing, IPurchaseController
{
    private const string Service = "store";

    private IPurchasingListener listener = null!;
    private IReadOnlyList<ProductInfo> products = [];
    /// <summary>
    /// Stays set after the sheet has closed, so IsLive decides whether a purchase is still being
    /// asked about.
    /// </summary>
    private Node? sheet;

    public void Initialize(IPurchasingListener listener, IReadOnlyList<ProductInfo> products)
    {
        (this.listener, this.products) = (listener, products);
        if (settings.Purchases == PurchasesMode.InitFails)
            Later.Answer(listener.OnInitializeFailed, InitializationFailureReason.PurchasingUnavailable);
        else if (products.Count == 0)
            Later.Answer(listener.OnInitializeFailed, InitializationFailureReason.NoProductsAvailable);
        else
            Later.Run(Open);
    }

    /// <summary>
    /// Both refusals are posted, so the listener isn't called from within this method. An unknown
    /// product is refused even while a sheet is open.
    /// </summary>
    public void InitiatePurchase(string productId)
    {
        if (!products.Any(product => product.productId == productId))
            Later.Run(() => Fail(productId, PurchaseFailureReason.ProductUnavailable));
        else if (sheet is { IsLive: true })
            Later.Run(() => Fail(productId, PurchaseFailureReason.ExistingPurchasePending));
        else
            sheet = Sheet.Ask<bool>(choose => View(productId, choose), buy => Settle(productId, buy));
    }

    /// <summary>
    /// Matches by transaction, not by product, so two pending purchases of one product stay apart
    /// and a repeated confirmation finds nothing and does nothing.
    /// </summary>
    public void ConfirmPendingPurchase(Product product)
    {
        var index = state.PendingPurchases.FindIndex(pending => pending.TransactionId == product.TransactionId);
        if (index < 0)
            return;
        var confirmed = state.PendingPurchases[index];
        state.PendingPurchases.RemoveAt(index);
        if (!state.TrySave())
        {
            // Unconfirmed, it comes again at the next start, where the game knows it as granted and confirms it again.
            state.PendingPurchases.Insert(index, confirmed);
            return;
        }

        journal.Write(Service, "confirmPurchase", ("product", product.Id), ("transaction", product.TransactionId));
    }

    private static Node View(string productId, Action<bool> choose)
    {
        // A real store has a catalogue of its own. This one borrows the game's.
        var row = StoreMan.Instance.GetStoreConfig(productId);
        // Without a row in the game's catalogue the product's id stands where the price would be.
        var price = row == null ? productId : Price.Of(row.price);
        return SystemViews.Sheet("sim_store", "sim_store_note",
            SystemViews.Entry(Icon(row?.image ?? "icon_gift", 88), price, Terms.Get("sim_no_money")),
            SystemViews.FlatButton("sim_buy", isPrimary: true, () => choose(true)),
            SystemViews.FlatButton("sim_cancel", isPrimary: false, () => choose(false)));
    }

    private void Open()
    {
        listener.OnInitialized(this);
        // Loops over a copy, because the listener may confirm within ProcessPurchase, and removing
        // from the list being enumerated would throw.
        foreach (var pending in state.PendingPurchases.ToList())
            listener.ProcessPurchase(pending);
    }

    /// <summary>
    /// Cancelling outranks the Declined mode: only a player who chose to buy gets PaymentDeclined.
    /// </summary>
    private void Settle(string productId, bool buy)
    {
        if (!buy || settings.Purchases == PurchasesMode.Declined)
        {
            Fail(productId, buy ? PurchaseFailureReason.PaymentDeclined : PurchaseFailureReason.UserCancelled);
            return;
        }

        var transaction = $"SIM-{Guid.NewGuid():N}";
        var receipt = JsonSerializer.Serialize(
            new PurchaseReceipt("Simulated", transaction, productId), ReceiptJson.Default.PurchaseReceipt);
        var product = new Product(productId, transaction, receipt);
        // Stored before the listener hears of it, so that a crash in between leaves the purchase
        // for the next Open, and a confirmation from within ProcessPurchase finds its entry.
        state.PendingPurchases.Add(product);
        if (!state.TrySave())
        {
            // A store that can't record a purchase refuses it, and no later save may deliver it after all.
            state.PendingPurchases.Remove(product);
            Fail(productId, PurchaseFailureReason.Unknown, "The purchase could not be recorded");
            return;
        }

        journal.Write(Service, "purchase", ("product", productId), ("transaction", transaction));
        listener.ProcessPurchase(product);
    }

    private void Fail(string productId, PurchaseFailureReason reason, string? message = null) =>
        listener.OnPurchaseFailed(new Product(productId), reason, message);
}
