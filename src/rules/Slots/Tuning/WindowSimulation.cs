/*
 * Precomputes, in the constructor, what each combination of symbols on a line wins and what each
 * reel stop adds to each line's key, so that playing a window takes only additions and lookups.
 * CalcWin with stops plays one window and serves both measurements: the exhaustive one splits the
 * windows by the first reel's stop and sums the parts in parallel, while TestWin draws random
 * stops and keeps count of bets and banked spins. The tables are filled only during construction
 * and just read afterwards, which lets the parallel parts share them. A change to the machine's
 * reels or lines therefore needs a new instance.
 */
using static System.FormattableString;

namespace VelvetAce.Rules.Slots.Tuning;

/// <summary>The wins of one combination of reel windows, without their cells.</summary>
public record struct WinDataCalc(int pay, int freeSpins, int payMult, int payScat, int freeSpinsScat, int payMultScat)
{
    public readonly bool IsWin => pay > 0 || payScat > 0 || freeSpins > 0;
}

/// <summary>
/// Plays a pay table over every window, or over random ones. It counts scatter pays in total bets and knows neither
/// wheel nor jackpot, so it compares pay tables; <see cref="ReturnToPlayer"/> gives what is really paid.
/// </summary>
public sealed class WindowSimulation
{
    /// <summary>
    /// Cancels out of the percentage, because payout and bets both scale with it; it only sets the
    /// size of the logged amounts.
    /// </summary>
    const double linebet = 0.004;
    const int TestSpins = 10_000;

    readonly Action<string> log;
    readonly int[] stripLengths;
    readonly int lineCount;

    // There are a hundred million windows, so each line is looked up by a key that its reels add up to.
    readonly List<PayLine?> winByKey = [];
    /// <summary>
    /// Indexed by reel, stop and line; a line's key is the sum of its entries over the reels.
    /// </summary>
    readonly int[][][] keysByReelAndStop;
    readonly int[][] scattersByReelAndStop;
    readonly ScatterPay?[] scatterPayByCount;

    public WindowSimulation(SlotMachine machine, Action<string> log)
    {
        this.log = log;
        var (search, symbolCount) = (new WinSearch(machine), machine.SymbolNames.Count);
        stripLengths = [.. machine.Reels.Select(reel => reel.Length)];
        lineCount = machine.Lines.Count;

        var symbols = new ComboCounterT([.. stripLengths.Select(_ => symbolCount)]);
        // The position in the list is the key, so the counter has to step the last reel fastest to
        // agree with the weights below.
        do winByKey.Add(search.FindWin(symbols.combo));
        while (symbols.Next());

        // Reads a line's symbols as digits in base symbolCount, the first reel's being the
        // highest. With 10 symbols on 5 reels, the symbols 3, 0, 2, 1, 4 give 30000 + 0 + 200 + 10
        // + 4 = 30214.
        keysByReelAndStop = ForEachStop(
            (reel, shown) =>
                machine
                    .Lines.Select(rows => shown[rows[reel]] * (int)Math.Pow(symbolCount, rows.Length - 1 - reel))
                    .ToArray()
        );
        scattersByReelAndStop = ForEachStop((_, shown) => shown.Count(id => id == machine.scatter_id));
        // Runs from no scatter to a window full of them, hence the + 1, so that a count can be
        // used directly as the index.
        scatterPayByCount =
        [
            .. Enumerable.Range(0, stripLengths.Length * ReelData.Rows + 1).Select(search.FindScatterPay),
        ];

        T[][] ForEachStop<T>(Func<int, int[], T> of) =>
            [
                .. machine.Reels.Select(
                    (reel, i) => Enumerable.Range(0, reel.Length).Select(stop => of(i, Triple(reel, stop))).ToArray()
                ),
            ];
    }

