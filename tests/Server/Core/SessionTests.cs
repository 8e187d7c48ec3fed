/*
 * Covers the life of a session on an in-memory server: coming back on a known device, being
 * refused or replaced, and what a logged-in player may read and send. Tests set up members
 * directly on the server, then act through the harness client and compare the reply, the client's
 * events and the server's state. Where a change on the server must reach a client first, such as a
 * new friendship, Pump has to run before the next step.
 */
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Server.Core;
using VelvetAce.Server.Membership;
using VelvetAce.Server.Operations;

namespace VelvetAce.Tests.Server.Core;

public sealed class SessionTests : IDisposable
{
    readonly TestServer server = new(extraFeatures: Probe.Alone);

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_known_device_returns_to_its_account_and_its_held_seat()
    {
        var ann = server.NewPlayer(name: "Ann");
        ann.Member.Language = "de";
        ann.Member.Seat = new HeldSeat(server.Get<Probe>().Table, 4);

        var reply = ann.Reconnect();

        Assert.Equal((Probe.TableName, 4), (reply.GetString("kxmasa"), reply.GetInt("kxk")));
        Assert.Equal(
            ("guest", "1", "de"),
            (reply.GetString("login_type"), reply.GetString("claim"), reply.GetString("kxdil"))
        );
        var self = ann.Client.MySelf!;
        Assert.Equal(
            (Probe.TableName, ann.Member.Id, "Ann"),
            (self.Text("kxmasa"), self.Int("kxid"), self.Text("kxusername"))
        );
    }

    /// <summary>
    /// Each case spoils one condition for the silent login. Bans answer "1" in userban, the other
    /// refusals "0".
    /// </summary>
    [Theory]
    [InlineData("another's number", "0")]
    [InlineData("logged out", "0")]
    [InlineData("on hold", "0")]
    [InlineData("phone check", "0")]
    [InlineData("account ban", "1")]
    [InlineData("device ban", "1")]
    public void A_silent_login_is_refused(string why, string userban)
    {
        var (ann, bob) = (server.NewPlayer(), server.NewPlayer());
        ann.Member.DeleteAt = why == "on hold" ? server.Core.Now.AddDays(7) : null;
        ann.Member.OwesPhoneCheck = why == "phone check";
        // The states are set while Ann is still connected, and the disconnect follows, so that the
        // new connection meets them from its start.
        if (why == "logged out")
            server.Core.Sessions.LogOut(ann.Session);
        if (why.EndsWith("ban"))
            server.Core.Operator.Ban(ann.Member, kind: why == "device ban" ? BanKind.Device : BanKind.Account);
        ann.Disconnect();
        ann.Connect();

        // For "another's number" Ann's device sends Bob's id; otherwise it sends her own. The last
        // assertion makes sure that the attempt did not cost Bob his connection.
        var reply = ann.Ask("Dfn", new() { ["kxui"] = (why == "another's number" ? bob : ann).Member.Id }, "dfn");
        ann.Client.InitBuddyList();

        Assert.Equal(("fail", userban), (reply.GetString("sonuc"), reply.GetString("userban")));
        // A refused login must also leave the session without access to the lobby.
        Assert.Equal(RoomJoinError.NotAllowed, ann.TryJoin(RoomList.LobbyName));
        Assert.True(bob.Client.IsConnected);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_login_of_a_device_or_account_kicks_the_older_session(bool sameDevice)
    {
        var ann = server.NewPlayer();

        var second = server.Connect(sameDevice ? ann.Device : null);
        if (!sameDevice)
            server.Core.Sessions.LogIn(second.Session, ann.Member, LoginType.Email);

        Assert.Equal([new ConnectionLost(DisconnectReason.Kick)], ann.Events<ConnectionLost>());
        Assert.Empty(second.Events<ConnectionLost>());
        // With the same device the second connection has not logged in to an account, so Ann ends
        // offline. With another device it has logged in as her, so she stays online although her
        // first session was kicked.
        Assert.Equal(!sameDevice, ann.Member.IsOnline);
    }

    [Fact]
    public void The_switches_carry_the_players_own_theme_setting_and_other_features_keys()
    {
        var ann = server.NewPlayer();
        ann.Member.Switch("ayar_ozel_tema", false);
        server.Core.Commands.Extend("sunucu_ayarlar", (session, reply) => reply["probe"] = session.Member is not null);

        var (own, strangers) = (ann.Ask("sunucu_ayarlar"), server.Connect().Ask("sunucu_ayarlar"));

        // The defaults are chosen to differ from the expected values: a missing "uaot" would give
        // -1 and not 0, and a missing "probe" would give true to the stranger and not false.
        Assert.Equal((0, true), (own.GetInt("uaot", -1), own.GetBool("probe")));
        Assert.Equal((1, false), (strangers.GetInt("uaot"), strangers.GetBool("probe", true)));
    }

    [Fact]
    public void Buddy_messages_pass_only_between_friends_and_name_their_true_sender()
    {
        var (ann, bob, eve) = (server.NewPlayer(), server.NewPlayer(), server.NewPlayer());
        server.Core.Buddies.Link(ann.Member, bob.Member);
        server.Pump();
        // Claims a wrong sender in both sender fields; just the room name is honest.
        var forged = new DataObject
        {
            ["senderID"] = "1",
            ["senderDeviceNo"] = ann.Device,
            ["roomName"] = "Table",
        };

        // Of the three messages Bob gets the last one: the first has the form of a friend request,
        // and the second comes from Eve, who is not his friend.
        ann.Client.SendBuddyMessage(bob.Member.BuddyName, "friend_request-1-2", forged);
        server.Core.Buddies.Relay(eve.Session, bob.Member.BuddyName, "From a stranger", forged);
        ann.Client.SendBuddyMessage(bob.Member.BuddyName, "Table", forged);

        var message = Assert.Single(bob.Events<BuddyMessage>());
        Assert.Equal(new Buddy(ann.Member.BuddyName), message.Buddy);
        // The server has put Ann's real id and buddy name in place of the forged values and kept
        // "Table".
        Assert.Equal(
            [ann.Member.Id.ToWire(), ann.Member.BuddyName, "Table"],
            message.Data.Select(entry => entry.Value)
        );
        Assert.True(Assert.Single(ann.Events<BuddyMessage>()).IsItMe);

        // Unlinks with the two members in the opposite order to Link, so the friendship has to end
        // for both sides. After the pump Ann's client itself turns the message down and returns
        // false.
        server.Core.Buddies.Unlink(bob.Member, ann.Member);
        server.Pump();
        Assert.False(ann.Client.SendBuddyMessage(bob.Member.BuddyName, "Table"));
    }
}
