namespace VelvetAce.Rules.Poker;

/// <summary>The stage of the hand: the room variable "game".</summary>
public enum GameStatus
{
    Idle = -1,
    Preflop = 0,
    Flop = 1,
    Turn = 2,
    River = 3,

    /// <summary>The showdown.</summary>
    Finished = 4,

    /// <summary>The table is cleared for the next hand.</summary>
    New = 5,

    /// <summary>All but one player folded.</summary>
    FinishedFold = 6,
}

/// <summary>A seat's variable "_durum".</summary>
public enum SeatStatus
{
    /// <summary>Empty.</summary>
    Idle = 0,

    /// <summary>Taken, but waiting for the next hand or folded.</summary>
    Sitting = 1,
    InGame = 2,

    /// <summary>Held for a player who has to buy in again.</summary>
    Reserved = 3,
}

/// <summary>A seat's last move: its variable "_hamle".</summary>
public enum Move
{
    None = 0,
    Check = 1,
    Fold = 2,
    Call = 3,

    /// <summary>A raise or a first bet.</summary>
    Raise = 4,

    /// <summary>All-in.</summary>
    Rest = 5,
}

/// <summary>The kinds of hand, numbered as they travel.</summary>
public enum HandLevel
{
    HighCard = 1,
    Pair,
    TwoPair,
    ThreeOfAKind,
    Straight,
    Flush,
    FullHouse,
    FourOfAKind,
    StraightFlush,
    RoyalFlush,
}

public enum PokerVariant
{
    /// <summary>No-limit Hold'em.</summary>
    Texas,

    /// <summary>Pot-limit Omaha.</summary>
    Omaha,
}

public static class TableCodes
{
    public const int MaxSeats = 9;

    /// <summary>In UTF-16 units.</summary>
    public const int LongestChatLine = 70;

    public const int MaxPots = 8;

    public static bool IsBetting(this GameStatus stage) => stage is >= GameStatus.Preflop and <= GameStatus.River;

    /// <summary>Four of a kind or better: the hands that the jars pay for.</summary>
    public static bool IsHighHand(this HandLevel level) => level >= HandLevel.FourOfAKind;

    public static int HoleCardCount(this PokerVariant variant) => variant == PokerVariant.Omaha ? 4 : 2;

    /// <summary>The word in the room variable "poker_tip" and the request key "pt".</summary>
    public static string Code(this PokerVariant variant) => variant == PokerVariant.Omaha ? "omaha" : "texas";

    public static PokerVariant Variant(string? code) => code == "omaha" ? PokerVariant.Omaha : PokerVariant.Texas;

    /// <summary>The seat numbers that exist at a table of this size, clockwise.</summary>
    public static int[] SeatsOf(int capacity) =>
        capacity switch
        {
            2 => [2, 5],
            3 => [2, 5, 8],
            5 => [1, 3, 5, 7, 9],
            _ => [1, 2, 3, 4, 5, 6, 7, 8, 9],
        };

    /// <summary>Orders seats clockwise: 0 for the seat after <paramref name="origin"/>, and the origin itself last.</summary>
    public static int StepsAfter(int origin, int seat) => (seat - origin - 1 + MaxSeats) % MaxSeats;
}
