/*
 * Records the spins of the machines as plain data, for later reading. StatisticData.Won turns a
 * spin's wins and jackpots into a record, and SlotStatistic.Add appends it to one list shared
 * through Instance. That list is made on first use, read from the preferences if save is on by
 * then, and holds at most 10,000 spins.
 */
using System.Text.Json;
using VelvetAce.Client.Slots.Kit.Wins;
using VelvetAce.Rules.Slots;
using VelvetAce.Rules.Slots.Tuning;

namespace VelvetAce.Client.Slots.Kit.Services;

/// <summary>One win of a recorded spin.</summary>
sealed record RecordedWin(IReadOnlyList<Cell> cells, long pay, int freeSpins);

/// <summary>One recorded spin. The bet is in the machine's own measure.</summary>
sealed record StatisticData(double bet, bool isFreeSpin)
{
    public double winCoins { get; init; }
    public IReadOnlyList<RecordedWin>? lineWins { get; init; }
    public RecordedWin? scatterWin { get; init; }
    public IReadOnlyList<RecordedWin>? jpWins { get; init; }

    /// <summary>
    /// WinSymbols must be set on every jackpot passed in, since the null check is waived here.
    /// Jackpots are recorded with no free spins.
    /// </summary>
    public static StatisticData Won(
        double bet,
        double winCoins,
        bool isFreeSpin,
        SpinWins wins,
        IEnumerable<JackPot> jackPots
    ) =>
        new(bet, isFreeSpin)
        {
            winCoins = winCoins,
            lineWins = [.. wins.Lines.Select(line => Record(line.Win))],
            scatterWin = wins.Scatter is { } scatter ? Record(scatter) : null,
            jpWins = [.. jackPots.Select(jackPot => new RecordedWin(jackPot.WinSymbols!, jackPot.Amount, 0))],
        };

    /// <summary>
    /// Invariant formatting keeps the decimal point the same in every language.
    /// </summary>
    public override string ToString() => FormattableString.Invariant($"Bet: {bet}; Win Coins: {winCoins}");

    static RecordedWin Record(WinData win) => new(win.Cells, win.Prize.pay, win.Prize.freeSpins);
}

/// <summary>The latest spins of this run, oldest first.</summary>
sealed class SlotStatistic
{
    const int maxCount = 10_000;
    const string saveKey = "zk_slot_statistic";

    List<StatisticData>? statisticData;

    public static SlotStatistic Instance => Stage.Current.GetOrAdd<SlotStatistic>();

    /// <summary>Keeps the record in the preferences, writing all of it at every spin.</summary>
    public bool save { get; set; }

    /// <summary>The machine's own wallet at the first recorded spin.</summary>
    public double? initBalance { get; private set; }

    /// <summary>
    /// Loads once and then returns the same live list, so a caller's changes to it change the
    /// record. Setting save after the first call does not load the stored spins.
    /// </summary>
    public List<StatisticData> Get() =>
        statisticData ??= (
            save ? JsonSerializer.Deserialize<ListWrapper<StatisticData>>(Prefs.GetString(saveKey, "{}"))?.list : null
        ) ?? [];

    public void Add(StatisticData entry, long walletCoins)
    {
        // Only the first entry sets this; later ones leave it alone.
        initBalance ??= walletCoins;
        var entries = Get();
        entries.Add(entry);
        // Checked after adding, so entry 10,001 pushes out the oldest and the count returns to
        // 10,000.
        if (entries.Count > maxCount)
            entries.RemoveAt(0);
        if (save)
            Prefs.SetString(saveKey, JsonSerializer.Serialize(new ListWrapper<StatisticData>(entries)));
    }

    public void Clear()
    {
        Prefs.Delete(saveKey);
        // An empty list, not null, so the next Get does not load again. A list handed out earlier
        // keeps its entries.
        statisticData = [];
    }
}
