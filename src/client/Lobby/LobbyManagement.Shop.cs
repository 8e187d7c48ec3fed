/*
 * Opens the chip shop and the VIP panel and carries a purchase through to its credit. IAPManager
 * reports a purchase, which raises a busy overlay; the server's "buy_chips" or "buy_vip" reply
 * lowers it. A credited purchase then updates the player's state and ends in Celebrate.
 */
using VelvetAce.Client.Lobby.Shop;

namespace VelvetAce.Client.Lobby;

// The chip shop and the VIP panel, and what the server answers to a purchase.
sealed partial class LobbyManagement
{
    readonly IAPManager purchases = new();
    readonly BusyOverlay LoadingCanvas = new BusyOverlay().Named(nameof(LoadingCanvas)).Hidden();

    public ShopWindow SatinAlmaCanvas => field ??= new ShopWindow(purchases);

    /// <summary>
    /// Builds a new panel on each call and keeps no reference, which is why OnVipBought looks for
    /// it on the stage.
    /// </summary>
    public void showBuyVipScreen()
    {
        Sound.PanelOpened();
        new VipPanel(purchases).Open();
    }

    [LobbyFeature]
    void AddShop()
    {
        AddAll([SatinAlmaCanvas, LoadingCanvas]);
        SatinAlmaCanvas.Dismissed = () => SatinAlmaEkraniAcKapat(0);
        ChipsShown += SatinAlmaCanvas.Follow;
        Dock.Vip.Clicked = showBuyVipScreen;
        // Once raised, the overlay stays until OnChipsBought or OnVipBought hides it, whether or
        // not the purchase was credited.
        Attach(purchases).Reported += () => (LoadingCanvas.Text, LoadingCanvas.Active) = (Lang["shop.crediting"], true);
        Server.On("buy_chips", OnChipsBought).On("buy_vip", OnVipBought).On("vip_bonuslar", OnVipBenefits);
    }

    static void listChipPrices() => Send("chip_prices");

    /// <summary>Opens (1) or closes (0) the shop.</summary>
    public void SatinAlmaEkraniAcKapat(int durum)
    {
        if (durum == 1)
            SatinAlmaCanvas.Show(CurrentChipAmount);
        else
            SatinAlmaCanvas.Hide();
        ProfileLeftBar.ProfileParticle.Active = false;
    }

    void OnChipsBought(DataObject reply)
    {
        LoadingCanvas.Active = false;
        var credit = new CreditReply(reply);
        // Set before the credit check, so the hub takes the server's balance even when nothing was
        // credited.
        Hub.USerChipAmount = credit.Balance;
        if (!credit.IsCredited)
            return;
        chipGuncelle(credit.Balance, buyChips: true);
        KeepChips(credit.Balance);
        OdalariYerlestir(0);
        Celebrate(credit);
    }

    void OnVipBought(DataObject reply)
    {
        LoadingCanvas.Active = false;
        Stage.Find<VipPanel>()?.closePanel();
        var credit = new CreditReply(reply);
        if (!credit.IsCredited)
            return;
        // UserVip must be set before "vip_bonuslar" is sent: its reply rebuilds the stake cards,
        // and NewStakeCard reads UserVip to decide on the lock.
        Hub.vip = UserVip = reply.GetInt("vip");
        UserVipKalanGun = reply.GetInt("vip_kalan_gun");
        Sound.PlayOneShotIfOn(Sound.SoundBigJackpot);
        Celebrate(credit);
        Send("vip_bonuslar");
    }

    void Celebrate(CreditReply credit)
    {
        RequestUserInfo();
        // A level-up comes on top of the chip animation and does not replace it.
        if (credit.NewLevel is { } level)
            levelUp(level);
        showWonChipsAnimation(credit.Earned, credit.OldBalance, credit.Balance);
    }

    // No stake is locked for a VIP.
    void OnVipBenefits(DataObject reply)
    {
        if (reply.GetInt("vip") >= 1)
            OdalariYerlestir(0);
    }
}
