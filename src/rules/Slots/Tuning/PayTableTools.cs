/*
 * Estimates a slot machine's return from its reel strips and pay table instead of by playing
 * spins. Each symbol's share of a strip is its chance on that reel, and multiplying the shares
 * along a pattern gives the pattern's chance. The tables and sums build on these figures and read
 * the current Machine, so pays loaded from JSON show up in the next table created.
 */
using System.Diagnostics;
using System.Text.Json;
using static System.FormattableString;

namespace VelvetAce.Rules.Slots.Tuning;

/// <summary>Gives a list a single root in JSON text.</summary>
public sealed record ListWrapper<T>(List<T>? list);

/// <summary>Tables for judging a machine's pays, and a way to try other pays written as JSON.</summary>
public sealed class PayTableTools(SlotMachine machine, Action<string> log)
{
    public SlotMachine Machine { get; private set; } = machine;

    public IEnumerable<string> GetIconNames(bool addAny) =>
        addAny ? ["any", .. Machine.SymbolNames] : Machine.SymbolNames;

    public string[][] CreatePropabilityTable() =>
        [
            ["reel / icon", .. GetIconNames(false)],
            .. Machine.Reels.Select(
                (reel, i) => Shares(reel).Select(p => Invariant($"{p}")).Prepend($"reel #{i + 1}").ToArray()
            ),
        ];

    /// <summary>The shares count every pattern by itself, so a run of five is also counted as four and as three.</summary>
    public string[][] CreatePayTable(out float sumPayOut, out float sumPayoutFreeSpins)
    {
        // Wild variants are separate entries here, so row numbers in the result are not indexes
        // into the machine's payTable.
        var lines = Machine.CreateFullPaytable();
        // A lambda cannot capture an out parameter, hence the local copy.
        var payOut = sumPayOut = lines.Sum(GetPayOutProb);
        // Each free spin is valued at the plain return: with payOut 80, a chance of 0.001 and 8
        // free spins add 0.64.
        sumPayoutFreeSpins = payOut + lines.Sum(line => payOut * GetProbability(line) * Math.Max(0, line.freeSpins));
        log(Invariant($"sum (without free spins) % = {sumPayOut}"));
        log(Invariant($"sum (with free spins) % = {sumPayoutFreeSpins}"));
        log(Invariant($"sum (with expanding wild) % = {sumPayoutFreeSpins}"));
        return
        [
            ["PayLine / reel", .. Machine.Reels.Select((_, i) => $"reel #{i + 1}"), "Payout", "Payout, %"],
            .. lines.Select(Row),
        ];

        string[] Row(PayLine line, int i) =>
            [$"Payline #{i + 1}", .. Names(line), Invariant($"{line.pay}"), Invariant($"{GetPayOutProb(line):F6}")];
    }

    public IEnumerable<string> Names(PayLine line) =>
        line
            .line.Take(Machine.Reels.Count)
            .Select(id => id == Symbols.Any ? "any" : Machine.SymbolNames.ElementAtOrDefault(id) ?? "failed");

    /// <summary>
    /// Zip stops at the machine's last reel, and an id without a name makes the product 0.
    /// </summary>
    public float GetProbability(PayLine line) =>
        Machine
            .Reels.Zip(line.line, (reel, id) => id == Symbols.Any ? 1 : Shares(reel).ElementAtOrDefault(id))
            .Aggregate(1f, (product, share) => product * share);

    /// <summary>
    /// In percent of a line unit: a chance of 0.001 and a pay of 50 give 5.
    /// </summary>
    public float GetPayOutProb(PayLine line) => GetProbability(line) * 100 * line.pay;

    public string PaytableToJsonString() => JsonSerializer.Serialize(new ListWrapper<PayLine>([.. Machine.payTable]));

    /// <summary>
    /// Replaces Machine with a copy, so the caller's instance keeps its pays. A missing or empty
    /// list changes nothing, and malformed JSON throws before the assignment.
    /// </summary>
    public void SetPayTableFromJson(string payTableJsonString)
    {
        log("old paytable json: " + PaytableToJsonString());
        if (payTableJsonString == "")
            log("payTableJsonString : empty");
        else if (JsonSerializer.Deserialize<ListWrapper<PayLine>>(payTableJsonString)?.list is { Count: > 0 } lines)
            Machine = Machine with { payTable = lines };
    }

    public void Measure(string message, Action proc)
    {
        var watch = Stopwatch.StartNew();
        proc();
        log(Invariant($@"{message}- elapsed time: {watch.Elapsed:hh\:mm\:ss\.ff}"));
    }

    float[] Shares(ReelData reel) => reel.GetReelSymbHitPropabilities(Machine.SymbolNames.Count);
}
