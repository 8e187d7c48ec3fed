namespace VelvetAce.Client.Lobby.Games.Slots;

/// <summary>One stake of a machine. A themed machine has only the one jackpot; the clover has three prizes below it.</summary>
sealed record SlotStake(
    int Id,
    long Chips,
    int MaxMultiplier,
    long Jackpot,
    long Major = 0,
    long Minor = 0,
    long Mini = 0
)
{
    public static SlotStake Themed(string[] row) => new(row.Int(0), row.Chips(1), row.Int(3), row.Chips(2));

    public static SlotStake Clover(string[] row) =>
        new(row.Int(0), row.Chips(1), row.Int(2), row.Chips(6), row.Chips(5), row.Chips(4), row.Chips(3));
}
