/*
 * Stores, lists, counts and clears the messages between two members, one row a message in
 * private_messages. Both sides share that row, which has a keep flag for each of them and one read
 * flag for the receiver. Deliver checks the friend and the sender's pace, stores the cleaned text,
 * trims the pair's history and then notifies both. Clear only hides the row from one side until
 * the other has cleared it too. The queries take their parameters from Pair and most of their
 * conditions from the shared constants.
 */
using System.Text.RegularExpressions;
using VelvetAce.Server.Accounts;
using VelvetAce.Server.Friends;
using VelvetAce.Server.Lobby;

namespace VelvetAce.Server.Profiles;

/// <summary>The conversations between friends.</summary>
sealed partial class PrivateMessages : Feature
{
    const int LongestMessage = 300;
    const int LongestHistory = 200;

    /// <summary>The echo to a sender who sends faster than the pace that a member earns.</summary>
    public const string TooFast = "WAIT";
    const string Received = "receiver_id = @viewer AND sender_id = @friend AND receiver_keeps";
    const string Sent = "receiver_id = @friend AND sender_id = @viewer AND sender_keeps";
    const string EitherWay =
        "(receiver_id = @viewer AND sender_id = @friend) OR (receiver_id = @friend AND sender_id = @viewer)";

    ProfileSettings settings = null!;

    // A member earns messages at a steady pace, and may save up a few, so that no one fills the disk.
    Allowance<long> allowances = null!;

    /// <summary>
    /// The lookahead leaves the second bar unconsumed, so it can match in its turn: "a|||b" becomes
    /// "a| | |b".
    /// </summary>
    [GeneratedRegex(@"\|(?=\|)")]
    private static partial Regex BarBeforeBar { get; }

    protected internal override void Start()
    {
        settings = Settings<ProfileSettings>(ProfileSettings.Section);
        // The setting is per minute and becomes a rate per second: the default 60 gives 1.
        allowances = new(Server.Time, settings.MessagesPerMinute / 60, settings.MessagesInARow);
        Handle("msgget", List);
        Handle("msgsend", Deliver);
        Handle("msgOkundu", request => MarkRead(request.Member, Members.ByReferralCode(request.Text("r"))));
        Handle("remove_chat_history", Clear);
        When<CountingMessages>(Count);
        When<DescribingSelf>(own => own.Record["friend_message_count"] = UnreadOf(own.Member));
        When<MemberErased>(erased =>
            Db.Execute("DELETE FROM private_messages WHERE @Id IN (sender_id, receiver_id)", new { erased.Member.Id })
        );
    }

    void List(Request request)
    {
        var friend = Members.Find(request.Text("s"));
        // Descending order makes the limit pick the newest 200. Reverse below then puts them
        // oldest first, so row 1 is the oldest one shown.
        var latest = Db.Query<(long Id, long Sender, long SentAt, string Text)>(
            $"SELECT id, sender_id, sent_at, text FROM private_messages WHERE ({Received}) OR ({Sent}) ORDER BY id DESC LIMIT {LongestHistory}",
            Pair(request.Member, friend)
        );
        MarkRead(request.Member, friend);
        var rows = latest
            .AsEnumerable()
            .Reverse()
            .Select((message, index) => new object[] { index + 1, message.Sender, message.SentAt, message.Text });
        request.Reply("msjliste", new DataObject { ["test"] = "OK" }.WithRows(rows));
    }

