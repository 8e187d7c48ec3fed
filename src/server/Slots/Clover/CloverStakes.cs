/*
 * Keeps the clover machine's list of stakes and the two growing jackpots of each. The pools live
 * in the server's values, and Show copies them to variables of the lobby room, at the start and
 * after each settled bet. CloverSpins picks its stake from All and calls SettleJackpots once per
 * paid round.
 */
using VelvetAce.Rules.Slots.Clover;

namespace VelvetAce.Server.Slots.Clover;

/// <summary>
/// Id is the stake's place in All, counted from 1, and part of the names its pools are stored
/// under. Inserting a stake before others would hand them each other's pools.
/// </summary>
sealed record CloverStake(int Id, long Chips)
{
    public string Variable(CloverJackpot jackpot) => $"slot_clover_{Id}_{jackpot.Name}_jackpot";
}

/// <summary>The clover machine's stakes, each with its own major and grand jackpot, and its strips.</summary>
sealed class CloverStakes : Feature
{
    /// <summary>Multiples of the line count.</summary>
    public static IReadOnlyList<CloverStake> All { get; } =
    [
        .. new long[] { 25_000, 50_000, 100_000, 250_000, 1_000_000, 2_500_000, 10_000_000, 50_000_000 }.Select(
            (chips, index) => new CloverStake(index + 1, chips)
        ),
    ];

    /// <summary>Feeds both jackpots with their share of a bet. One that is won starts anew, and its amount is returned.</summary>
    public long SettleJackpots(CloverStake stake, long bet, CloverJackpot? won)
    {
        var prize = 0L;
        foreach (var jackpot in CloverJackpot.Both)
        {
            // The bet's share goes in first, so a winner also gets the part from the winning bet.
            // The division drops any remainder.
            var pool = Pool(stake, jackpot) + bet / CloverJackpot.GrowthDivisor;
            // With no jackpot won, neither matches and the prize stays 0.
            if (jackpot == won)
                (prize, pool) = (pool, Seed(stake, jackpot));
            Server.Values.Set(stake.Variable(jackpot), pool);
        }
        Show(stake);
        return prize;
    }

    protected internal override void Start()
    {
        foreach (var stake in All)
            Show(stake);
        Handle("slot_clover_blind_list", request => request.Reply(new DataObject().WithRows(All.Select(Row))));
        Handle("reelsallsymbols", SendStrips);
    }

    static void SendStrips(Request request)
    {
        var reply = new DataObject();
        foreach (var (reel, strip) in CloverMachine.Strips.Index())
            reply[$"reel{reel + 1}sembol"] = strip.symbOrder.Select(WireText.ToWire).ToArray();
        request.Reply("allreelssymbols", reply);
    }

    static long Seed(CloverStake stake, CloverJackpot jackpot) => stake.Chips * jackpot.SeedInStakes;

    /// <summary>
    /// A pool that has not been stored yet counts as its seed.
    /// </summary>
    long Pool(CloverStake stake, CloverJackpot jackpot) =>
        Server.Values.Number(stake.Variable(jackpot), Seed(stake, jackpot));

    /// <summary>
    /// Read by position. Mini and minor are fixed multiples of the stake, while major and grand are
    /// the pools at the time of asking.
    /// </summary>
    object[] Row(CloverStake stake) =>
        [
            stake.Id,
            stake.Chips,
            CloverMachine.MaxBetMultiplier,
            stake.Chips * CloverMachine.MiniInStakes,
            stake.Chips * CloverMachine.MinorInStakes,
            Pool(stake, CloverJackpot.Major),
            Pool(stake, CloverJackpot.Grand),
        ];

    void Show(CloverStake stake)
    {
        foreach (var jackpot in CloverJackpot.Both)
            Rooms.Lobby.Set(stake.Variable(jackpot), Pool(stake, jackpot).ToWire());
    }
}
