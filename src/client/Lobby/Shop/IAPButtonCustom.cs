/*
 * Sells one product, showing a general buy text until the store gives a price. A click shows the
 * loader and calls IAPManager.Buy, and StoreAnswered hides the loader again. That event names no
 * product, so it resets each button that shares the manager.
 */
using VelvetAce.Rules.Shop;

namespace VelvetAce.Client.Lobby.Shop;

/// <summary>A product's buy button. It shows the store's price, and spins while the store's sheet is open.</summary>
sealed class IAPButtonCustom : Button
{
    readonly Product product;
    readonly Spinner loader = new Spinner(28) { Tag = "BuyChipsLoader", Floats = true }.Hidden();
    bool hasPrice;

    public IAPButtonCustom(Product product, IAPManager purchases)
        : base("Buy", Lang.VipPackageBuy, Theme.Positive)
    {
        (this.product, TextSize) = (product, 19);
        Face.Add(loader);
        Clicked = () =>
        {
            // The visible loader doubles as the busy flag, so a second click starts no second
            // purchase.
            if (loader.Active)
                return;
            // Shown before Buy, so that an answer arriving during the call can still hide it.
            ShowLoader(true);
            purchases.Buy(product);
        };
        purchases.StoreAnswered += HideLoader;
        // Without this the manager would keep a destroyed button alive and go on calling it.
        WhenDestroyed(() => purchases.StoreAnswered -= HideLoader);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        FetchPrice();
    }

    // A store may learn its prices late.
    protected override void OnFrame()
    {
        base.OnFrame();
        if (!hasPrice)
            FetchPrice();
    }

    void FetchPrice()
    {
        if (IAPManager.PriceOf(product) is { Length: > 0 } price)
            (Text, hasPrice) = (price, true);
    }

    void HideLoader() => ShowLoader(false);

    void ShowLoader(bool shown) => (loader.Active, Caption.Alpha) = (shown, shown ? 0 : 1);
}
