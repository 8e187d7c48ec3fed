namespace VelvetAce.Rules.Poker;

/// <summary>
/// One hand from the blinds to the pots. Call <see cref="Act"/> while someone is <see cref="ToAct"/>, then
/// <see cref="NextStreet"/> until the hand <see cref="IsDecided"/>, then <see cref="Settle"/>.
/// </summary>
public sealed class PokerHand
{
    readonly Card[] fullBoard;
    readonly HandPlayer[] players;
    long fullRaise;

    // The round's raises, each with the full raise as it stood after it: one taken back by a leaver takes its own along.
    readonly List<(long Total, long FullRaise)> raises = [];

    /// <summary>A hand whose blinds are the two players after the button; heads-up, the button's and the other's.</summary>
    public PokerHand(PokerVariant variant, IReadOnlyDictionary<int, long> stacks, int button, long bigBlind, Deal deal)
        : this(variant, stacks, Blinds.After(button, stacks.Keys), bigBlind, deal) { }

    public PokerHand(
        PokerVariant variant,
        IReadOnlyDictionary<int, long> stacks,
        Blinds blinds,
        long bigBlind,
        Deal deal
    )
    {
        var posting = blinds.Small is { } posted ? [posted, blinds.Big] : new[] { blinds.Big };
        if (stacks.Count < 2 || !posting.All(stacks.ContainsKey) || stacks.Values.Any(stack => stack <= 0))
            throw new ArgumentException("A hand needs two or more stacks with chips, the blinds among them.");

        (Variant, BigBlind, Blinds, fullBoard) = (variant, bigBlind, blinds, deal.Board);
        players =
        [
            .. stacks
                .OrderBy(seat => TableCodes.StepsAfter(blinds.Button, seat.Key))
                .Select(seat => new HandPlayer(seat.Key, seat.Value, deal.HoleCards[seat.Key])),
        ];

        // Heads-up the button posts the small blind, and so acts first before the flop and last after it.
        if (blinds.Small is { } small)
            this[small].BetTo(bigBlind / 2);
        var big = this[blinds.Big];
        big.BetTo(bigBlind);
        BetToMatch = fullRaise = bigBlind;
        PassTurnFrom(big);
    }

    public PokerVariant Variant { get; }
    public long BigBlind { get; }
    public Blinds Blinds { get; }
    public GameStatus Street { get; private set; } = GameStatus.Preflop;
    public long BetToMatch { get; private set; }

    /// <summary>Null when the betting round is closed.</summary>
    public HandPlayer? ToAct { get; private set; }

    /// <summary>Clockwise from the seat after the button, so the button is last.</summary>
    public IReadOnlyList<HandPlayer> Players => players;
    public IEnumerable<HandPlayer> Contenders => players.Where(player => !player.Folded);
    public long Pot => players.Sum(player => player.TotalBet);
    public Card[] Board => Street == GameStatus.Preflop ? [] : fullBoard[..((int)Street + 2)];

    public bool IsUncontested => Contenders.Count() == 1;
    public bool IsDecided => ToAct is null && (IsUncontested || Street == GameStatus.River);

    /// <summary>Nobody is left to bet against: the rest of the board is dealt with the cards face up.</summary>
    public bool IsRunningOut => ToAct is null && !IsUncontested && players.Count(player => player.CanAct) <= 1;

    public HandPlayer this[int seat] => players.First(player => player.Seat == seat);

    public TurnOptions Options
    {
        get
        {
            var player = ToAct ?? throw new InvalidOperationException("Nobody is to act.");
            var allIn = player.StreetBet + player.Stack;
            var smallest = BetToMatch + fullRaise;
            var potLimit = RaiseLimits.PotLimit(Pot, BetToMatch, player.StreetBet);
            var limit = Variant == PokerVariant.Omaha ? Math.Max(smallest, potLimit) : allIn;

            // An all-in short of a full raise does not reopen the betting for those who have already acted.
            var isOpen = player.AnsweredBet is not { } answered || BetToMatch - answered >= fullRaise;
            var canBeCalled = OpponentsOf(player).Any(other => other.StreetBet + other.Stack > BetToMatch);
            return new TurnOptions(
                ToCall: Math.Min(BetToMatch - player.StreetBet, player.Stack),
                CanRaise: allIn > BetToMatch && isOpen && canBeCalled,
                MinRaiseTo: Math.Min(smallest, allIn),
                MaxRaiseTo: Math.Min(limit, allIn)
            )
            {
                IsClosed = allIn > BetToMatch && !(isOpen && canBeCalled),
            };
        }
    }

