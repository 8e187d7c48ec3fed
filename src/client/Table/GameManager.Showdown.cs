/*
 * Hands out the pots and announces a big jackpot. RedrawSeat calls AwardPot once per changed
 * winner variable, and AwardPot has PotDagit fly the chips, then marks the winning cards, folds
 * the card backs and may offer a quick chat. KesintiliToplamPot is carried from one call to the
 * next: pot 1 sets it and later pots reduce it, so pot 1 has to come first. The big jackpot is a
 * separate path, started by its own room variable and drawn over the table on the effect layer.
 */
using VelvetAce.Client.Table.Views;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Client.Table;

// Handing out the pots.
sealed partial class GameManager
{
    const float LaserDelay = 7;

    /// <summary>What is still to be handed out, after rake.</summary>
    long KesintiliToplamPot;

    /// <summary>The last big jackpot, abbreviated.</summary>
    string BigJackpotAmount = "";

    /// <summary>Flies a sample pot to every view, for looking at the nine paths.</summary>
    public void potDagitTest()
    {
        // The numbers serve directly as view indices here, so there is no ViewOf and no seat has
        // to be taken.
        foreach (var view in TableState.SeatNumbers)
            FlyChipsTo(view, 2_500_000);
    }

    void AwardPot(int number)
    {
        // At any other stage winners stays null, so a change of a winner variable outside a
        // finished hand draws nothing.
        var winners = Table.Stage is GameStatus.Finished or GameStatus.FinishedFold ? Table.Winners(number) : null;
        if (winners is null)
            return;
        // PotDagit also tells whether this was the last pot, and the quick chat opens only then.
        var isLast = PotDagit(number, winners);
        ShowWinningCards(winners);
        foreach (var seat in TableState.SeatNumbers)
            FoldBacks(seat);
        if (IsInHand)
            OfferQuickChat(won: winners.Seats.Contains(playerSeatNo), open: isLast);
    }

    /// <summary>Sends one pot to its winners. False for a side pot.</summary>
    bool PotDagit(int PotNo, PotWinners winners)
    {
        // Only pot 1 starts the sum. With a pot of 1010 and percentages of 4 and 1, 1010 * 5 / 100
        // gives 50 in whole numbers, which leaves 960.
        if (PotNo == 1)
            KesintiliToplamPot = Table.Pot - Table.Pot * (OyunVergi + OyunVergiBJP) / 100;
        // A remainder below one big blind counts as nothing left, so small differences do not make
        // a last pot look like a side pot. With 960 left and a big blind of 20, an award of 950 is
        // the last, while 600 leaves 360 for further pots.
        var isLast = KesintiliToplamPot - winners.Amount < Table.BigBlind;
        if (!isLast)
            KesintiliToplamPot -= winners.Amount;
        var playerWon = winners.Seats.Contains(playerSeatNo);

        PlayTableSound("WonFx");
        if (playerWon)
            PlayTableSound("CongratsFx");
        foreach (var view in winners.Seats.Select(ViewOf).Where(view => view.Active))
            FlyPotTo(view, winners.Amount);
        // After a fold finish no hand is named, so the banner is left out.
        if (Table.Stage != GameStatus.Finished)
            return isLast;

        WinningHandTypeBg.Show(isLast ? "" : Lang.SidePot, arrayHandTypes[(int)Table.WinningLevel]);
        return isLast;
    }

    /// <summary>
    /// Takes a seat's view. The chips are addressed by view.Index, which is a place on the screen
    /// and not the seat number.
    /// </summary>
    void FlyPotTo(SeatInfo view, long amount)
    {
        PotObj.Active = false;
        view.Add(new WinnerParticle()).SendToBack();
        FlyChipsTo(view.Index, amount);
    }

    void FlyChipsTo(int view, long amount) =>
        EffectLayer.Add(new KazanilanPot("$" + Functions.paraCevir(amount, 1))).FlyFromPotTo(view);

    void ShowWinningCards(PotWinners winners)
    {
        // The board is completed after a fold finish too; only the highlights and the chat lines
        // below need a showdown.
        CompleteBoard(Table.Board);
        if (Table.Stage != GameStatus.Finished)
            return;
        var best = Table.WinningCards;
        foreach (var card in TableCards)
            card.ShowPartInWin(best.Contains(card.Code));
        // Views that did not win get an empty list, so none of their cards count as winning.
        foreach (var view in SeatViews)
            view.highlightWinningCards(winners.Seats.Contains(view.SeatNumber) ? best : []);

        // Winning board cards come first in board order, then the rest of the best hand without
        // repeats. A board of A K 7 5 2 and a best hand of Q A J K 7 give A K 7 Q J.
        var cards = CardsInChat(Table.Board.Where(best.Contains).Union(best));
        var line = Lang
            .DealerChatWon.Replace("{amount}", "$" + Functions.paraCevir(winners.Amount))
            .Replace("{hand}", arrayHandTypes[(int)Table.WinningLevel]);
        // The line reads in the direction of its words, whatever the winner's name begins with.
        var direction = Markup.DirectionMark(Lang.DealerChatWon.Replace("{username}", ""));
        // The name replaces its placeholder last, so a name containing "{hand}" is shown as typed.
        // A shared pot writes one line per winner.
        foreach (var seat in winners.Seats)
            addMessageToDealerChat($"{direction}{line.Replace("{username}", ColoredName(seat))}:\n{cards}");
    }

    void hideAllCardHighlights()
    {
        foreach (var view in SeatViews)
            view.hideHighlights();
        foreach (var card in TableCards)
            card.ShowPlain();
    }

    void HideWinningHandType() => WinningHandTypeBg.Hide();

    void AnnounceBigJackpot()
    {
        // The fields used are 0 for the name, 1 for the amount, 2 for the room and 4 for the
        // winner's id.
        var packed = Room.Text("bigjackpot_info");
        var fields = packed.Split("||||");
        var playerWon = fields.Text(4) == Hub.UyeNo;
        BigJackpotAmount = Functions.paraCevir(fields.Chips(1));
        Sound.PlayOneShotIfOn(Sound.SoundBigJackpot);
        // The name goes in last, so that it cannot hold a placeholder.
        var message = Lang.NotificationBjpWon.Replace("{chip}", BigJackpotAmount).Replace("{room}", fields.Text(2));
        var name = fields.Text(0) + Markup.DirectionMark(fields.Text(0));
        ShowBigJackpotWinner(message.Replace("{player}", name), packed);
        Run(blastBigJackpot(BigJackpotDelay));
        After(LaserDelay, ShowLaserBlast);
        // The hint appears only for the winner, and only when the prize is collected among the
        // rewards.
        if (playerWon && BjpToplamaSuresi > 0)
            Toast.Show(Lang.BjpYourChipsAreAtAchievementsScreen);
        Sound.PlayOneShotIfOn(playerWon ? Sound.VoiceBigJackpotLong : Sound.VoiceBigJackpotShort);
    }

    void ShowLaserBlast()
    {
        EffectLayer.Add(new LaserBlast().At(0, -150));
        Sound.PlayOneShotIfOn(Sound.VoiceBigJackpotBlast);
    }
}
