using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker.Company;

namespace VelvetAce.Server.Poker.Tables;

abstract partial class PokerTable
{
    PokerHand? hand;
    IReadOnlyList<Occupant> dealtIn = [];
    DateTimeOffset turnEnds;

    /// <summary>The hand in play, with everyone's cards: never for a client's eyes.</summary>
    public PokerHand? Hand => hand;
    public int HandId { get; private set; }

    /// <summary>From the start of a run-out or a showdown until the table is cleared.</summary>
    public bool CardsAreUp { get; private set; }

    /// <summary>The seat whose turn clients were told it is, or less than 1.</summary>
    public int Turn => Room.Variables.GetInt("queue");
    public int SecondsLeftInTurn => Math.Max(1, (int)(turnEnds - Server.Now).TotalSeconds);

    /// <summary>A player's move. One out of turn, or a check that faces a bet, is dropped.</summary>
    public void Play(Member member, Decision decision)
    {
        if (OccupantOf(member) is not { } occupant || occupant.Seat != Turn || !TryMove(occupant.Seat, decision))
            return;
        occupant.TurnsMissed = 0;
        Resume();
    }

    protected virtual void BeforeDeal() { }

    IEnumerable<double> PlayHand()
    {
        BeforeDeal();
        var dealt = DealCards();
        yield return Pace.AfterDeal;

        while (true)
        {
            foreach (var wait in BettingRound(dealt))
                yield return wait;
            if (dealt.IsDecided)
                break;
            yield return dealt.IsRunningOut ? RunOutStreet(dealt) : DealStreet(dealt);
        }

        foreach (var wait in AwardPots(dealt))
            yield return wait;
    }

    PokerHand DealCards()
    {
        (dealtIn, var blinds) = TakeBlinds(ReadyPlayers);
        var stacks = dealtIn.ToDictionary(player => player.Seat, player => player.Stack);
        var deal = Poker.Script.DealTo(dealtIn, Setup.Variant, Deck.Shuffled(Server.Random));
        hand = new PokerHand(Setup.Variant, stacks, blinds, BigBlind, deal);

        var previousId = HandId;
        HandId = Poker.NextHandId();
        var update = new TableUpdate().HandIds(HandId, previousId).Button(blinds.Button).Board([]);
        foreach (var occupant in dealtIn)
        {
            occupant.Playing = hand[occupant.Seat];
            update.Status(occupant.Seat, SeatStatus.InGame);
            if (occupant.Playing.StreetBet > 0)
                update.Chips(occupant.Playing);
        }
        Send(update.BetToMatch(BigBlind).Stage(GameStatus.Preflop));
        return hand;
    }

    IEnumerable<double> BettingRound(PokerHand dealt)
    {
        if (dealt.ToAct is not { } first)
            yield break;

        // Alone in its batch: together with a new stage, it would fire the last street's pre-selected move.
        Send(WithRaiseOpen(new TableUpdate().Turn(first.Seat)));
        while (dealt.ToAct is { } player)
        {
            var occupant = seats[player.Seat];
            var seconds = Setup.IsFast ? Pace.FastTurn : Pace.Turn;
            turnEnds = Server.Now.AddSeconds(seconds);
            yield return occupant.IsComputer ? Pace.Thinking(Server.Random) : seconds;

            // A move or a departure ends the pause early, and has passed the turn on by then.
            if (dealt.ToAct == player)
                MoveFor(occupant, TurnView.Of(dealt, player));
        }
        yield return Pace.AfterRound;
    }

    void MoveFor(Occupant occupant, TurnView turn)
    {
        if (!occupant.IsComputer)
            occupant.TurnsMissed++;
        var decision = occupant.IsComputer ? Poker.Decide(occupant.Member, turn) : new Decision(Move.Check);
        if (!TryMove(occupant.Seat, decision))
            TryMove(occupant.Seat, new Decision(Move.Fold));
    }

    bool TryMove(int seat, Decision decision)
    {
        var (player, betBefore) = (hand![seat], hand.BetToMatch);
        if (!hand.Act(seat, decision.Move, decision.RaiseTo))
            return false;

        var update = Moved(player);
        if (player.LastMove is not (Move.Fold or Move.Check))
            update.Chips(player);
        if (hand.BetToMatch != betBefore)
            update.BetToMatch(hand.BetToMatch);
        Send(WithRaiseOpen(update.Turn(hand.ToAct?.Seat ?? TableUpdate.NobodyToAct)));
        return true;
    }

    /// <summary>
    /// Tells clients whether the betting is closed to the seat to act, when that has changed: it is sent only then, so
    /// that the batches stay as they were while it is open to everyone. A stack that covers no more than a call is no
    /// news, as clients see that much themselves.
    /// </summary>
    TableUpdate WithRaiseOpen(TableUpdate update)
    {
        if (hand?.ToAct is null)
            return update;
        var open = !hand.Options.IsClosed;
        return open == (Room.Variables.GetInt("queue_raise") == 1) ? update : update.RaiseOpen(open);
    }

