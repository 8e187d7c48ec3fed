/*
 * Turns the server's pushes into toasts and sounds. OnNotification sorts a "notification" into a
 * slot jackpot or an ordinary notice at the top, and both go through ShowAfter, which may hold
 * them back. Lottery winners come by two routes, a push and a variable of the lobby room, which
 * meet in AnnounceLotteryWinner; it raises LotteryTicketWon, which the lottery window listens to.
 */
namespace VelvetAce.Client.Lobby;

// What the server pushes: notices, slot jackpots and lottery winners.
sealed partial class LobbyManagement
{
    const string LotteryWinnerVariable = "lottery_notification_user_won";
    /// <summary>
    /// The lifetime of a winner's toast when the push names none, and for winners read from the
    /// room variable, which carries no lifetime of its own.
    /// </summary>
    const int BigWinSeconds = 10;

    /// <summary>The lobby room has named a winning ticket. A big win has had its toast already.</summary>
    event Action<PackedUserRecord>? LotteryTicketWon;

    public void showNotificationPopupSlotDetailed(string message, PackedUserRecord winner, int lifetime = 0)
    {
        Toast.Winner(message, new RowSlotJackpotNotification(winner), lifetime);
        Sound.Play(Sound.SoundSlotJackpot);
    }

    public void showNotificationPopupSlotDetailedDelayed(
        string message,
        PackedUserRecord winner,
        int delay,
        int lifetime
    ) => ShowAfter(delay, () => showNotificationPopupSlotDetailed(message, winner, lifetime));

    public void showNotificationPopupTopDelayed(string tip, string message, bool stay, int delay, int lifetime) =>
        ShowAfter(delay, () => showNotificationPopupTop(tip, message, stay, lifetime));

    [LobbyFeature]
    void AddNotifications() =>
        Server
            .On("notification", OnNotification)
            .On("lottery_winner_ticket", push =>
                AnnounceLotteryWinner(push.Text("user_info"), push.GetInt("lt", BigWinSeconds))
            )
            .On<RoomUpdate>(OnRoomVariableUpdate);

    void OnNotification(DataObject push)
    {
        // A push with "ht" of "sl" goes on only if "sjp_lg" is "1"; other kinds are not held to
        // this.
        if (push.Text("ht") == "sl" && push.Text("sjp_lg") != "1")
            return;
        var message = NotificationText.Of(push);
        var (delay, lifetime) = (push.GetInt("delay"), push.GetInt("lt"));
        if (push.Text("sjp") == "1")
        {
            // Jackpots return before PlayNoticeSound, since their toast plays its own sound when
            // it appears.
            var winner = PackedUserRecord.OfSlotJackpot(push.Text("sjp_info"));
            showNotificationPopupSlotDetailedDelayed(message, winner, delay, lifetime);
            return;
        }

        // Plays at once, outside the delayed action: with a delay of 5 the sound comes now and the
        // toast five seconds later.
        PlayNoticeSound(push.Text("ss"));
        showNotificationPopupTopDelayed(push.Text("type"), message, stay: false, delay, lifetime);
    }

    void ShowAfter(int seconds, Action show)
    {
        // Zero or a negative delay shows the toast within this same call.
        if (seconds > 0)
            After(seconds, show);
        else
            show();
    }

    // A sound that the server names plays whatever the sound switch says.
    static void PlayNoticeSound(string code)
    {
        var named = Sound.OfNotice(code);
        if (named is null)
            Sound.PlayIfOn(Sound.SoundMessage);
        else
            Sound.Play(named);
    }

    void OnRoomVariableUpdate(RoomUpdate update)
    {
        // Updates from rooms other than the last joined one are dropped.
        if (update.Room != Hub.serverClient.LastJoinedRoom)
            return;
        if (update.Changed("slot_test"))
            Stage.Log.Info($"lobby room var changed. slot_test:{update.Room.Variables["slot_test"]}");
        if (update.Changed(LotteryWinnerVariable))
            AnnounceLotteryWinner(update.Room.Variables.Text(LotteryWinnerVariable));
    }

    void AnnounceLotteryWinner(string packed, int lifetime = BigWinSeconds)
    {
        Stage.Log.Info($"{LotteryWinnerVariable}:{packed}");
        // A lone "-" stands for no winner and must not reach the parser.
        if (packed == "-")
            return;
        var winner = PackedUserRecord.OfLottery(packed);
        if (winner.IsBigWin)
        {
            // The name goes in last, since it may itself hold a placeholder, and keeps its own direction.
            var message = Lang
                .LotteryNotificationUserWon.Replace("{t}", Functions.paraCevir(winner.Amount))
                .Replace("{u}", winner.Username + Markup.DirectionMark(winner.Username));
            showNotificationPopupSlotDetailed(message, winner, lifetime);
            // Comes on top of the jackpot sound that the toast's method has just played.
            Sound.PlayOneShot(Sound.SoundLotteryWonBig);
        }

        // Raised for small wins too, which get no toast here.
        LotteryTicketWon?.Invoke(winner);
    }
}
