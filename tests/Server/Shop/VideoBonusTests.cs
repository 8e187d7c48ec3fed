/*
 * Checks the chips paid for watching videos, including the extra views a ruined player gets. Each
 * test runs its own server, drives it through Granted, and moves the clock with Skip. In Granted,
 * tip 0 asks for permission to view and tip 1 claims the pay, so a claim succeeds only after a
 * permission.
 */
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Server.Poker;

namespace VelvetAce.Tests.Server.Shop;

public sealed class VideoBonusTests
{
    [Fact]
    public void Each_view_needs_a_permission_and_the_limit_starts_over_the_next_day()
    {
        using var server = new TestServer();
        var ann = server.NewPlayer(chips: 10_000_000);
        Assert.False(Granted(ann, 1));

        for (var view = 0; view < 5; view++)
        {
            // Two permissions in a row still allow a single claim, as the refused one below shows.
            Assert.True(Granted(ann, 0) && Granted(ann, 0) && Granted(ann, 1));
            Assert.False(Granted(ann, 1));
        }
        Assert.False(Granted(ann, 0) || Granted(ann, 1));
        // Five views doubled the 10,000,000 chips, so each paid 2,000,000.
        Assert.Equal(20_000_000, ann.Member.Chips);

        server.Skip(TimeSpan.FromDays(1));
        Assert.Equal(5, ann.Ask("video_watch_info").GetInt("kalan_bonus_sayisi"));
    }

    [Fact]
    public void However_often_everything_is_lost_one_video_pays_for_the_cheapest_seat()
    {
        using var server = new TestServer();
        var ann = server.NewPlayer();

        // Seven rounds go past the daily five, so the last two are granted only because the player
        // has nothing.
        for (var ruin = 0; ruin < 7; ruin++)
        {
            // Emptying the balance first makes what is held afterwards exactly the video's pay.
            server.Core.Ledger.TryDebit(ann.Member, ann.Member.Chips, "test");
            Assert.True(Granted(ann, 0) && Granted(ann, 1));
            Assert.Equal(Stakes.Lowest().MinBuyIn, ann.Member.Chips);
        }
        Assert.False(Granted(ann, 0));
    }

    [Fact]
    public void Chips_given_to_a_friend_are_not_rescued_for_a_day()
    {
        using var server = new TestServer();
        var (ann, bob) = (server.NewPlayer(), server.NewPlayer());
        server.Core.Buddies.Link(ann.Member, bob.Member);
        // Uses up the ordinary five views, so the sixth below can only be a rescue.
        for (var view = 0; view < 5; view++)
            Assert.True(Granted(ann, 0) && Granted(ann, 1));
        server.Core.Ledger.TryDebit(ann.Member, ann.Member.Chips, "test");
        Assert.True(Granted(ann, 0) && Granted(ann, 1));

        var gift = new DataObject { ["r"] = bob.Member.Id.ToWire(), ["a"] = ann.Member.Chips.ToWire() };
        Assert.Equal("OK", ann.Ask("send_chip", gift).GetString("sonuc"));
        Assert.Equal(0, ann.Ask("video_watch_info").GetInt("kalan_bonus_sayisi"));
        // Ann is at zero again, but this time by a gift and not a loss, so no view is granted.
        Assert.False(Granted(ann, 0));

        server.Skip(TimeSpan.FromDays(1) + TimeSpan.FromSeconds(1));
        Assert.True(Granted(ann, 0) && Granted(ann, 1));
        Assert.Equal(Stakes.Lowest().MinBuyIn, ann.Member.Chips);
    }

    static bool Granted(TestClient player, int tip) =>
        player.Ask("video_bonus", new() { ["tip"] = tip }).GetString("snc") == "success";
}
