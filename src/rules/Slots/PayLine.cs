using System.Text.Json.Serialization;

namespace VelvetAce.Rules.Slots;

/// <summary>What a win sets off besides its pay.</summary>
public enum WinEvent
{
    None,
    FortuneWheel,
}

/// <summary>What a pay-table entry gives. Pays are in line units.</summary>
public abstract record Prize
{
    public int pay { get; init; }
    public int freeSpins { get; init; }
    public int payMult { get; init; } = 1;
    public int freeSpinsMult { get; init; } = 1;
    public WinEvent Event { get; init; }
}

/// <summary>Pays when exactly this many scatters stand anywhere in the window.</summary>
public sealed record ScatterPay(int scattersCount) : Prize;

/// <summary>A pattern of one symbol id for each reel, and its prize.</summary>
public sealed record PayLine : Prize
{
    public const int Length = 5;

    [JsonConstructor]
    public PayLine(int[]? line) => this.line = Fit(line ?? [], Length);

    public int[] line { get; private init; }

    /// <summary>The same line for a machine of fewer reels.</summary>
    public PayLine ClampLine(int count) => this with { line = Fit(line, count) };

    public bool IsEqual(PayLine other) => line.SequenceEqual(other.line);

    public bool Matches(ReadOnlySpan<int> symbols)
    {
        if (symbols.Length > line.Length)
            return false;
        for (var reel = 0; reel < symbols.Length; reel++)
            if (line[reel] != Symbols.Any && line[reel] != symbols[reel])
                return false;
        return true;
    }

    /// <summary>Wilds have no rule in the search: they act only through these variants of each pattern.</summary>
    public IEnumerable<PayLine> GetWildLines(SlotMachine machine)
    {
        var positions = GetPositionsForWild(machine);
        var mostWilds = positions.Length - (machine.useWildInFirstPosition ? 1 : 0);
        var wilds = new ComboCounterT([.. positions.Select(_ => 2)]);
        while (wilds.Next())
        {
            if (wilds.combo.Sum() > mostWilds)
                continue;
            int[] variant = [.. line];
            foreach (var (digit, position) in positions.Index())
                if (wilds.combo[digit] == 1)
                    variant[position] = machine.wild_id;
            yield return this with
            {
                line = variant,
            };
        }
    }

    int[] GetPositionsForWild(SlotMachine machine) =>
        [
            .. Enumerable
                .Range(0, machine.Reels.Count)
                .Where(reel => line[reel] != Symbols.Any && line[reel] != machine.wild_id)
                .Skip(machine.useWildInFirstPosition ? 0 : 1)
                .Where(reel => machine.WildSubstitutes.Contains(line[reel])),
        ];

    static int[] Fit(int[] pattern, int count) =>
        [.. Enumerable.Range(0, Length).Select(i => i < count && i < pattern.Length ? pattern[i] : Symbols.Any)];
}
