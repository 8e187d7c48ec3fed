using VelvetAce.Rules.Shop;

namespace VelvetAce.Client.Lobby.Shop;

/// <summary>The chip shop of the lobby and of the table. Keep it hidden in the scene: it fills itself from the server's replies.</summary>
sealed class ShopWindow : Popup
{
    readonly ShopProductButton[] cards;
    readonly Label balanceCaption = new("", Theme.Caption.Sized(15));
    readonly VipBadge imgBuyChipsVip = new(24);
    readonly Label tmpBuyChipBonus = new("", Theme.Amount) { Name = "ChipBonus" };
    readonly Label bonusCaption = new("", Theme.Detail.Colored(Theme.Text));
    readonly Pill divBuyChipsChipBonus;

    public ShopWindow(IAPManager purchases)
        : base(Lang.BuyChips, 1200, 572)
    {
        (Active, Dismissed) = (false, Hide);
        Counter = Balance.Attach(new ChipIncrementor());
        cards = [.. Product.ChipPacks.Select(pack => new ShopProductButton(pack, purchases))];
        divBuyChipsChipBonus = HeaderPill(imgBuyChipsVip, tmpBuyChipBonus, bonusCaption).Hidden();
        var header = new Row(Theme.Gap)
        {
            HeaderPill(new Picture("Chips/Red").Sized(28), balanceCaption, Balance),
            new Spacer(),
            divBuyChipsChipBonus,
        };
        Body.Padding = 0;
        Body.AddAll([header.InBox(28, 42, 1144, 42), new Row(14).With(cards).InBox(28, 100, 1144, 444)]);

        Hub.ListenersOf(this)
            .On("chip_prices", ShowOffers)
            .On("sunucu_ayarlar", ShowTickets)
            .On("vip_bonuslar", ShowVipBonus);
    }

    /// <summary>Always holds a plain amount, since its <see cref="Counter"/> reads it.</summary>
    public Label Balance { get; } = new("$0", Theme.Amount.Sized(18)) { Name = "Balance", Tag = "tmpBazaarUserChips" };

    public ChipIncrementor Counter { get; }

    public void Show(long balance)
    {
        Balance.Text = Functions.currencyFormatter(balance);
        // A count that was cut short by the closing would go on to an amount that is out of date.
        if (Counter.flagIncrease)
            Counter.updateChips(balance.ToWire());
        Open();
        Sound.PanelOpened();
    }

    /// <summary>Shows a balance that has changed by other means than a purchase.</summary>
    public void Follow(long balance)
    {
        if (!Counter.flagIncrease)
            Balance.Text = Functions.currencyFormatter(balance);
    }

    public void Hide()
    {
        Close();
        Sound.PanelClosed();
    }

    // The language may have changed since it was last open.
    protected override void OnShown()
    {
        (Title, balanceCaption.Text, bonusCaption.Text) = (
            Lang.BuyChips,
            Lang.SendChipYourBalance,
            Lang["shop.vipBonus"]
        );
        foreach (var card in cards)
            card.SetTexts();
    }

    static Pill HeaderPill(params Node[] items) =>
        new(items)
        {
            Style = Theme.GoldPillBox,
            Height = 42,
            Padding = new Insets(9, 0, 18, 0),
        };

    void ShowOffers(DataObject reply)
    {
        foreach (var card in cards)
        {
            var offer = reply.Require<string[]>(card.Pack.Suffix);
            card.ShowOffer(offer[3], offer.Chips(2));
        }
    }

    void ShowTickets(DataObject settings)
    {
        foreach (var card in cards)
            card.Tickets.Count = settings.GetInt($"c_b_{card.Pack.Number}");
    }

    void ShowVipBonus(DataObject reply)
    {
        Hub.StoreVipBenefits(reply);
        (divBuyChipsChipBonus.Active, tmpBuyChipBonus.Text) = (Hub.VipBuyChip > 0, $"+{Hub.VipBuyChip}%");
        imgBuyChipsVip.updateVipBadge(Hub.vip);
    }
}
