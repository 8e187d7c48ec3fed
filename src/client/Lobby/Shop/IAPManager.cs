using VelvetAce.Rules.Shop;

namespace VelvetAce.Client.Lobby.Shop;

/// <summary>
/// Starts a scene's store purchases and reports them to the server. A purchase stays unfinished in the store until
/// the server has answered it, and the next scene with a shop reports it again.
/// </summary>
sealed class IAPManager : Component, IPurchaseListener
{
    /// <summary>The store's sheet has gone, whatever the player chose.</summary>
    public event Action? StoreAnswered;

    /// <summary>A report is on its way to the server.</summary>
    public event Action? Reported;

    static IPurchaseStore Store => Service<IPurchaseStore>();

    static string Prefix => Hub.Settings.storeProductIdPrefix;

    public static string? PriceOf(Product product) => Store.Find(Prefix + product.Suffix)?.PriceText;

    public void Buy(Product product)
    {
        Hub.Send("buy_request", new() { ["t"] = product.IsVip ? "vip" : "chip", ["p"] = product.Number });
        Store.Buy(Prefix + product.Suffix, this);
    }

    public void OnPurchaseComplete(StoreProduct bought)
    {
        var product = Product.Find(Prefix, bought.Id);
        if (IsDowngrade(bought.Id, product) && Stage.Find<VipPanel>() is not null)
            Toast.Show(Lang.VipPackageCantDowngrade);
        else if (StoreReceipt.PurchaseIn(bought.Receipt) is { } record)
        {
            if (product is not null)
                Guard(() => Report(product, record, bought.Receipt));
            Attribution.Report(
                AttributionEvent.PurchaseRevenue,
                revenue: new((double)bought.Price, bought.Currency, record.Id)
            );
        }
        StoreAnswered?.Invoke();
    }

    public void OnPurchaseFailed(string productId, PurchaseFailureReason reason)
    {
        Stage.Log.Info($"Purchase of {productId} failed. Reason: {reason}");
        StoreAnswered?.Invoke();
    }

    protected override void OnStart()
    {
        Hub.ListenersOf(this).On("buy_chips", Finish).On("buy_vip", Finish);
        Store.DeliverUnfinished(this);
    }

    static bool IsDowngrade(string productId, Product? product) =>
        productId.Contains("vip_") && (product is { IsVip: true } ? product.Number : 0) < Hub.vip;

    static void Finish(DataObject reply) => Store.Finish(reply.Text("receipt"));

    void Report(Product product, PurchaseRecord record, string receiptJson)
    {
        Stage.Log.Info($"{product.Title} given");
        DataObject report = product.IsVip
            ? new() { ["vip"] = product.Number }
            : new() { ["chip"] = product.Chips.ToWire(), ["experience"] = product.Experience };
        report["cihaz"] = Functions.devicePlatform();
        report["receipt"] = record.Id;
        report["receipt_type"] = record.Type;
        report["receipt_json"] = receiptJson;
        report["ip"] = IPManager.GetIP(ADDRESSFAM.IPv4);
        Hub.Send(product.IsVip ? "buy_vip" : "buy_chips", report);
        Reported?.Invoke();
    }
}
