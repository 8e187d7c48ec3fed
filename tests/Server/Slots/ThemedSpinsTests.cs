/*
 * Tests the themed slot machines: refused bets, free spins, the bonus wheel and the shared
 * jackpot. Each case starts a fresh server with one player, holding 500,000 chips, who has joined
 * slot_common. Spin queues fixed reel stops before it asks for an Egypt spin, so the outcome is
 * known and the expected balance can be worked out from the stake.
 */
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Rules.Slots;
using VelvetAce.Server.Slots;

namespace VelvetAce.Tests.Server.Slots;

public sealed class ThemedSpinsTests : IDisposable
{
    const long Stake = 100_000;
    const long Chips = 500_000;

    readonly TestServer server = new();
    readonly TestClient player;

    public ThemedSpinsTests()
    {
        player = server.NewPlayer(Chips);
        player.Join("slot_common");
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Ten times 50,000 is exactly the balance, so that case is not refused for want of chips; six
    /// times 100,000 is.
    /// </summary>
    [Theory]
    [InlineData("100001", 1, "GREEK")]
    [InlineData("-100000", 1, "GREEK")]
    [InlineData(100_000, 1, "GREEK")]
    [InlineData("100000", 0, "GREEK")]
    [InlineData("100000", -1, "GREEK")]
    [InlineData("50000", 10, "GREEK")]
    [InlineData("100000", 1, "Nowhere")]
    [InlineData("100000", 6, "Egypt")]
    public void A_bad_or_unaffordable_spin_shows_a_loss_and_costs_nothing(object blind, int multiplier, string theme)
    {
        var reply = player.Ask(
            "spinslot",
            new()
            {
                ["multiplier"] = multiplier,
                ["blind"] = blind,
                ["tema"] = theme,
            }
        );

        // A refusal carries no error here: the reply shows five reel stops, which must not form a
        // win.
        Assert.False(SlotStops.WinsOf([.. Enumerable.Range(1, 5).Select(reel => reply.Require<int>($"k{reel}"))]).Any);
        Assert.Equal(
            (Chips, Chips, Chips),
            (Number(reply, "userdusmuschip"), Number(reply, "userguncelchip"), player.Member.Chips)
        );
    }

    [Fact]
    public void Free_spins_are_played_at_the_bet_that_won_them_and_are_lost_on_leaving()
    {
        Assert.Equal(ThemedMachine.FreeSpinsPerLine, Spin(SlotStops.FreeSpins, 2).GetInt("freespin"));
        // The 9 is ignored: the free spin costs nothing and plays at the 200,000 that won it.
        Spin(SlotStops.LineWin, 9);
        // 500,000 - 200,000 + 80 * 10,000 = 1,100,000.
        var expected = Chips - 2 * Stake + 80 * (2 * Stake / 20);
        Assert.Equal(expected, player.Member.Chips);

        player.Join("The Lobby");
        player.Join("slot_common");
        // Had free spins survived the trip to the lobby, this spin would not cost its stake.
        Spin(SlotStops.Loss);

        Assert.Equal(expected - Stake, player.Member.Chips);
    }

    [Fact]
    public void The_wheel_pays_once_in_plain_stakes_and_never_without_a_bonus()
    {
        // Turned before any bonus is won: it lists the sectors, and the final balance shows that
        // it paid nothing.
        var sectors = Turn().GetStrings("sectors")!;
        Spin(SlotStops.Wheel, 3);

        var (first, repeat) = (Turn(), Turn());

        Assert.Equal(first.GetInt("sectorno"), repeat.GetInt("sectorno"));
        // The bet was three stakes, yet the sector's number multiplies just one.
        Assert.Equal(Chips - 3 * Stake + long.Parse(sectors[first.GetInt("sectorno")]) * Stake, player.Member.Chips);
        Assert.Equal(player.Member.Chips, Number(repeat, "userguncelchip"));

        DataObject Turn() => player.Ask("spin_wheel_miktar", new() { ["spin"] = 1, ["tema"] = "GREEK" });
    }

    [Fact]
    public void A_wheel_that_was_won_is_paid_even_if_the_connection_drops()
    {
        Spin(SlotStops.Wheel);

        player.Disconnect();

        // Adding back the stake leaves the wheel's pay, which arrived without a turn being asked
        // for.
        Assert.Contains(
            (int)((player.Member.Chips - Chips + Stake) / Stake),
            ThemedMachine.Definition.WheelMultipliers
        );
    }

    [Fact]
    public void The_jackpot_grows_with_bets_and_pays_a_tenth_to_a_winner_whom_everyone_hears_of()
    {
        var watcher = server.NewPlayer();
        // Both spins below feed the pool before the payout, 5% of each bet: 2 * 100,000 * 5 / 100
        // = 10,000.
        var pool = Listed() + 2 * Stake * 5 / 100;
        Spin(SlotStops.Loss);

        var reply = Spin(SlotStops.Jackpot);

        Assert.Equal(pool / 10, Number(reply, "jackpot"));
        // Subtracting the tenth, rather than taking nine tenths, keeps the remainder of the
        // integer division in the pool.
        Assert.Equal(pool - pool / 10, Listed());
        Assert.Equal(Listed(), Number(player.Room.Variables, "slot2_jackpot"));
        Assert.Equal(16, watcher.Received("notification").Single().Require<string>("sjp_info").Split("||||").Length);

        long Listed() => long.Parse(player.Ask("slot_blind_list").GetStrings("row2")![2]);
    }

    DataObject Spin(int[] stops, int multiplier = 1)
    {
        server.Get<ThemedSpins>().FixedStops.Enqueue(stops);
        return player.Ask(
            "spinslot",
            new()
            {
                ["multiplier"] = multiplier,
                ["blind"] = Stake.ToWire(),
                ["tema"] = "Egypt",
            }
        );
    }

    static long Number(DataObject data, string key) => WireText.Parse(data.GetString(key));
}
