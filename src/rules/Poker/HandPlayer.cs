namespace VelvetAce.Rules.Poker;

/// <summary>One seat's part in a hand.</summary>
public sealed class HandPlayer(int seat, long stack, Card[] cards)
{
    public int Seat { get; } = seat;
    public Card[] Cards { get; } = cards;
    public long StartingStack { get; } = stack;
    public long Stack { get; internal set; } = stack;

    /// <summary>Put in during this betting round.</summary>
    public long StreetBet { get; internal set; }

    /// <summary>Put in during the whole hand, this round included.</summary>
    public long TotalBet { get; private set; }
    public Move LastMove { get; internal set; }

    public bool Folded => LastMove == Move.Fold;
    public bool CanAct => !Folded && Stack > 0;

    /// <summary>The bet to match as it stood after this player's last move of the round; null before the first.</summary>
    internal long? AnsweredBet { get; set; }

    /// <summary>Brings the round's bet to a total, or as near as the stack allows. A lower total takes chips back.</summary>
    internal void BetTo(long total)
    {
        var chips = Math.Min(total - StreetBet, Stack);
        Stack -= chips;
        StreetBet += chips;
        TotalBet += chips;
    }
}

/// <summary>What the player to act may do. The raise limits are totals for the round.</summary>
public readonly record struct TurnOptions(long ToCall, bool CanRaise, long MinRaiseTo, long MaxRaiseTo)
{
    public bool CanCheck => ToCall == 0;

    /// <summary>
    /// The stack would cover more than a call, but the betting is closed to the player: after an all-in short of a full
    /// raise, to one who has already acted, or when no other player could match more than the bet.
    /// </summary>
    public bool IsClosed { get; init; }
}