    void Deliver(Request request)
    {
        var (sender, friend, text) = (request.Member, Members.Find(request.Text("uid")), Clean(request.Text("msj")));
        // The pattern also catches a friend who was not found. These checks come before TryTake,
        // so a message that cannot be delivered uses up none of the sender's allowance.
        if (text == "" || friend is not { IsOnHold: false } || !Get<Friendships>().AreOnGoodTerms(sender, friend))
        {
            request.Reply("msjgonder", new() { ["test"] = "FAIL" });
            return;
        }
        // A sender over the pace is told so apart, as the friend could still receive the message a moment later.
        if (!allowances.TryTake(sender.Id, Sessions.All.Count))
        {
            request.Reply("msjgonder", new() { ["test"] = TooFast });
            return;
        }
        // The insert must precede the trim below, so that the new message counts among the 200
        // kept. In SQLite, LIMIT -1 means no limit, so OFFSET 200 selects everything older than
        // the newest 200. EitherWay ignores the keep flags, so messages that one side has cleared
        // still take up places.
        Db.Execute(
            "INSERT INTO private_messages (sender_id, receiver_id, text, sent_at) VALUES (@sender, @receiver, @text, @now)",
            new
            {
                sender = sender.Id,
                receiver = friend.Id,
                text,
                now = Now.ToUnixTimeSeconds(),
            }
        );
        // Nobody is shown more, so a pair keeps no more, however long it talks.
        Db.Execute(
            $"DELETE FROM private_messages WHERE id IN (SELECT id FROM private_messages WHERE {EitherWay} ORDER BY id DESC LIMIT -1 OFFSET {LongestHistory})",
            Pair(sender, friend)
        );
        request.Reply("msjgonder", new() { ["test"] = $"OK||{text}" });
        friend.Send("buddy_message", new() { ["sr"] = sender.ReferralCode, ["m"] = text });
    }

    void Clear(Request request)
    {
        // The updates must run before the delete, which removes only rows that neither side keeps.
        // If A clears, B still sees everything; once B clears too, the rows go. Received messages
        // are also marked read because UnreadOf does not look at receiver_keeps and would go on
        // counting hidden ones.
        Db.Execute(
            $"""
            UPDATE private_messages SET receiver_keeps = 0, is_read = 1 WHERE {Received};
            UPDATE private_messages SET sender_keeps = 0 WHERE {Sent};
            DELETE FROM private_messages WHERE receiver_id IN (@viewer, @friend) AND NOT (sender_keeps OR receiver_keeps);
            """,
            Pair(request.Member, Members.Find(request.Text("uid")))
        );
        request.Reply(new() { ["sonuc"] = "success" });
    }

    void MarkRead(Member viewer, Member? friend) =>
        Db.Execute($"UPDATE private_messages SET is_read = 1 WHERE {Received} AND NOT is_read", Pair(viewer, friend));

    /// <summary>
    /// The keep flags in the filter hold messages that the viewer cleared out of both numbers.
    /// </summary>
    void Count(CountingMessages counts) =>
        (counts.Total, counts.Unread) = Db.One<(int, int)>(
            $"SELECT COUNT(*), COUNT(*) FILTER (WHERE receiver_id = @viewer AND NOT is_read) FROM private_messages WHERE ({Received}) OR ({Sent})",
            Pair(counts.Viewer, counts.Friend)
        );

    // Only a listed friend's messages can be opened, so no others may hold the badge up.
    int UnreadOf(Member member) =>
        Members
            .Query("SELECT sender_id FROM private_messages WHERE receiver_id = @Id AND NOT is_read", new { member.Id })
            .CountBy(sender => sender)
            .Where(unread => !unread.Key.IsOnHold && Server.Buddies.AreFriends(member, unread.Key))
            .Sum(unread => unread.Value);

    /// <summary>One line, without the double bar at which the client cuts the echo.</summary>
    static string Clean(string typed)
    {
        // Control characters, line breaks included, become spaces before Trim, so a message made
        // only of them ends up empty and Deliver refuses it. The length is cut first, so the
        // spaces put between bars do not count towards it.
        var line = string.Concat(typed.EnumerateRunes().Take(LongestMessage))
            .Select(letter => char.IsControl(letter) ? ' ' : letter);
        return BarBeforeBar.Replace(string.Concat(line), "| ").Trim();
    }

    /// <summary>
    /// An unknown friend becomes SQL NULL, which equals nothing, so Received and Sent then match no
    /// rows and callers need no check of their own.
    /// </summary>
    static object Pair(Member viewer, Member? friend) => new { viewer = viewer.Id, friend = friend?.Id };
}
