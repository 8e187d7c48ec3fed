/*
 * Tests the clover slot machine's spins and star picks over the wire. Every case gets a fresh
 * server and a player with 200,000 chips, which is eight stakes. SpinTo queues reel stops on the
 * dealer and then spins to use them, so a test can bring up a star offer at will.
 */
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Server.Slots.Clover;

namespace VelvetAce.Tests.Server.Slots;

public sealed class CloverSpinsTests : IDisposable
{
    const long Stake = 25_000;
    const long Chips = 200_000;

    readonly TestServer server = new();
    readonly TestClient player;

    public CloverSpinsTests() => player = server.NewPlayer(Chips);

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The third case sends the right stake as a number where text is required. Nine stakes cost
    /// 225,000, just over the 200,000 held.
    /// </summary>
    [Theory]
    [InlineData("25001", 1)]
    [InlineData("-25000", 1)]
    [InlineData(25_000, 1)]
    [InlineData("25000", 0)]
    [InlineData("25000", 10)]
    [InlineData("25000", 9)]
    public void A_bad_or_unaffordable_spin_is_refused_and_costs_nothing(object blind, int multiplier)
    {
        Assert.NotNull(Spin(blind, multiplier)["notenoughmoney"]);
        Assert.Equal(Chips, player.Member.Chips);
    }

    [Fact]
    public void Only_one_pick_of_a_star_that_is_on_offer_pays()
    {
        // With no offer open, a pick changes nothing.
        Pick(0);
        Assert.Equal(Chips, player.Member.Chips);
        SpinTo(CloverStops.Stars);
        // Read after the spin, so its cost and line win stay out of the sum.
        var before = player.Member.Chips;

        // Reels 1, -1 and 5 get no reply and leave the offer open, 4 is paid, and 2 comes too
        // late.
        foreach (var reel in new[] { 1, -1, 5, 4, 2 })
            Pick(reel);

        var reply = Assert.Single(player.Received("bonusstar"));
        Assert.Equal(4, reply.GetInt("selected"));
        Assert.Equal(before + Stake * reply.GetInt("starmultiplier"), player.Member.Chips);

        void Pick(int reel) => player.Send("selectastarclover", new() { ["k"] = reel });
    }

    [Fact]
    public void A_pick_that_a_crash_cut_off_is_paid_once_on_return()
    {
        SpinTo(CloverStops.Stars);
        var before = player.Member.Chips;

        server.Host.Crash();
        server.Host.Restart();
        player.Reconnect();
        player.Ask("reelsallsymbols", reply: "allreelssymbols");

        // No pick was sent, so the server settles the offer itself, at 25, 50 or 75 stakes.
        Assert.Contains(player.Member.Chips - before, new[] { 25 * Stake, 50 * Stake, 75 * Stake });
    }

    void SpinTo(int[] stops)
    {
        server.Get<CloverSpins>().Dealer.FixedStops.Enqueue(stops);
        Spin(Stake.ToWire(), 1);
    }

    DataObject Spin(object blind, int multiplier) =>
        player.Ask("spinslotclover", new() { ["blind"] = blind, ["multiplier"] = multiplier }, "cloverspinslot");
}
