/*
 * Checks how wins are found on a slot window, from a single line of symbols up to whole windows
 * with scatters and jackpots. Most tests vary the themed machine with a changed copy and ask
 * WinSearch for the result. Two others look at the data that the search depends on: the lines and
 * the reel strips.
 */
using VelvetAce.Rules.Slots;
using static VelvetAce.Rules.Slots.Symbols;

namespace VelvetAce.Tests.Rules.Slots;

public class WinSearchTests
{
    static readonly SlotMachine Machine = ThemedMachine.Definition;
    static readonly WinSearch Search = new(Machine);

    /// <summary>
    /// A null pay means no win at all. Club, three wilds and Club could also count as a run of
    /// three or four, but only the run of five pays, 25.
    /// </summary>
    [Theory]
    [InlineData(new[] { Alpha, Alpha, Alpha, Heart, Alpha }, 100, "a run ends at its first gap")]
    [InlineData(new[] { Club, Wild, Wild, Wild, Club }, 25, "wilds fill a run, and only its longest form pays")]
    [InlineData(new[] { Wild, Psi, Psi, Psi, Psi }, null, "a wild cannot begin a run")]
    [InlineData(new[] { Heart, Beta, Beta, Beta, Beta }, null, "a run begins on the first reel")]
    [InlineData(new[] { FreeSpin, Wild, FreeSpin, Heart, Heart }, null, "a wild stands in for paying symbols only")]
    public void A_line_pays(int[] symbols, int? pay, string why) =>
        Assert.True(Search.FindWin(symbols)?.pay == pay, why);

    /// <summary>
    /// All three entries match the symbols. The one paying 50 loses to the 5 free spins, and of the
    /// two that tie on free spins and pay the earlier stays, as its payMult of 1 shows.
    /// </summary>
    [Fact]
    public void More_free_spins_beat_more_pay_and_a_tie_keeps_the_first()
    {
        PayLine rich = new([Heart]) { pay = 50 };
        PayLine free = new([Heart, Club]) { pay = 20, freeSpins = 5 };
        var search = new WinSearch(
            Machine with
            {
                useWild = false,
                payTable = [rich, free, free with { payMult = 2 }],
            }
        );

        var win = search.FindWin([Heart, Club, Club, Club, Club]);

        Assert.Equal((20, 1), (win!.pay, win.payMult));
    }

    /// <summary>
    /// Each position is either real or wild. With the first one fixed that leaves 2 x 2 - 1 = 3
    /// variants besides the plain line; with it free, 2 x 2 x 2 - 2 = 6, as the line of wilds alone
    /// is left out too.
    /// </summary>
    [Theory]
    [InlineData(false, "AAW AWA AWW")]
    [InlineData(true, "AAW AWA AWW WAA WAW WWA")]
    public void Wild_variants_always_keep_one_real_symbol(bool wildFirst, string expected)
    {
        var variants = new PayLine([Alpha, Alpha, Alpha]).GetWildLines(
            Machine with
            {
                useWildInFirstPosition = wildFirst,
            }
        );

        Assert.Equal(expected.Split(' '), variants.Select(v => string.Concat(v.line[..3].Select(id => Names[id][0]))));
    }

    /// <summary>
    /// Three rows on five reels make 3^5 = 243 ways. The distinct count rules out a way listed
    /// twice, and a window of one symbol makes each of them pay 250.
    /// </summary>
    [Fact]
    public void Every_way_of_taking_one_cell_from_each_reel_makes_a_line_that_pays()
    {
        var everyWay = Machine.CreateAllPossibleLines();

        var wins = new WinSearch(everyWay).Search(new SlotWindow(5, _ => Alpha));

        Assert.Equal(243, everyWay.Lines.Select(rows => string.Concat(rows)).Distinct().Count());
        Assert.Equal(Enumerable.Repeat(250, 243), wins.Lines.Select(line => line.Win.Prize.pay));
    }

    /// <summary>
    /// Stop 3 puts Alpha, the last symbol, in the bottom row. The rows above wrap to Heart and
    /// Club, and the cells are read from the top.
    /// </summary>
    [Fact]
    public void A_stop_is_the_bottom_row_and_the_strip_wraps()
    {
        var window = (Machine with { Reels = [new([Heart, Club, Spade, Alpha])] }).Window([3]);

        Assert.Equal([Club, Heart, Alpha], window.Cells.Select(cell => window[cell]));
    }

    [Fact]
    public void Scatters_and_jackpots_need_their_exact_count()
    {
        var threeOnly = new WinSearch(Machine with { scatterPayTable = [new(3) { pay = 80 }] });

        Assert.Equal(80, threeOnly.Search(TopRowOf(Scatter, 3)).Scatter?.Prize.pay);
        Assert.Null(threeOnly.Search(TopRowOf(Scatter, 4)).Scatter);
        Assert.True(Search.HoldsJackpot(TopRowOf(Jackpot, 3)));
        Assert.False(Search.HoldsJackpot(TopRowOf(Jackpot, 4)));
    }

    /// <summary>
    /// Because the counts must match exactly, a window with one symbol too many would pay nothing.
    /// The strips must therefore never show more than the highest count that is paid.
    /// </summary>
    [Fact]
    public void No_window_shows_more_scatters_or_jackpots_than_are_paid()
    {
        Assert.Equal(Machine.JackpotSymbolCount, MostSeen(Jackpot));
        Assert.Equal(Machine.scatterPayTable.Max(entry => entry.scattersCount), MostSeen(Scatter));

        // Takes the best stop of each reel and adds them up. Reels stop independently, so that sum
        // can really occur.
        static int MostSeen(int symbol) =>
            Machine.Reels.Sum(reel =>
                Enumerable
                    .Range(0, reel.Length)
                    .Max(stop => Enumerable.Range(0, 3).Count(row => reel.Shown(stop, row) == symbol))
            );
    }

    /// <summary>
    /// The other cells are wild, so a search that let wilds count as scatters or jackpots would
    /// find too many and fail.
    /// </summary>
    static SlotWindow TopRowOf(int symbol, int count) =>
        new(5, cell => cell.Row == 0 && cell.Reel < count ? symbol : Wild);
}
