/*
 * Keeps friendships and blocks in two tables and carries messages between members who are online.
 * A friendship is two rows, one each way, so a lookup needs only one direction; a block is a
 * single row from blocker to blocked. Link and Unlink go through Change, which writes first and
 * then sends both members their new list. Client messages enter through Relay, which makes the
 * checks and then hands over to Send, which makes none.
 */
using VelvetAce.Protocol.Wire;

namespace VelvetAce.Server.Membership;

/// <summary>Who is friends with whom and who has blocked whom, and the messages between friends.</summary>
sealed class BuddyList(ServerCore server)
{
    const int MaxMessageLength = 200;

    public IReadOnlyList<Member> Of(Member member) =>
        server.Members.Query("SELECT buddy_id FROM buddies WHERE member_id = @Id", new { member.Id });

    public bool AreFriends(Member one, Member other) =>
        server.Db.One<bool>("SELECT 1 FROM buddies WHERE member_id = @one AND buddy_id = @other", Pair(one, other));

    /// <summary>Makes two members friends, and refreshes both clients' lists.</summary>
    public void Link(Member one, Member other) =>
        Change("INSERT OR IGNORE INTO buddies VALUES (@one, @other), (@other, @one)", one, other);

    /// <summary>
    /// Both directions go in one statement; a row left behind would keep the friendship alive for
    /// one side.
    /// </summary>
    public void Unlink(Member one, Member other) =>
        Change(
            "DELETE FROM buddies WHERE (member_id = @one AND buddy_id = @other) OR (member_id = @other AND buddy_id = @one)",
            one,
            other
        );

    public bool HasBlocked(Member blocker, Member blocked) =>
        server.Db.One<bool>(
            "SELECT 1 FROM blocks WHERE member_id = @one AND blocked_id = @other",
            Pair(blocker, blocked)
        );

    /// <summary>
    /// Leaves the friendship rows alone, so the two stay in each other's lists and only Relay's
    /// delivery stops. Repeating either setting changes nothing.
    /// </summary>
    public void SetBlocked(Member blocker, Member blocked, bool isBlocked) =>
        server.Db.Execute(
            isBlocked
                ? "INSERT OR IGNORE INTO blocks VALUES (@one, @other)"
                : "DELETE FROM blocks WHERE member_id = @one AND blocked_id = @other",
            Pair(blocker, blocked)
        );

    /// <summary>A buddy message on the server's word. Its data always names the true sender.</summary>
    public void Send(Member from, Member to, string text, string roomName = "") =>
        to.Session?.Send(
            MessageKind.BuddyMessage,
            Compose(from, text, roomName).Merge(new() { [Key.Name] = from.BuddyName })
        );

    /// <summary>
    /// Does nothing for a member who is null or offline.
    /// </summary>
    internal void SendList(Member? member) =>
        member?.Session?.Send(
            MessageKind.BuddyList,
            new() { [Key.Buddies] = Of(member).Select(buddy => buddy.BuddyName).ToArray() }
        );

    /// <summary>Passes on a client's message. Friend requests come from the server alone.</summary>
    internal void Relay(Session session, string buddyName, string text, DataObject data)
    {
        var roomName = data.GetString("roomName", "");
        // Too long a text or room name drops the whole message without an answer: 200 characters
        // pass, 201 do not.
        if (Math.Max(text.Length, roomName.Length) > MaxMessageLength || text.Contains("friend_request"))
            return;
        if (
            session.Member is not { } from
            || server.Members.ByBuddyName(buddyName) is not { } to
            || !AreFriends(from, to)
        )
            return;
        // The echo goes out before the block is looked up, so a blocked sender sees the same as
        // any other.
        session.Send(MessageKind.BuddyMessage, Compose(from, text, roomName).Merge(new() { [Key.Echo] = true }));
        if (!HasBlocked(to, from))
            Send(from, to, text, roomName);
    }

    void Change(string sql, Member one, Member other)
    {
        server.Db.Execute(sql, Pair(one, other));
        SendList(one);
        SendList(other);
    }

    static DataObject Compose(Member from, string text, string roomName) =>
        new()
        {
            [Key.Text] = text,
            [Key.Data] = new DataObject
            {
                ["senderID"] = from.Id.ToWire(),
                ["senderDeviceNo"] = from.BuddyName,
                ["roomName"] = roomName,
            },
        };

    static object Pair(Member one, Member other) => new { one = one.Id, other = other.Id };
}
