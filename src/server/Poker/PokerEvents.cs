using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Server.Poker;

/// <summary>Raised once the table is cleared, when a push no longer disturbs the showdown. The chips are booked.</summary>
sealed record HandFinished(PokerTable Table, int HandId, IReadOnlyList<HandOutcome> Players)
{
    /// <summary>Null in a Sit&amp;Go, whose chips are not real.</summary>
    public Stake? Stake => Table.Setup.Stake;
}

/// <summary>How a hand went for one who was dealt in: computer players and those who left are included.</summary>
/// <param name="Won">From the pots, after rake and without the jars.</param>
/// <param name="WinningHand">Only for a pot won at a showdown.</param>
sealed record HandOutcome(Member Member, int Seat, long Bet, long Won, BestHand? WinningHand)
{
    public bool IsWinner => Won > 0;
    public long Net => Won - Bet;
}

/// <summary>A player's Sit&amp;Go is over, and the prize, which may be 0, is in the balance.</summary>
sealed record SitAndGoFinished(Member Member, long BuyIn, int Place, long Prize);

/// <summary>A jar paid. The win is stored: see <see cref="Jackpots"/>.</summary>
sealed record JackpotWon(JackpotWin Win);

/// <summary>Play at a table has brought a member to a new level.</summary>
sealed record LevelReached(Member Member, int Level);
