/*
 * Pays out a decided hand, shows the result in steps and clears the table for the next one. Settle
 * books the result and keeps it in settlement; AwardPots then replays it to the clients pot by
 * pot, yielding the wait before its next step, which the table's routine turns into a timer.
 * ClearTable ends the hand, and takes a null settlement to mean a void one with no outcome to
 * publish. As the stacks are booked before the first pot is shown, the display counts up from what
 * was last shown, not from Occupant.Stack.
 */
using VelvetAce.Rules.Poker;

namespace VelvetAce.Server.Poker.Tables;

abstract partial class PokerTable
{
    /// <summary>
    /// Null until the hand is booked and again after ClearTable; in between it stops a second
    /// booking.
    /// </summary>
    Settlement? settlement;

    /// <summary>Applies wins and losses to the stacks.</summary>
    protected virtual void Book(IReadOnlyList<(Occupant Player, long Change)> changes)
    {
        foreach (var (player, change) in changes)
        {
            player.Stack += change;
            // Unlike Stack, this is not set by a buy-in, so WithKing compares results and not
            // chips brought along.
            player.Winnings += change;
        }
    }

    /// <summary>Feeds the jars from the rake, and pays those who are still seated from them.</summary>
    protected virtual IReadOnlyList<JackpotWin> SettleJars(PokerHand decided, PotAward mainPot) => [];

    /// <summary>
    /// Called after Book, so the stacks are final: a Sit and Go finds those who are out by a stack
    /// of 0.
    /// </summary>
    protected virtual void OnSettled() { }

    /// <summary>Makes a seat's re-buy or top-off as the table is cleared, and gives the seat's state.</summary>
    protected virtual SeatStatus Refill(Occupant occupant) => SeatStatus.Sitting;

    /// <summary>Adds a jar's present amount to a batch.</summary>
    protected virtual TableUpdate WithJar(TableUpdate update, JackpotKind jar) => update;

    /// <summary>Books a decided hand, once and before any of it is shown, so that nobody who leaves loses a win.</summary>
    Settlement Settle(PokerHand decided)
    {
        if (settlement is not null)
            return settlement;

        var pots = decided.Settle(RakePercent);
        // The main pot is the last in the list, after any side pots.
        var jackpots = SettleJars(decided, pots[^1]);
        long FromJar(Occupant player) =>
            jackpots
                .Where(win => win.Kind == JackpotKind.Jar && win.MemberId == player.Member.Id)
                .Sum(win => win.Chips);
        // Occupant.Stack stood still during the hand, so the change is the difference from the
        // hand's own stack. From 1,000 to 1,300 with 50 from the jar, it is 350. Other kinds of
        // jackpot win do not enter the stack here.
        Book([.. BookedAtTheEnd.Select(player => (player, player.Playing!.Stack - player.Stack + FromJar(player)))]);
        OnSettled();
        return settlement = new Settlement(pots, jackpots);
    }

    IEnumerable<double> AwardPots(PokerHand decided)
    {
        var (pots, jackpots) = Settle(decided);
        var isShowdown = !decided.IsUncontested;
        // Cards that are already up stay up, even if this were not a showdown.
        CardsAreUp |= isShowdown;
        Send(GatheredBets(decided).Stage(isShowdown ? GameStatus.Finished : GameStatus.FinishedFold));
        yield return isShowdown ? Pace.CardsTurning : Pace.AfterLastFold;

        foreach (var (index, pot) in pots.Index())
        {
            // Clients count pots from 1, so the main pot has the highest number and is shown last,
            // together with the jackpot news.
            var update = new TableUpdate().Winners(index + 1, pot);
            Send(index == pots.Count - 1 ? WithJackpotNews(update, pot, jackpots) : update);
            yield return Pace.PotFlying;

            Send(WithStacksRaised(pot.Shares.Select(share => (share.Seat, share.Chips))));
            yield return isShowdown ? Pace.AfterShownPot : Pace.AfterUncontestedPot;
        }

        foreach (var wait in ShowJackpots(jackpots))
            yield return wait;
    }

    TableUpdate WithJackpotNews(TableUpdate update, PotAward mainPot, IReadOnlyList<JackpotWin> jackpots)
    {
        foreach (var win in jackpots.Where(win => IsStillPlaying(SeatOf(win))))
            update.MustStay(SeatOf(win), win.MemberId);
        // A big jackpot needs a main pot won with a shown hand, as the notice reads that hand's
        // cards.
        return jackpots.FirstOrDefault(win => win.Kind == JackpotKind.BigJackpot) is { } big
            ? update.BigJackpotWin(Server.Get<Jackpots>().Notice(big, mainPot.Shares[0].Hand!.Cards))
            : update;
    }

