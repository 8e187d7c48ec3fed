/*
 * Draws chip piles for nine stake ranks and small tables for the seat choice. A pile grows with
 * its rank through taller stacks and more places in use, and its stand and chip colours move on at
 * each rank. Tables differ in their number of stools, with zero as a special case that shows cards
 * instead.
 */
namespace VelvetAce.Content.Sets.Games;

/// <summary>The piles of chips that grow from one stake card to the next, and the tables of the seat choice.</summary>
sealed class StakeArt : IContentSet
{
    static readonly Hue[] Stands = [Hue.Green, Hue.Teal, Hue.Blue, Hue.Purple, Hue.Pink, Hue.Red, Hue.Orange];

    // From the back of the pedestal to its front.
    static readonly (double X, double Y, int FromRank, double Tallness)[] Places =
    [
        (0, -9, 0, 1),
        (-40, -3, 1, .66),
        (40, -3, 0, .55),
        (-21, 8, 0, .36),
        (23, 9, 2, .26),
    ];

    public IEnumerable<Asset> Assets() =>
        [
            .. Enumerable.Range(0, 9).Select(rank => Sprite.Centred($"Stakes/Pile{rank}", 200, 176, Pile(rank))),
            .. new[] { 3, 5, 9 }.Select(seats => Sprite.Centred($"Stakes/Seats{seats}", 140, 100, Table(seats))),
            Sprite.Centred("Stakes/Seats0", 140, 100, Table(0) + CardFan("h14 s13", 36, 22, 56).At(0, -8)),
        ];

    /// <summary>
    /// Rank 0 fills three places with 7, 4 and 3 chips; rank 8 fills all five with 15, 8, 10, 5 and
    /// 4. The index i counts the places left after the filter, so a newly opened place also shifts
    /// the colours of those behind it in the list.
    /// </summary>
    static Shape Pile(int rank)
    {
        var tallest = 7 + rank;
        var stacks = Places
            .Where(place => rank >= place.FromRank)
            .Select(
                (place, i) =>
                    ChipStack(
                        place.X,
                        place.Y,
                        23,
                        (int)Math.Round(tallest * place.Tallness),
                        ChipColour.All[(rank + i) % ChipColour.All.Count]
                    )
            );
        // Seven stands serve nine ranks, so ranks 7 and 8 reuse the first two. Those same ranks
        // get the crown.
        return Group(
                Pedestal(0, 0, 74, Stands[rank % Stands.Length], 11),
                rank == 0 ? Chip(-42, -22, 22, ChipColour.Gold).Shadow(2, 2) : Shape.Empty,
                Group(stacks),
                rank > 6 ? Noto("crown", 50, -78, 34).Shadow(2, 2) : Sparkle(58, -66, 8),
                Sparkle(-60, -84, 6)
            )
            .At(0, 44);
    }

    /// <summary>
    /// With zero seats no stool is drawn and the suit is left out, which frees the felt for the
    /// card fan.
    /// </summary>
    static Shape Table(int seats) => Felt(0, -2, 46, 25, 6) + Repeat(seats, seat =>
        {
            // Three seats give angles of 180, 300 and 420 degrees. The unit circle is then
            // stretched to 56 by 34 to follow the oval table.
            var (x, y) = Polar(1, 180 + 360.0 * seat / seats);
            return Circle(x * 56, y * 34, 8.5, Gold).Stroke(DarkGold).Shadow(2, 2);
        }) + (seats > 0 ? Suit('s', 0, -2, 20, "#FFFFFF44") : Shape.Empty);
}
