using VelvetAce.Rules.Poker;

namespace VelvetAce.Server.Poker.Tables;

/// <summary>What a player asks for when sitting down.</summary>
readonly record struct BuyIn(long Chips, bool Rebuys = false, bool TopsOff = false);

/// <summary>A member in a seat, from sitting down to standing up.</summary>
sealed class Occupant(Member member, int seat)
{
    public Member Member { get; } = member;
    public int Seat { get; } = seat;
    public bool IsComputer { get; } = member.IsComputer;
    public BuyIn BuyIn { get; set; }

    /// <summary>The stack as last booked. The bets of a hand in play are still part of it.</summary>
    public long Stack { get; set; }

    /// <summary>Won less lost since sitting down.</summary>
    public long Winnings { get; set; }

    /// <summary>Set from the deal until the table is cleared, also after a fold.</summary>
    public HandPlayer? Playing { get; set; }
    public int TurnsMissed { get; set; }

    /// <summary>Dealt no hand until the big blind reaches the seat: a newcomer, or one who was away when it passed.</summary>
    public bool WaitsForBigBlind { get; set; }

    /// <summary>The finishing place in a Sit&amp;Go, once it is certain.</summary>
    public int? Place { get; set; }

    /// <summary>What the place pays, or this player's share where several finished alike.</summary>
    public long Prize { get; set; }

    /// <summary>
    /// Gone while the hand plays on without them: the seat is shown as it was until the table is cleared, but it is no
    /// longer theirs.
    /// </summary>
    public bool HasLeft { get; set; }

    /// <summary>Frees the seat unless the player comes back.</summary>
    public IDisposable? AbsenceTimer { get; set; }

    /// <summary>Frees the seat unless the player buys in again.</summary>
    public IDisposable? RebuyTimer { get; set; }
}