    /// <summary>
    /// Plays the nearest legal move: a raise is clamped to its limits or becomes a call, and a call of nothing is a
    /// check. A move out of turn and a check that faces a bet change nothing, and give false.
    /// </summary>
    public bool Act(int seat, Move move, long raiseTo = 0)
    {
        if (ToAct is not { } player || player.Seat != seat)
            return false;

        var options = Options;
        switch (move)
        {
            case Move.Fold:
                player.LastMove = Move.Fold;
                break;
            case Move.Raise or Move.Rest when options.CanRaise:
                var wanted = move == Move.Rest ? options.MaxRaiseTo : raiseTo;
                Raise(player, Math.Clamp(wanted, options.MinRaiseTo, options.MaxRaiseTo));
                break;
            case Move.Check when options.CanCheck:
            case Move.Call or Move.Raise or Move.Rest:
                Bet(player, BetToMatch, options.CanCheck ? Move.Check : Move.Call);
                break;
            default:
                return false;
        }
        PassTurnFrom(player);
        return true;
    }

    /// <summary>
    /// Whether a contender has no decision left in the hand: all in, or with nobody left who could bet against them.
    /// Such a hand cannot be folded, so one who leaves it stays in it to the showdown.
    /// </summary>
    public bool HasNoDecisionLeft(int seat)
    {
        var player = this[seat];
        return !player.Folded
            && (player.Stack == 0 || (!OpponentsOf(player).Any(other => other.CanAct) && !MustAct(player)));
    }

    /// <summary>
    /// Folds a player who leaves, in turn or not, and gives back the part of their bet that nobody has matched. The
    /// last contender has won, and cannot fold.
    /// </summary>
    public void Forfeit(int seat)
    {
        if (IsUncontested)
            return;
        var player = this[seat];
        player.LastMove = Move.Fold;
        var matched = players.Where(other => other != player).Max(other => other.StreetBet);
        if (player.StreetBet > matched)
        {
            player.BetTo(matched);
            BetToMatch = Math.Min(BetToMatch, Math.Max(matched, Street == GameStatus.Preflop ? BigBlind : 0));
            // The raises above what is left of the bet are gone, and with them what they made a full raise.
            raises.RemoveAll(raise => raise.Total > BetToMatch);
            fullRaise = raises.Count > 0 ? raises[^1].FullRaise : BigBlind;
        }
        if (ToAct is { } waiting && !MustAct(waiting))
            PassTurnFrom(waiting);
    }

    /// <summary>Gives back the part of the highest bet that nobody matched, and gathers the rest into the pot.</summary>
    public void CollectBets()
    {
        if (ToAct is not null)
            throw new InvalidOperationException("The betting round is still open.");

        var byBet = players.OrderByDescending(player => player.StreetBet).ToArray();
        if (!byBet[0].Folded)
            byBet[0].BetTo(byBet[1].StreetBet);
        foreach (var player in players)
            (player.StreetBet, player.AnsweredBet) = (0, null);
        (BetToMatch, fullRaise) = (0, BigBlind);
        raises.Clear();
    }

    public void NextStreet()
    {
        if (IsDecided)
            throw new InvalidOperationException("The hand has no further street.");

        var runsOut = IsRunningOut;
        CollectBets();
        Street++;
        if (runsOut)
            return;
        foreach (var player in players.Where(player => player.CanAct))
            player.LastMove = Move.None;
        PassTurnFrom(players[^1]);
    }

    /// <summary>Pays the pots, less the rake, into the winners' stacks. Call it once.</summary>
    public IReadOnlyList<PotAward> Settle(int rakePercent = 0)
    {
        if (!IsDecided)
            throw new InvalidOperationException("The hand is not decided yet.");

        CollectBets();
        var awards = Pots.Award(this, rakePercent);
        foreach (var share in awards.SelectMany(award => award.Shares))
            this[share.Seat].Stack += share.Chips;
        return awards;
    }

    void Raise(HandPlayer player, long total)
    {
        fullRaise = Math.Max(fullRaise, total - BetToMatch);
        BetToMatch = total;
        raises.Add((total, fullRaise));
        Bet(player, total, Move.Raise);
    }

    static void Bet(HandPlayer player, long total, Move move)
    {
        player.BetTo(total);
        player.AnsweredBet = total;
        player.LastMove = player.Stack == 0 ? Move.Rest : move;
    }

    void PassTurnFrom(HandPlayer last) =>
        ToAct = players.OrderBy(player => TableCodes.StepsAfter(last.Seat, player.Seat)).FirstOrDefault(MustAct);

    bool MustAct(HandPlayer player) =>
        player.CanAct
        && (
            OpponentsOf(player).Any(other => other.CanAct)
                ? player.AnsweredBet != BetToMatch
                : OpponentsOf(player).Any(other => other.StreetBet > player.StreetBet)
        );

    IEnumerable<HandPlayer> OpponentsOf(HandPlayer player) => Contenders.Where(other => other != player);
}
