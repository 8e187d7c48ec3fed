namespace VelvetAce.Client.Platform;

/// <summary>The in-app purchase store. It keeps a paid purchase until the game says that it has been answered.</summary>
interface IPurchaseStore
{
    /// <summary>Null for an identifier that is not on sale.</summary>
    StoreProduct? Find(string productId);

    /// <summary>Opens the store's own sheet.</summary>
    void Buy(string productId, IPurchaseListener listener);

    /// <summary>Completes, once more, every purchase that has not been finished.</summary>
    void DeliverUnfinished(IPurchaseListener listener);

    /// <param name="receiptId">The identifier in the receipt's purchase record.</param>
    void Finish(string receiptId);
}

interface IPurchaseListener
{
    void OnPurchaseComplete(StoreProduct product);

    void OnPurchaseFailed(string productId, PurchaseFailureReason reason);
}

/// <param name="Receipt">Empty until it is bought.</param>
sealed record StoreProduct(string Id, decimal Price, string Currency, string PriceText, string Receipt = "");

enum PurchaseFailureReason
{
    ProductUnavailable,
    UserCancelled,
}
