/*
 * Checks which wins a Clover window yields, how a symbol's pays become pay table entries, and what
 * the reel strips may hold. The window cases draw three rows as text, turn them into five short
 * strips and compare the wins found with a short notation. The strip test backs the window rules:
 * it keeps the real reels from showing more of a special symbol than those rules expect.
 */
using VelvetAce.Rules.Slots;
using VelvetAce.Rules.Slots.Clover;

namespace VelvetAce.Tests.Rules.Slots;

public sealed class CloverWindowTests
{
    // Rows from the top, a hexadecimal digit for each symbol: 8 scatter, 9 star, a wild, b clover.
    [Theory]
    [InlineData("bbbbb 77777 bbbbb", "0:5", "five pay only as five")]
    [InlineData("bbbbb bbbbb 33330", "2:4", "the first row is the bottom one")]
    [InlineData("bbbbb 3aa03 bbbbb", "0:3", "wilds continue a run, and a gap ends it")]
    [InlineData("bbbbb a3333 bbbbb", "", "a line cannot start with the wild")]
    [InlineData("bbbbb 8aabb bbbbb", "", "wilds are no scatters")]
    [InlineData("bbbbb 9aabb bbbbb", "", "nor stars")]
    [InlineData("b8bbb 000b8 bbb8b", ":3 0:3", "scatters pay anywhere, and come first")]
    [InlineData("88bbb 88bbb 88bbb", "", "six scatters pay nothing")]
    public void A_window_wins(string rows, string wins, string why)
    {
        // The cases are drawn top row first, but a strip runs from the bottom up, so the rows are
        // reversed.
        var bottomUp = rows.Split(' ').Reverse().ToList();
        var strips = Enumerable
            .Range(0, 5)
            .Select(reel => new ReelData([.. bottomUp.Select(row => Convert.ToInt32($"{row[reel]}", 16))]));

        // With every stop at 0, each strip of three symbols shows exactly the column that was
        // drawn.
        var found = new CloverWindow([.. strips], new int[5]).Wins();

        Assert.True(wins == string.Join(' ', found.Select(win => $"{win.Line}:{win.Cells.Count}")), why);
    }

    /// <summary>
    /// Entries come longest run first. With FreeSpin set, the same numbers move from pay to free
    /// spins, and pay stays 0.
    /// </summary>
    [Fact]
    public void A_symbol_may_list_a_pair_and_free_spins_in_place_of_pay() =>
        Assert.Equal(
            [(5, 0, 50), (4, 0, 40), (3, 0, 30), (2, 0, 20)],
            new SymbolPays(30, 40, 50, Pay2: 20, FreeSpin: true)
                .Entries(0)
                .Select(entry => (entry.Length, entry.pay, entry.freeSpins))
        );

    [Fact]
    public void The_strips_keep_wilds_stars_and_scatters_where_the_rules_need_them()
    {
        foreach (var (reel, strip) in CloverMachine.Strips.Index())
        {
            Assert.Equal(CloverMachine.StripLength, strip.Length);
            Assert.Equal(reel > 0, strip.symbOrder.Contains(CloverSymbols.Wild));
            Assert.Equal(reel % 2 == 0, strip.symbOrder.Contains(CloverSymbols.Star));
            // Three neighbouring stops make up what a reel shows, so each reel can show at most
            // one scatter and one star. The last stops read past the end of the strip and need its
            // indexer to wrap.
            for (var stop = 0; stop < strip.Length; stop++)
                Assert.Distinct(
                    Enumerable
                        .Range(stop, 3)
                        .Select(at => strip[at])
                        .Where(id => id is CloverSymbols.Scatter or CloverSymbols.Star)
                );
        }
    }
}