    static TableUpdate Moved(HandPlayer player)
    {
        var update = new TableUpdate().LastMove(player.Seat, player.LastMove);
        return player.Folded ? update.Status(player.Seat, SeatStatus.Sitting) : update;
    }

    /// <summary>Books the part of the hand of one who leaves, and says whether the turn moved because of it.</summary>
    bool LeaveHand(Occupant occupant)
    {
        if (occupant.Playing is not { } player)
            return false;
        if (hand!.IsDecided)
        {
            Settle(hand);
            return false;
        }

        if (player.Folded)
        {
            Book([(occupant, -player.TotalBet)]);
            return false;
        }

        // A hand with no decision left cannot be folded: it plays on without its owner, and is settled with the rest.
        if (KeepsLeaversInHand && hand.HasNoDecisionLeft(player.Seat))
            return false;

        // The part of the bet that nobody matched comes back first, so that only the rest is lost.
        var (betBefore, chipsBefore) = (hand.BetToMatch, player.TotalBet);
        hand.Forfeit(player.Seat);
        Book([(occupant, -player.TotalBet)]);
        var update = Moved(player);
        if (player.TotalBet != chipsBefore)
            update.Chips(player);
        if (hand.BetToMatch != betBefore)
            update.BetToMatch(hand.BetToMatch);
        var next = hand.ToAct?.Seat ?? TableUpdate.NobodyToAct;
        var turnMoves = Turn > 0 && Turn != next;
        Send(WithRaiseOpen(turnMoves ? update.Turn(next) : update));
        return turnMoves;
    }

    double DealStreet(PokerHand dealt)
    {
        dealt.NextStreet();
        var update = GatheredBets(dealt).Stage(dealt.Street).Board(dealt.Board);
        foreach (var player in dealt.Players.Where(player => player.CanAct))
            update.LastMove(player.Seat, Move.None);
        Send(update);
        return dealt.Street == GameStatus.Flop ? Pace.AfterFlop : Pace.AfterCard;
    }

    double RunOutStreet(PokerHand dealt)
    {
        CardsAreUp = true;
        dealt.NextStreet();
        Send(GatheredBets(dealt).Stage(dealt.Street).Turn(TableUpdate.RunOut));
        Send(new TableUpdate().Board(dealt.Board));
        return Pace.RunOutCard;
    }

    /// <summary>The round's bets go to the pot, and one that nobody called goes back.</summary>
    TableUpdate GatheredBets(PokerHand dealt)
    {
        var update = new TableUpdate().NoStreetBets();
        foreach (var player in dealt.Players.Where(player => player.TotalBet != Shown(player.Seat, "am")))
        {
            update.TotalBet(player.Seat, player.TotalBet);
            if (IsStillPlaying(player.Seat))
                update.Stack(player.Seat, player.StartingStack - player.TotalBet);
        }
        return update;
    }

    /// <summary>
    /// Whether one who leaves with no decision left in the hand stays in it to the showdown, or forfeits it as any
    /// other leaver does.
    /// </summary>
    protected virtual bool KeepsLeaversInHand => false;

    /// <summary>Their seat still shows the hand that they left, and its stack is still their escrow here.</summary>
    bool HasLeftAHandInPlay(Member member) => Occupants.Any(occupant => occupant.Member == member && occupant.HasLeft);

    /// <summary>Those whose part in the hand is booked at its end: the seated, and the leavers still in it.</summary>
    protected IEnumerable<Occupant> BookedAtTheEnd =>
        dealtIn.Where(player => IsSeated(player) || player.Playing is { Folded: false });

    /// <summary>Nobody is left to watch a hand whose leavers are still in it, so it is played out at once.</summary>
    void PlayOutForLeavers()
    {
        if (hand is null || settlement is not null || !Occupants.Any(occupant => occupant.HasLeft))
            return;
        while (!hand.IsDecided)
        {
            while (hand.ToAct is { } player)
                MoveFor(seats[player.Seat], TurnView.Of(hand, player));
            if (!hand.IsDecided)
                hand.NextStreet();
        }
        Settle(hand);
    }

    /// <summary>
    /// False once the seat's player has gone from it, even if somebody else sits there now. A seat left with a hand that
    /// cannot be folded stays theirs until the table is cleared.
    /// </summary>
    bool IsStillPlaying(int seat) => OccupantAt(seat)?.Playing is not null;

    long Shown(int seat, string field) => WireText.Parse(Room.Variables.GetString(TableUpdate.SeatKey(seat, field)));
}
