using VelvetAce.Client.Lobby.Lottery;

namespace VelvetAce.Client.Table;

// The lottery's button and window, which are the lobby's.
sealed partial class GameManager
{
    const int WinnerSeconds = 10;

    CanvasLottery canvasLottery = null!;
    LotteryCounter lotteryCounter = null!;

    /// <summary>A lottery prize was claimed, and this is the new balance.</summary>
    public void chipBonusAnimation(long guncelChip)
    {
        Hub.USerChipAmount = UserChipMiktar = guncelChip;
        Sound.PlayOneShotIfOn(Sound.SoundLuckyBonusCoinsDrop);
    }

    public void LotteryClicked() => CanvasLottery.openLotteryPanel();

    [TableFeature]
    void AddLottery()
    {
        var badge = Corners.btnTicketsGroup.Add(new Badge().OnCorner());
        canvasLottery = Add(new CanvasLottery(badge, chipBonusAnimation) { SeeThrough = true });
        lotteryCounter = Attach(new LotteryCounter(Corners.tmpRaffleStatus));
        Server.On("lottery_winner_ticket", OnLotteryWinner);
    }

    void OfferLottery(DataObject settings)
    {
        Corners.btnTicketsGroup.Active = uiToggle;
        canvasLottery.LoadLanguageVariables();
        canvasLottery.biletSayiGostergeleriniTazele(settings.GetInt("cbst"), settings.GetInt("cbsy"));
        lotteryCounter.Start(settings.GetLong("ckss"));
    }

    void OnLotteryWinner(DataObject push)
    {
        var winner = PackedUserRecord.OfLottery(push.Text("user_info"));
        if (winner.IsBigWin)
        {
            showNotificationPopupSlotDetailed(push.Text("message"), winner, push.GetInt("lt", WinnerSeconds));
            Sound.PlayOneShot(Sound.SoundLotteryWonBig);
        }
        canvasLottery.ShowWinner(winner);
    }
}
