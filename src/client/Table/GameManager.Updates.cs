/*
 * Turns changed room variables into redraws. OnRoomVariableUpdate tests the variables in a fixed
 * order: the board, then each seat, then the turn, then the stage. One update can carry several of
 * them, and later steps build on earlier ones, so a street's last bet gets its badge before the
 * stage change collects it. RedrawSeat does the same in small for one seat's fields, and the
 * remaining methods handle single events such as gifts, the crown or the loss of the player's
 * seat.
 */
using VelvetAce.Client.Table.Views;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Client.Table;

// The server plays the hand by changing room variables. The order of these steps matters.
sealed partial class GameManager
{
    void OnRoomVariableUpdate(RoomUpdate update)
    {
        // The listener also hears of updates to other rooms; those must not touch this table.
        if (update.Room != Room)
            return;
        if (iPadDebugLoglari)
            Stage.Log.Info("roomvar changed: " + string.Join(", ", update.Names));

        When("dealer", MoveDealerButton);
        When("restart", ShowRestartNotice);
        When("orta_kartlar", RevealBoard);
        // Must stay ahead of "queue" and "game": bets are remembered and pots awarded here before
        // the turn and stage are redrawn.
        foreach (var seat in Table.Seats)
            RedrawSeat(seat, update);
        When("toplanancanak", OnJarChanged);
        When("toplanancanak_bigjackpot", ShowBigJackpotAmount);
        When("bigjackpot_info", AnnounceBigJackpot);
        When("oyun_id", () => handNumbers.OyunIDTxt.Text = $"Güncel: {Table.HandId}");
        When("onceki_oyun_id", () => handNumbers.OncekiOyunIDTxt.Text = $"Önceki: {Room.Int("onceki_oyun_id")}");
        When("queue", OnTurnChanged);
        // One who leaves may take back a bet, close the betting or take the richest stack away while the turn goes on.
        if (!update.Changed("queue"))
            OfferMovesAgain();
        // Follows "queue", so when both change and betting is over, the stage step stops the
        // timers and hides the buttons last.
        When("game", OnStageChanged);
        When("gift_transfer", FlyGifts);
        When("bahsis", ShowTip);
        When("kral", PassCrown);
        When("game_sitngo", ShowBlindBox);
        When("bigblind", ShowBlinds);
        When("sitngo_sayac", ShowBlindClock);

        void When(string variable, Action redraw)
        {
            if (update.Changed(variable))
                redraw();
        }
    }

    void RedrawSeat(SeatRecord seat, RoomUpdate update)
    {
        bool Changed(string field) => update.Changed(seat.Key(field));

        if (Changed("a"))
            showAvatar(seat.Number, false);
        if (Changed("oyuncu"))
            OnOccupantChanged(seat);
        // A "tm" change to zero is not remembered as a bet; a change of move is, whatever the
        // amount. RememberBet runs before the move is shown.
        if (Changed("hamle") || (Changed("tm") && seat.RoundBet != 0))
            RememberBet(seat);
        if (Changed("hamle"))
            ShowSeatsMove(seat.Number);
        if (Changed("chip") && seat.Status != SeatStatus.Idle)
            UpdatePlayersChip(seat.Number);
        // Runs on each update, not only when the status changed, so what it does must bear
        // repeating.
        ShowSeatStatus(seat);
        // Tests the player's own seat, not the one being redrawn, so losing it is noticed when a
        // status change leaves it idle.
        if (Changed("durum") && IsSeated && Table[playerSeatNo].Status == SeatStatus.Idle)
            OnSeatTakenAway();
        // The number in the variable's name is a pot, not a seat. The seat loop merely counts
        // through the pots in ascending order.
        if (update.Changed($"winner{seat.Number}"))
            AwardPot(seat.Number);
        // Both "" and "-" mean no share. Otherwise the first part before a dash is the number
        // passed on.
        if (
            Changed("shared_bjp_animation")
            && Room.Text(seat.Key("shared_bjp_animation")) is not ("" or "-") and var share
        )
            StartSharedJackpot(seat.Number, share.Split('-').Int(0));
    }

    void OnOccupantChanged(SeatRecord seat)
    {
        // FoldBacks tells whether there were backs to fold, so the sound plays only when a player
        // leaves with cards on the table.
        if (seat.IsEmpty && FoldBacks(seat.Number))
            PlayTableSound("FoldFx");
        OyuncuBilgileriGuncelle(seat.Number, true);
        showAvatar(seat.Number, false);
    }

    void ShowSeatStatus(SeatRecord seat)
    {
        if (seat.Status == SeatStatus.Reserved)
        {
            UpdatePlayersChip(seat.Number);
            // The rest is for the player's own reserved seat: it sets the popup and chip flags and
            // asks for the current balance.
            if (seat.Number != playerSeatNo)
                return;
            (SitPopupFlag, ChipGuncellemeFlag) = (1, false);
            Send("CurrentChip");
            ViewOf(seat.Number).profileImageShrink();
        }
        // Between hands everybody is only sitting, and the whole table would flash grey.
        else if (seat.Status == SeatStatus.Sitting && !Table.IsBetweenHands)
        {
            ViewOf(seat.Number).profileImageShrink();
            FoldBacks(seat.Number);
        }
    }

    /// <summary>
    /// Gives up the player's view and popup first, so that the sit buttons are then shown to
    /// someone without a seat.
    /// </summary>
    void OnSeatTakenAway()
    {
        LeaveOwnView();
        SitPopupKapat(0);
        showAllSitButtons();
        RefreshBalance();
    }

    void FlyGifts()
    {
        // The text is sender-targets-gift, with targets parted by commas: "3-1,5-rose" flies a
        // rose from seat 3 to seats 1 and 5. Fewer than three parts are ignored.
        if (Room.Text("gift_transfer").Split('-') is not [var sender, var targets, var gift, ..])
            return;
        foreach (var target in targets.Split(','))
            if (SeatIn(sender) is { } from && SeatIn(target) is { } to)
                instantiateGift(gift, from, to);

        // Gives null for a number outside 1 to MaxSeats, and that flight is skipped while the
        // others go on.
        static int? SeatIn(string text) =>
            Functions.tryParseInt(text) is >= 1 and <= TableCodes.MaxSeats and var seat ? seat : null;
    }

    void PassCrown()
    {
        ShowCrown();
        // The flight needs both ends. A first king, with no previous one, just gets the crown
        // shown.
        if (Table.King < 1 || Table.PreviousKing < 1)
            return;
        var (from, to) = (ViewOf(Table.PreviousKing).CrownSpot, ViewOf(Table.King).CrownSpot);
        EffectLayer.Add(new CrownHandAnimator()).move(from, to);
        EffectLayer.Add(new CrownAnimator()).move(from, to);
        Sound.PlayOneShotIfOn(Sound.SoundCrownTransfer);
    }

    void ShowCrown()
    {
        foreach (var view in SeatViews)
            view.toggleKing(view.SeatNumber == Table.King);
    }
}
