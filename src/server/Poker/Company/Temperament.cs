using VelvetAce.Rules.Poker;

namespace VelvetAce.Server.Poker.Company;

/// <summary>All that a computer player knows when its turn comes: of the hole cards, only its own.</summary>
sealed record TurnView(
    int Seat,
    PokerVariant Variant,
    Card[] Cards,
    Card[] Board,
    long BigBlind,
    long Pot,
    long BetToMatch,
    long Stack,
    int Opponents,
    TurnOptions Options
)
{
    public static TurnView Of(PokerHand hand, HandPlayer player) =>
        new(
            player.Seat,
            hand.Variant,
            player.Cards,
            hand.Board,
            hand.BigBlind,
            hand.Pot,
            hand.BetToMatch,
            player.Stack,
            hand.Contenders.Count() - 1,
            hand.Options
        );
}

readonly record struct Decision(Move Move, long RaiseTo = 0);

/// <summary>How a computer player plays.</summary>
/// <param name="Optimism">Added to its estimate of a hand: optimists play more of them.</param>
/// <param name="Aggression">How often it raises a strong hand instead of calling.</param>
/// <param name="Bluffing">How often it bets a weak hand when nobody has.</param>
sealed record Temperament(double Optimism, double Aggression, double Bluffing)
{
    const int Trials = 120;

    public static IReadOnlyList<Temperament> All { get; } =
    [
        new(Optimism: -0.02, Aggression: 0.5, Bluffing: 0.03),
        new(Optimism: 0.00, Aggression: 0.8, Bluffing: 0.12),
        new(Optimism: 0.06, Aggression: 0.3, Bluffing: 0.05),
        new(Optimism: 0.04, Aggression: 0.85, Bluffing: 0.22),
    ];

    public Decision Decide(TurnView turn, Random random)
    {
        var strength = HandStrength.Of(turn.Variant, turn.Cards, turn.Board, random, Trials) + Optimism;
        var (worthACall, worthARaise) = turn.Board is [] ? BarsBeforeTheFlop(turn) : BarsOnTheBoard(turn);

        var raises = strength >= worthARaise && random.NextDouble() < Aggression;
        var bluffs = turn.BetToMatch == 0 && random.NextDouble() < Bluffing / turn.Opponents;
        if (turn.Options.CanRaise && (raises || bluffs))
            return new(Move.Raise, RaiseSize(turn, random));
        return new(strength >= worthACall || turn.Options.CanCheck ? Move.Call : Move.Fold);
    }

    /// <summary>Starting hands run from 0.32 to 0.85 in Hold'em and lie closer together in Omaha.</summary>
    static (double Call, double Raise) BarsBeforeTheFlop(TurnView turn)
    {
        var spread = turn.Variant == PokerVariant.Omaha ? 0.6 : 1;
        var price = (double)turn.Options.ToCall / turn.BigBlind;
        var crowd = 0.01 * Math.Min(turn.Opponents, 5);
        var desperation = turn.Stack < 8 * turn.BigBlind ? 0.05 : 0;
        var call = Math.Min(-0.08 + 0.04 * Math.Log2(1 + price) + crowd, 0.13) - desperation;
        return (0.5 + spread * call, 0.5 + spread * (call + 0.13));
    }

    /// <summary>Whoever bets holds better than a random hand, so the pot odds are asked for with a margin.</summary>
    static (double Call, double Raise) BarsOnTheBoard(TurnView turn)
    {
        var crowd = 0.03 * Math.Min(turn.Opponents - 1, 4) + (turn.Variant == PokerVariant.Omaha ? 0.04 : 0);
        var potOdds = (double)turn.Options.ToCall / (turn.Pot + turn.Options.ToCall);
        var caution = 0.03 * Math.Log2(1 + (double)turn.Options.ToCall / turn.BigBlind);
        var call = Math.Min(0.36 + 0.7 * potOdds + crowd + caution, 0.9);
        return (call, turn.Options.CanCheck ? 0.62 + crowd + 0.02 * turn.Board.Length : Math.Max(0.92, call + 0.1));
    }

    static long RaiseSize(TurnView turn, Random random)
    {
        var shareOfPot = 0.4 + 0.4 * random.NextDouble();
        var total = turn.BetToMatch + (long)((turn.Pot + turn.Options.ToCall) * shareOfPot);
        var smallBlind = turn.BigBlind / 2;
        return total > turn.Stack * 0.7 ? turn.Options.MaxRaiseTo : total / smallBlind * smallBlind;
    }
}
