using VelvetAce.Rules.Slots;

namespace VelvetAce.Server.Slots;

sealed record SlotStake(int Id, long Chips)
{
    public string JackpotVariable => $"slot{Id}_jackpot";
}

/// <summary>The stakes of the themed machines. Each has one jackpot, which all themes share.</summary>
sealed class SlotStakes : Feature
{
    // About where the pool settles when everyone bets the plain stake.
    const int SeedInStakes = 1000;

    /// <summary>Multiples of the line count, and round enough for the wheel, which multiplies in single precision.</summary>
    public static IReadOnlyList<SlotStake> All { get; } =
    [
        .. new long[]
        {
            50_000,
            100_000,
            200_000,
            500_000,
            1_000_000,
            2_000_000,
            5_000_000,
            20_000_000,
            100_000_000,
        }.Select((chips, index) => new SlotStake(index + 1, chips)),
    ];

    public long Jackpot(SlotStake stake) => Server.Values.Number(stake.JackpotVariable, stake.Chips * SeedInStakes);

    /// <summary>Feeds the pool with its share of a bet and, for a winner, takes out and returns the prize.</summary>
    public long SettleJackpot(SlotStake stake, long bet, bool won)
    {
        var pool = Jackpot(stake) + bet * ThemedMachine.Definition.JackpotGrowthPercent / 100;
        var prize = won ? Math.Max(1, pool * Math.Clamp(Server.Switches.SlotJackpotPercent, 0, 100) / 100) : 0;
        if (bet > 0 || won)
        {
            Server.Values.Set(stake.JackpotVariable, Math.Max(0, pool - prize));
            Show(stake);
        }
        return prize;
    }

    protected internal override void Start()
    {
        foreach (var stake in All)
            Show(stake);
        Handle("slot_blind_list", request => request.Reply(new DataObject().WithRows(All.Select(Row))));
    }

    object[] Row(SlotStake stake) => [stake.Id, stake.Chips, Jackpot(stake), ThemedMachine.MaxMultiplier];

    void Show(SlotStake stake) => Rooms.Slots.Set(stake.JackpotVariable, Jackpot(stake).ToWire());
}
