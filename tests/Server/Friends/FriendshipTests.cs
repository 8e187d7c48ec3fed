/*
 * Plays friendship scenarios between two connected players, Ann and Bob, by sending commands as a
 * client would and checking the replies, lists and events that come back. Add and Answer wrap the
 * commands that make a request and settle it, and the tests use server.Core directly where a
 * block, a link or a member is needed. The test framework builds a new object for each test, so
 * the server and both players start fresh every time.
 */
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Server.Friends;

namespace VelvetAce.Tests.Server.Friends;

public sealed class FriendshipTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestClient ann;
    readonly TestClient bob;

    public FriendshipTests() => (ann, bob) = (server.NewPlayer(name: "Ann"), server.NewPlayer(name: "Bob"));

    public void Dispose() => server.Dispose();

    [Fact]
    public void Only_a_pending_request_can_be_accepted_and_asking_twice_notifies_once()
    {
        Assert.Equal("FAIL", Answer(bob, ann, 1));
        Add(ann, bob.Member.Id);
        Add(ann, bob.Member.Id);
        Assert.Equal(
            $"friend_request-{ann.Member.Id}-{bob.Member.Id}",
            Assert.Single(bob.Events<BuddyMessage>()).Message
        );
        // The one who asked cannot accept on the other's behalf.
        Assert.Equal("FAIL", Answer(ann, bob, 1));

        // Answer 2 turns the request down and uses it up, so a later 1 fails and no friendship is
        // made.
        Assert.Equal("OK", Answer(bob, ann, 2));
        Assert.Equal("FAIL", Answer(bob, ann, 1));
        Assert.Empty(ann.Ask("buddy_list").Rows());
    }

    [Fact]
    public void Crossed_requests_make_friends_and_a_row_shows_only_the_buddy_name()
    {
        Add(ann, bob.Member.Id);
        Add(bob, ann.Member.Id);

        // The name filter ignores case, as "bO" has to find Bob.
        var row = Assert.Single(ann.Ask("buddy_list", new() { ["fn"] = "bO" }).Rows());
        Assert.Equal(Assert.Single(ann.Client.Buddies).Name, row[10]);
        Assert.DoesNotContain(bob.Device, row);
        Assert.Empty(bob.Ask("buddy_request_list").Rows());
        Assert.Empty(server.NewPlayer().Ask("buddy_list", new() { ["kxid"] = bob.Member.Id.ToWire() }).Rows());
    }

    [Fact]
    public void A_block_or_the_receivers_setting_refuses_a_request()
    {
        bob.Member.Switch("ayar_friendship", false);
        Assert.Equal("player_blocked_friend_requests", Add(ann, bob.Member.Id).GetString("sebep"));
        Assert.Equal("FAIL", Add(ann, ann.Member.Id).GetString("sonuc"));

        Add(bob, ann.Member.Id);
        // The block also withdraws the request from Bob that was already waiting, so accepting it
        // afterwards fails.
        server.Core.Buddies.SetBlocked(ann.Member, bob.Member, true);
        Assert.Empty(ann.Ask("buddy_request_list").Rows());
        Assert.Equal("FAIL", Answer(ann, bob, 1));
    }

    [Fact]
    public void A_computer_player_accepts_after_a_while_even_across_a_restart()
    {
        var computer = server.Core.Members.Computers[0].Id;
        Add(ann, computer);
        Assert.Empty(ann.Client.Buddies);

        // The restart comes before the acceptance, so the pending request has to outlive the
        // running server.
        server.Host.Restart();
        server.Wait(20);
        ann.Reconnect();

        Assert.Equal(computer.ToWire(), Assert.Single(ann.Ask("buddy_list").Rows())[1]);
    }

    [Fact]
    public void A_friend_gets_one_gift_a_day_and_collects_it_once()
    {
        var gifts = server.Get<DailyGifts>();
        Assert.False(Give());
        server.Core.Buddies.Link(ann.Member, bob.Member);
        Assert.True(Give());
        Assert.False(Give());
        Assert.Empty(ann.Ask("buddy_list", new() { ["daily_gift"] = "1" }).Rows());

        server.Skip(TimeSpan.FromDays(1));
        Assert.True(Give());
        // The gifts of both days add up until they are collected; the second call, evaluated after
        // the first, finds nothing left.
        Assert.Equal((2 * gifts.Chips, 0), (gifts.Collect(bob.Member), gifts.Collect(bob.Member)));

        // An empty "sonuc" means that the gift was given.
        bool Give() =>
            ann.Ask("send_daily_gift", new() { ["uye_id"] = bob.Member.Id.ToWire() }).GetString("sonuc") == "";
    }

    static DataObject Add(TestClient sender, int receiver) =>
        sender.Ask("buddy_ekle", new() { ["fbs"] = receiver.ToWire() });

    static string? Answer(TestClient receiver, TestClient sender, int answer) =>
        receiver
            .Ask("buddy_kabul_red", new() { ["fbs"] = sender.Member.Id.ToWire(), ["t"] = answer })
            .GetString("sonuc");
}
