namespace VelvetAce.Rules.Poker;

/// <summary>One winner's part of a pot. <paramref name="Hand"/> is null when everyone else folded.</summary>
public sealed record PotShare(int Seat, long Chips, BestHand? Hand);

/// <summary>A pot after rake, with its winners clockwise from the button.</summary>
public sealed record PotAward(IReadOnlyList<PotShare> Shares)
{
    public long Amount => Shares.Sum(share => share.Chips);
}

public static class Pots
{
    public static long Rake(long chips, int percent) => chips * percent / 100;

    /// <summary>The outermost side pot comes first and the main pot last. Pots with the same winners are merged.</summary>
    internal static IReadOnlyList<PotAward> Award(PokerHand hand, int rakePercent)
    {
        var shown = hand.Contenders.ToDictionary(
            player => player.Seat,
            player => hand.IsUncontested ? null : BestHand.Of(hand.Variant, player.Cards, hand.Board)
        );
        int[] WinnersAt(long level) =>
            [
                .. hand
                    .Contenders.Where(player => player.TotalBet >= level)
                    .GroupBy(player => shown[player.Seat]?.Rank, player => player.Seat)
                    .MaxBy(tied => tied.Key)!,
            ];

        var levels = hand.Contenders.Select(player => player.TotalBet).Distinct().Order().ToArray();
        var awards = new List<PotAward>();
        var paid = 0L;
        foreach (var (index, level) in levels.Index())
        {
            var winners = WinnersAt(level);
            var isOutermost = index == levels.Length - 1;
            if (!isOutermost && winners.SequenceEqual(WinnersAt(levels[index + 1])))
                continue;

            // The outermost pot also takes what players who have left put in above it.
            var gathered = isOutermost ? hand.Pot : hand.Players.Sum(player => Math.Min(player.TotalBet, level));

            // Raking the running total makes the pots add up to exactly the raked whole.
            var amount = gathered - Rake(gathered, rakePercent) - paid;
            awards.Insert(0, Split(amount, winners, shown));
            paid += amount;
        }
        return awards;
    }

    static PotAward Split(long amount, int[] winners, Dictionary<int, BestHand?> shown)
    {
        var (each, odd) = Math.DivRem(amount, winners.Length);
        return new([.. winners.Select((seat, place) => new PotShare(seat, each + (place < odd ? 1 : 0), shown[seat]))]);
    }
}
