/*
 * Plays a purchase through from confirmation to receipt, and keeps the sale in a file until it is
 * finished. Buy opens a sheet; confirming it runs Sell, which records the sale, and then Deliver,
 * which hands the listener the product with its receipt. DeliverUnfinished hands over again what
 * Finish has not yet removed, so a sale survives the game closing in between. Sell and Finish both
 * read the whole list and write it back.
 */
using System.Text;
using VelvetAce.Rules.Shop;

namespace VelvetAce.Client.Platform;

/// <summary>Stands in for the store: it shows prices and writes receipts, but takes no money and contacts nobody.</summary>
sealed class LocalPurchaseStore : IPurchaseStore
{
    // A file of its own, because a logout wipes the preferences.
    const string UnfinishedFile = "unfinished-purchases.json";
    const string Currency = "USD";

    static readonly decimal[] ChipPrices = [0.99m, 4.99m, 9.99m, 19.99m, 49.99m, 99.99m];
    static readonly decimal[] VipPrices = [4.99m, 9.99m, 24.99m];

    readonly Stage stage = Stage.Current;

    public StoreProduct? Find(string productId)
    {
        if (Listed(productId) is not { } product)
            return null;
        // Product numbers count from 1: chip pack 2 reads index 1, 4.99. A new product needs its
        // price at the matching place, or the index runs out of range.
        var price = (product.IsVip ? VipPrices : ChipPrices)[product.Number - 1];
        return new(productId, price, Currency, FormattableString.Invariant($"{price} {Currency}"));
    }

    public void Buy(string productId, IPurchaseListener listener)
    {
        if (Listed(productId) is not { } product)
        {
            listener.OnPurchaseFailed(productId, PurchaseFailureReason.ProductUnavailable);
            return;
        }
        new StoreSheet(
            product,
            Find(productId)!.PriceText,
            confirmed: () => Deliver(Sell(productId), listener),
            cancelled: () => listener.OnPurchaseFailed(productId, PurchaseFailureReason.UserCancelled)
        ).Open();
    }

    public void DeliverUnfinished(IPurchaseListener listener) => Unfinished().ForEach(sale => Deliver(sale, listener));

    public void Finish(string receiptId) => Keep(Unfinished().Where(sale => sale.Id != receiptId));

    static Product? Listed(string productId) => Product.Find(Hub.Settings.storeProductIdPrefix, productId);

    PurchaseRecord Sell(string productId)
    {
        var store = Hub.Settings.Platform == DevicePlatform.iOS ? StoreReceipt.Apple : StoreReceipt.Google;
        var sale = new PurchaseRecord(store, $"local-{Guid.NewGuid():N}", productId);
        // The sale is on file before the listener hears of it, so a delivery cut short can be
        // repeated.
        Keep([.. Unfinished(), sale]);
        return sale;
    }

    void Deliver(PurchaseRecord sale, IPurchaseListener listener)
    {
        // A sale whose product is no longer listed is passed over and stays in the file.
        if (Find(sale.ProductId) is { } product)
            listener.OnPurchaseComplete(product with { Receipt = StoreReceipt.Write(sale) });
    }

    List<PurchaseRecord> Unfinished()
    {
        if (stage.Host.Files.Read(UnfinishedFile) is not { } bytes)
            return [];
        var sales = StoreReceipt.Read(Encoding.UTF8.GetString(bytes));
        // Null means the text gave no sales. The file is set aside and the list starts empty.
        if (sales is null)
            stage.Host.Files.SetAside(UnfinishedFile);
        return sales ?? [];
    }

    void Keep(IEnumerable<PurchaseRecord> sales) =>
        stage.Host.Files.Write(UnfinishedFile, Encoding.UTF8.GetBytes(StoreReceipt.Write(sales)));
}
