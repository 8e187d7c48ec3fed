using VelvetAce.Client.Lobby.Shop;

namespace VelvetAce.Client.Table;

// The chip shop at the table. The window fills itself with the prices, the tickets and the VIP bonus.
sealed partial class GameManager
{
    readonly IAPManager purchases = new();

    ShopWindow buyChipsCanvas => field ??= new(purchases);

    public void OpenBuyChipsCanvas() => buyChipsCanvas.Show(UserChipMiktar);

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
        Hub.USerChipAmount = UserChipMiktar = credit.Balance;
        Sound.PlayOneShotIfOn(Sound.SoundLuckyBonusCoinsDrop);
        buyChipsCanvas.Counter.updateChips(credit.Balance.ToWire());
        ShowLevelBought(credit);
    }

    void OnVipBought(DataObject reply)
    {
        var credit = new CreditReply(reply);
        if (!credit.IsCredited)
            return;
        Sound.PlayOneShotIfOn(Sound.SoundBigJackpot);
        ShowLevelBought(credit);
    }

    void ShowLevelBought(CreditReply credit)
    {
        if (credit.NewLevel is { } level)
            levelUp(level.ToWire());
    }
}
