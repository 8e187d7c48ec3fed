using VelvetAce.Client.Table.Jars;

namespace VelvetAce.Client.Table;

// What the server says about the world beyond the table: notices, the language and the lottery.
sealed partial class GameManager
{
    const int LotterySoonSeconds = 2 * 3600;

    int LotterySecondsLeft;

    /// <summary>A lottery prize was claimed, and this is the new balance.</summary>
    public void chipBonusAnimation(long guncelChip)
    {
        Hub.USerChipAmount = UserChipMiktar = guncelChip;
        Sound.PlayOneShotIfOn(Sound.SoundLuckyBonusCoinsDrop);
    }

    [TableFeature]
    void AddNotices() =>
        Server
            .On("notification", OnNotification)
            .On("diller_guncelle", OnLanguageChanged)
            .On("tutorialfinished", _ => Attribution.Report(AttributionEvent.TutorialFinished))
            .On("sunucu_ayarlar", OnServerSwitches)
            .On("lottery_winner_ticket", OnLotteryWinner);

    void OnNotification(DataObject push)
    {
        if (push.GetString("popup_message") is { } lasting)
            showNotificationPopup(lasting, stay: true);
        if (push.Has("lw"))
            ShowLuckyWin(push.Text("kxuid"));
        Sound.PlayOneShot(Sound.OfNotice(push.Text("ss")) ?? Sound.SoundMessage);
        showNotificationPopupTop(push.Text("type"), NotificationText.Of(push), lifetime: push.GetInt("lt"));
    }

    void ShowLuckyWin(string member)
    {
        var seat = Table.Seats.FirstOrDefault(seat => seat.Player == member).Number;
        Sound.PlayOneShot(seat > 0 && seat == playerSeatNo ? Sound.VoiceLuckyWinLong : Sound.VoiceLuckyWinShort);
        if (seat > 0)
            ViewOf(seat).Add(JackpotEffects.LuckyWin().At(0, -50));
    }

    void OnLanguageChanged(DataObject reply)
    {
        Hub.SetLanguage(reply.Require<string>("dil"));
        LoadLanguageVariables();
        Hub.SubscribeToLanguageTopic();
    }

    void OnServerSwitches(DataObject reply)
    {
        Hub.LotteryEnabled = reply.GetInt("ca") == 1;
        if (Hub.LotteryEnabled)
            OfferLottery(reply);
        Hub.StoreTicketCounts(reply);
        if (reply.GetInt("le") > 0)
            ShowEmptyPrivateChat();
    }

    void OfferLottery(DataObject settings)
    {
        var secondsToDraw = settings.GetLong("ckss");
        SetUpLottery(secondsToDraw, settings.GetInt("cbst"), settings.GetInt("cbsy"));
        (Corners.btnTicketsGroup.Active, Corners.tmpRaffleStatus.Text) = (uiToggle, Lang.LotteryTitle);
        if (secondsToDraw <= 0)
            return;
        LotterySecondsLeft = int.CreateSaturating(secondsToDraw);
        CancelCalls(LotteryCounter);
        Every(1, LotteryCounter, firstAfter: 0);
    }

    void LotteryCounter()
    {
        var status = Corners.tmpRaffleStatus;
        var drawing = --LotterySecondsLeft <= 0;
        status.Text = drawing ? Lang.LotteryCurrentlyDrawing : Functions.secondsToTime(LotterySecondsLeft);
        if (LotterySecondsLeft < LotterySoonSeconds)
            status.Color = drawing ? Theme.LotteryDrawing : Theme.LotterySoon;
    }

    void OnLotteryWinner(DataObject push)
    {
        var winner = PackedUserRecord.OfLottery(push.Text("user_info"));
        if (winner.IsBigWin)
        {
            showNotificationPopupSlotDetailed(push.Text("message"), winner, push.GetInt("lt", 10));
            Sound.PlayOneShot(Sound.SoundLotteryWonBig);
        }
        ShowWonTicket(winner);
    }
}
