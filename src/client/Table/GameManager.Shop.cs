using VelvetAce.Client.Lobby.Shop;

namespace VelvetAce.Client.Table;

// The chip shop at the table. The window fills itself with the prices, the tickets and the VIP bonus.
sealed partial class GameManager
{
    readonly IAPManager purchases = new();

    ShopWindow buyChipsCanvas => field ??= new(purchases) { SeeThrough = true, Closed = OfferHeldSeat };

    public void OpenBuyChipsCanvas() => buyChipsCanvas.Show(UserChipMiktar);

    public static void listChipPrices() => Send("chip_prices");

    [TableFeature]
    void AddShop()
    {
        Attach(purchases);
        Add(buyChipsCanvas);
        Server.On("buy_chips", OnChipsBought).On("buy_vip", OnVipBought);
    }

    void OnChipsBought(DataObject reply)
    {
        var credit = new CreditReply(reply);
        if (!credit.IsCredited)
            return;
        Sound.PlayOneShotIfOn(Sound.SoundLuckyBonusCoinsDrop);
        chipGuncelle(credit.Balance);
        ShowLevelBought(credit);
    }

    void OnVipBought(DataObject reply)
    {
        var credit = new CreditReply(reply);
        if (!credit.IsCredited)
            return;
        Sound.PlayOneShotIfOn(Sound.SoundBigJackpot);
        chipGuncelle(credit.Balance);
        ShowLevelBought(credit);
    }

    /// <summary>Keeps the balance after a purchase, and counts the shop's up to it.</summary>
    void chipGuncelle(long chip)
    {
        Hub.USerChipAmount = UserChipMiktar = chip;
        buyChipsCanvas.Counter.updateChips(chip.ToWire());
    }

    void ShowLevelBought(CreditReply credit)
    {
        if (credit.NewLevel is { } level)
            levelUp(level.ToWire());
    }
}