    /// <summary>The payout in percent over every combination of stops.</summary>
    public double CalcWin()
    {
        log($"lines count: {lineCount}");
        var parts = ParallelEnumerable.Range(0, stripLengths[0]).Select(CalcWinWithFirstReelAt).ToArray();
        // The long seed keeps the product from overflowing an int: five strips of 80 already make
        // 3,276,800,000 windows.
        var combinations = stripLengths.Aggregate(1L, (product, length) => product * length);
        // Units are line bets, and a window costs lineCount of them: 19,000 units from 1,000
        // windows on 20 lines are 95 percent.
        var percent = parts.Sum(part => part.Units) * 100.0 / lineCount / combinations;
        log(Invariant($"calcs: {combinations} ; wins: {parts.Sum(part => part.Wins)} ;payout %: {percent}"));
        return percent;
    }

    /// <summary>The payout in percent of a session of random spins, with the free spins that they win.</summary>
    public double TestWin(Random random)
    {
        var totalBet = linebet * lineCount;
        log(Invariant($"totalBet: {totalBet}"));
        var (payout, sumBets, wins, bank) = (0.0, 0.0, 0, 0);
        for (var spin = 0; spin < TestSpins; spin++)
        {
            // A banked spin is used up before a new bet is made, so its payout counts while
            // sumBets stays the same. Spins still banked after the loop are not played.
            if (bank > 0)
                bank--;
            else
                sumBets += totalBet;
            var win = CalcWin([.. stripLengths.Select(length => random.Next(length))]);
            payout += linebet * win.pay + totalBet * win.payScat;
            wins += win.IsWin ? 1 : 0;
            bank += win.freeSpins;
        }
        var percent = payout / sumBets * 100;
        log(
            Invariant(
                $"calcs: {TestSpins} ;payout: {payout:F2} ; sumBets: {sumBets:F2}; wins: {wins} ;pOUt,%{percent:F2}"
            )
        );
        return percent;
    }

    /// <summary>
    /// Needs one stop for each reel, from 0 to below that strip's length.
    /// </summary>
    public WinDataCalc CalcWin(int[] stops)
    {
        Span<int> keys = stackalloc int[lineCount];
        var scatters = 0;
        for (var reel = 0; reel < stops.Length; reel++)
        {
            var parts = keysByReelAndStop[reel][stops[reel]];
            for (var line = 0; line < keys.Length; line++)
                keys[line] += parts[line];
            scatters += scattersByReelAndStop[reel][stops[reel]];
        }

        var scatter = scatterPayByCount[scatters];
        var win = new WinDataCalc(
            0,
            0,
            1,
            scatter?.pay ?? 0,
            scatter?.freeSpins ?? 0,
            Math.Max(1, scatter?.payMult ?? 1)
        );
        foreach (var key in keys)
        {
            if (winByKey[key] is not { } line)
                continue;
            win.pay += line.pay;
            win.freeSpins += line.freeSpins;
            // Multipliers of several winning lines multiply each other, and one below 1 counts as
            // 1.
            win.payMult *= Math.Max(1, line.payMult);
        }
        return win;
    }

    (long Units, long Wins) CalcWinWithFirstReelAt(int firstStop)
    {
        var (units, wins) = (0L, 0L);
        var others = new ComboCounterT(stripLengths[1..]);
        int[] stops = [firstStop, .. others.combo];
        do
        {
            // The first reel's stop stays at index 0, and the counter's stops fill the places
            // after it.
            others.combo.AsSpan().CopyTo(stops.AsSpan(1));
            var win = CalcWin(stops);
            // Scatter pay is in total bets, so lineCount turns it into line bets, and the
            // multipliers leave it alone. Line pay 10 with multipliers 2 and 3, plus scatter pay 2
            // on 20 lines, gives 60 + 40 = 100.
            units += win.pay * win.payMult * win.payMultScat + win.payScat * lineCount;
            wins += win.IsWin ? 1 : 0;
        } while (others.Next());
        return (units, wins);
    }

    static int[] Triple(ReelData reel, int stop) =>
        [.. Enumerable.Range(0, ReelData.Rows).Select(row => reel.Shown(stop, row))];
}
