/*
 * Checks how rooms admit players, what they tell whom, and which hooks they raise, against an
 * in-memory server that runs the Probe feature. Each test gets its own TestServer from the field
 * initializer, and Dispose ends it. Players act through the harness client, while the test sets
 * the state of Table and of the members directly on the server. Results are read from three
 * places: the events a client collected, the join error (null when admitted), and the hook texts
 * that the Probe records.
 */
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Server.Core;
using VelvetAce.Server.Membership;

namespace VelvetAce.Tests.Server.Core;

public sealed class RoomTests : IDisposable
{
    readonly TestServer server = new(extraFeatures: Probe.Alone);

    ServerRoom Table => server.Get<Probe>().Table;

    public void Dispose() => server.Dispose();

    [Fact]
    public void Those_inside_get_every_update_and_those_outside_only_a_current_room_list()
    {
        var (inside, outside) = (server.NewPlayer(name: "Ann"), server.NewPlayer());
        Assert.Equal(-1, inside.Join(Probe.TableName).Int("queue"));
        // Both event lists are emptied after the join, so that the Single and Empty checks below
        // count just what the three changes to the table cause.
        inside.ForgetEvents();
        outside.ForgetEvents();

        Table.Set(new() { ["queue"] = -1, ["bigblind"] = "400" });
        Table.ComputerCount = 1;
        Table.Say(inside.Member, "Hello");

        Assert.Equal(["queue", "bigblind"], Assert.Single(inside.Events<RoomUpdate>()).Names);
        var speaker = Assert.Single(inside.Events<PublicMessage>()).Sender;
        Assert.Equal(
            (inside.Member.BuddyName, "Ann", true),
            (speaker.Name, speaker.Text("kxusername"), speaker.IsItMe)
        );
        // Time has to pass before the outsider's room list is current. The count of 2 is Ann plus
        // one computer player, "400" reads as 400 chips, and "queue" is absent from the list
        // although those inside received it.
        server.Wait(0.3);
        var listed = outside.Client.FindRoom(Probe.TableName)!;
        Assert.Equal((400, 2, false), (listed.Chips("bigblind"), listed.UserCount, listed.Has("queue")));
        Assert.Empty(outside.Events<ClientEvent>());

        server.Core.Rooms.Remove(Table);
        server.Pump();
        Assert.Null(outside.Client.FindRoom(Probe.TableName));
    }

    [Fact]
    public void A_full_room_admits_only_a_seat_holder_and_a_watching_administrator()
    {
        var (ann, holder, admin) = (server.NewPlayer(), server.NewPlayer(), server.NewPlayer());
        // Two computer players are enough to fill the table for Ann, yet the holder of seat 1 and
        // the watching administrator still get in afterwards.
        Table.ComputerCount = 2;
        holder.Member.Seat = new HeldSeat(Table, 1);
        admin.Member.Authority = Member.Administrator;

        Assert.Equal(RoomJoinError.Full, ann.TryJoin(Probe.TableName));
        Assert.Equal(RoomJoinError.NotAllowed, ann.TryJoin(Probe.TableName, asSpectator: true));
        Assert.Equal(RoomJoinError.NoSuchRoom, ann.TryJoin("Nowhere"));
        Assert.Equal(server.Core.Rooms.Lobby, ann.Member.Room);
        Assert.Null(holder.TryJoin(Probe.TableName));
        Assert.Null(admin.TryJoin(Probe.TableName, asSpectator: true));
    }

    [Fact]
    public void A_feature_can_refuse_a_join_and_one_that_fails_to_decide_refuses_it_too()
    {
        var ann = server.NewPlayer();
        // Returns 77 for the table and throws for any other room. The thrown error must end as
        // NotAllowed instead of letting Ann in, and it is also recorded as a failure, which the
        // last line clears because the test expects it.
        server.Core.Events.Subscribe<JoinRequested>(join =>
            join.Refuse(join.Room == Table ? 77 : throw new InvalidOperationException())
        );

        Assert.Equal(77, ann.TryJoin(Probe.TableName));
        Assert.Equal(RoomJoinError.NotAllowed, ann.TryJoin(RoomList.SlotsName));
        server.Host.Failures.Clear();
    }

    [Fact]
    public void Features_hear_of_each_move_and_a_second_join_is_no_leaving()
    {
        var ann = server.NewPlayer();
        var hooks = server.Get<Probe>().Hooks;
        hooks.Clear();

        ann.Join(Probe.TableName);
        ann.Join(Probe.TableName);
        server.Host.DropAll();

        // The repeated join adds a second "entered" with no "left" between them. A lost connection
        // gives two entries in this order: leaving the room, then being gone.
        Assert.Equal(
            [
                "left The Lobby JoinedAnotherRoom",
                "entered Probe table",
                "entered Probe table",
                "left Probe table ConnectionLost",
                "gone ConnectionLost",
            ],
            hooks
        );
        Assert.Equal(0, Table.UserCount);
    }
}
