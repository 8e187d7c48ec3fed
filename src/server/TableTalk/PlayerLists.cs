/*
 * Answers a request for the people at a table: SendList gathers them and Row turns each into one
 * line of the reply.
 */
using VelvetAce.Server.Poker.Requests;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Server.TableTalk;

/// <summary>Who sits at a table, and who watches.</summary>
sealed class PlayerLists : TableFeature
{
    protected internal override void Start() => HandleAtTable("playersinroom", SendList);

    static void SendList(Request request, PokerTable table)
    {
        // Union drops repeats, so a seated player who is also in the room gets one row, and the
        // seated come first.
        var everyone = table.Occupants.Select(player => player.Member).Union(table.Room.People);
        var reply = new DataObject { ["report"] = request.Text("report"), ["su"] = request.Text("su") };
        request.Reply(reply.WithRows(everyone.Select(member => Row(member, table.OccupantOf(member))), "user_count"));
    }

    /// <summary>
    /// The values carry no names, so their order is the format. Someone without a seat shows their
    /// own chips instead of a stack, and an empty seat.
    /// </summary>
    static object[] Row(Member member, Occupant? seated) =>
        [
            member.Id,
            member.Name,
            seated?.Stack ?? member.Chips,
            member.SocialId,
            member.Avatar,
            member.Photo,
            member.Vip,
            member.HidesSocialPicture,
            seated is null ? "spectator" : "player",
            seated?.Seat.ToWire() ?? "",
            member.Verified,
        ];
}
