using VelvetAce.Harness;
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
            Assert.True(Granted(ann, 0) && Granted(ann, 0) && Granted(ann, 1));
            Assert.False(Granted(ann, 1));
        }
        Assert.False(Granted(ann, 0) || Granted(ann, 1));
        Assert.Equal(20_000_000, ann.Member.Chips);

        server.Skip(TimeSpan.FromDays(1));
        Assert.Equal(5, ann.Ask("video_watch_info").GetInt("kalan_bonus_sayisi"));
    }

    [Fact]
    public void However_often_everything_is_lost_one_video_pays_for_the_cheapest_seat()
    {
        using var server = new TestServer();
        var ann = server.NewPlayer();

        for (var ruin = 0; ruin < 7; ruin++)
        {
            server.Core.Ledger.TryDebit(ann.Member, ann.Member.Chips, "test");
            Assert.True(Granted(ann, 0) && Granted(ann, 1));
            Assert.Equal(Stakes.Lowest().MinBuyIn, ann.Member.Chips);
        }
        Assert.False(Granted(ann, 0));
    }

    static bool Granted(TestClient player, int tip) =>
        player.Ask("video_bonus", new() { ["tip"] = tip }).GetString("snc") == "success";
}