    IEnumerable<double> ShowJackpots(IReadOnlyList<JackpotWin> jackpots)
    {
        if (jackpots.Count == 0)
            yield break;

        var wins = jackpots.ToLookup(win => win.Kind);
        Send(WithJar(WithStacksRaised(wins[JackpotKind.Jar].Select(win => (SeatOf(win), win.Chips))), JackpotKind.Jar));
        if (!wins.Contains(JackpotKind.BigJackpot))
        {
            yield return Pace.JarFlying;
            yield break;
        }

        // The shares light up one after another, once the blast has begun.
        var update = WithJar(new TableUpdate(), JackpotKind.BigJackpot);
        // Whole-number division lights the shares in pairs: the first two after 4 seconds, the
        // next two after 5.
        foreach (var (index, share) in wins[JackpotKind.BigJackpotShare].Index())
            update.JackpotShare(SeatOf(share), delaySeconds: 4 + index / 2, share.Chips);
        Send(update);
        yield return Pace.BigJackpotShow;
    }

    /// <summary>
    /// Looks among those dealt in, because Member.Seat is null or points elsewhere once a winner
    /// has left.
    /// </summary>
    int SeatOf(JackpotWin win) => dealtIn.First(player => player.Member.Id == win.MemberId).Seat;

    TableUpdate WithStacksRaised(IEnumerable<(int Seat, long Chips)> gains)
    {
        // Each sum starts from the shown stack and not from this batch, so a seat may appear only
        // once in the gains; a second entry would replace the first.
        var update = new TableUpdate();
        foreach (var (seat, chips) in gains.Where(gain => IsStillPlaying(gain.Seat)))
            update.Stack(seat, Shown(seat, "chip") + chips);
        return update;
    }

    /// <summary>Ends the hand. One that was not settled is void, and the stacks are as they were before it.</summary>
    void ClearTable()
    {
        // Built before the hand and dealtIn are reset below, but published only at the end, so
        // that handlers meet a cleared table.
        var finished = settlement is null ? null : new HandFinished(this, HandId, Outcomes(hand!, settlement.Pots));
        VacateLeftSeats();
        var update = new TableUpdate().Stage(GameStatus.New).Turn(TableUpdate.NobodyToAct).NoStreetBets();
        // Without a settlement the comparison with null is false, and no pot is reset.
        for (var pot = 1; pot <= settlement?.Pots.Count; pot++)
            update.NoWinners(pot);
        foreach (var seat in TableUpdate.AllSeats)
            update.TotalBet(seat, 0).LastMove(seat, Move.None).MustStay(seat, 0);
        foreach (var occupant in Occupants)
        {
            // Refill comes before the stack is compared, since it may change it, and before
            // Playing is dropped.
            update.Status(occupant.Seat, Refill(occupant));
            occupant.Playing = null;
            // After a void hand this puts back chips that were shown as bet: 800 shown becomes
            // 1,000 again.
            if (occupant.Stack != Shown(occupant.Seat, "chip"))
                update.Stack(occupant.Seat, occupant.Stack);
        }

        (hand, settlement, dealtIn, CardsAreUp) = (null, null, [], false);
        Send(WithKing(update));
        if (finished is not null)
            Server.Events.Publish(finished);
    }

    HandOutcome[] Outcomes(PokerHand decided, IReadOnlyList<PotAward> pots)
    {
        // A seat without a share yields an empty group, hence 0 won and no winning hand. Jackpots
        // are not counted.
        var shares = pots.SelectMany(pot => pot.Shares).ToLookup(share => share.Seat);
        return
        [
            .. dealtIn.Select(player => new HandOutcome(
                player.Member,
                player.Seat,
                Bet: decided[player.Seat].TotalBet,
                Won: shares[player.Seat].Sum(share => share.Chips),
                WinningHand: shares[player.Seat].FirstOrDefault()?.Hand
            )),
        ];
    }

    /// <summary>The crown goes to whoever has won the most since sitting down.</summary>
    TableUpdate WithKing(TableUpdate update)
    {
        // With no king, or one who is losing, the mark to beat is 0, so nobody is crowned for a
        // loss. A tie leaves the crown where it is: against 500 it takes 501.
        var toBeat = Math.Max(0, OccupantAt(King)?.Winnings ?? 0);
        return Occupants.MaxBy(occupant => occupant.Winnings) is { } leader && leader.Winnings > toBeat
            ? update.King(leader.Seat, King)
            : update;
    }

    sealed record Settlement(IReadOnlyList<PotAward> Pots, IReadOnlyList<JackpotWin> Jackpots);
}
