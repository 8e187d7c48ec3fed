/*
 * Checks names, pictures, private messages and reports through two connected players, Ann and Bob.
 * xUnit builds a new instance for each test, so each starts with its own server and empty
 * allowances, and Dispose shuts that server down. The helpers at the end send one request and
 * reduce the reply to the value under test; Stored looks into the database, where rows that no
 * reply shows can still be counted.
 */
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Server.Profiles;

namespace VelvetAce.Tests.Server.Profiles;

public sealed class ProfileServerTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestClient ann;
    readonly TestClient bob;

    public ProfileServerTests()
    {
        (ann, bob) = (server.NewPlayer(name: "Ann"), server.NewPlayer(name: "Bob"));
        // Messages pass only between linked members; Eve, who is not linked, is answered FAIL
        // below.
        server.Core.Buddies.Link(ann.Member, bob.Member);
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Bars, line breaks and outer spaces are removed first. If nothing remains, or the name has 21
    /// characters, the old name stays and is sent back.
    /// </summary>
    [Theory]
    [InlineData(" A|n\nna ", "Anna")]
    [InlineData("||", "Ann")]
    [InlineData("123456789012345678901", "Ann")]
    public void A_new_name_is_checked_and_goes_to_the_sender_alone(string typed, string stored)
    {
        // The request carries Bob's id on purpose: the server must go by the connection and rename
        // Ann.
        var reply = ann.Ask(
            "changename",
            new() { ["kxuid"] = bob.Member.Id.ToWire(), ["u_name"] = typed },
            "namechanged"
        );
        Assert.Equal((stored, stored, "Bob"), (reply.GetString("username"), ann.Member.Name, bob.Member.Name));
    }

    [Fact]
    public void An_unknown_avatar_or_flag_and_a_photo_never_uploaded_are_refused()
    {
        var member = ann.Member;
        var before = (member.Avatar, member.Flag, member.Photo);
        (member.VipLevel, member.VipUntil) = (1, server.Core.Now.AddDays(1));
        // The VIP level set above is current, so a missing one cannot be the reason for these
        // refusals.
        ann.Send("changeavatar", new() { ["src"] = "../Cards/back" });
        ann.Send("change_flag", new() { ["u_flag"] = 9999 });
        Assert.Equal("FAIL", ann.Ask("avatar_uploaded").GetString("sonuc"));
        Assert.Equal(before, (member.Avatar, member.Flag, member.Photo));
    }

    [Fact]
    public void A_conversation_belongs_to_its_pair_and_each_clears_only_their_own_copy()
    {
        var eve = server.NewPlayer();
        // The bars come back as "one| | |two", so the text cannot contain the "||" that separates
        // fields in replies such as "OK||later".
        Write(ann, bob, "one|||two");
        Write(bob, ann, "three");
        Assert.Equal("FAIL", Write(eve, bob, "spam"));
        Assert.Empty(History(eve, bob));
        Assert.Equal((1, 1), (Unread(ann), Unread(bob)));

        // Fetching the conversation also marks it read for the one who fetches: Bob's count falls
        // to 0 and Ann's stays at 1.
        Assert.Equal(["one| | |two", "three"], History(bob, ann));
        Assert.Equal((1, 0), (Unread(ann), Unread(bob)));
        // This marks messages read without fetching them, and names the friend by referral code,
        // not by id.
        ann.Send("msgOkundu", new() { ["r"] = bob.Member.ReferralCode });
        Assert.Equal(0, Unread(ann));

        ann.Ask("remove_chat_history", new() { ["uid"] = bob.Member.Id.ToWire() });
        Assert.Equal((0, 2), (History(ann, bob).Length, History(bob, ann).Length));
        bob.Ask("remove_chat_history", new() { ["uid"] = ann.Member.Id.ToWire() });
        // The rows are deleted only once both sides have cleared their copy.
        Assert.Equal(0, Stored("private_messages"));
    }

    [Fact]
    public void A_sender_has_twenty_messages_in_a_row_and_then_earns_one_a_second()
    {
        // ToList sends all 21 messages now; left lazy, they would go out during the comparison.
        var sent = Enumerable.Range(0, 21).Select(number => Write(ann, bob, $"{number}")).ToList();
        Assert.Equal([.. Enumerable.Range(0, 20).Select(number => $"OK||{number}"), "WAIT"], sent);
        Assert.Equal("OK||back", Write(bob, ann, "back"));

        server.Skip(TimeSpan.FromSeconds(1));

        Assert.Equal(("OK||later", "WAIT"), (Write(ann, bob, "later"), Write(ann, bob, "too soon")));
        // The 20 first messages, "back" and "later" make 22; those answered WAIT are not stored.
        Assert.Equal(22, History(bob, ann).Length);
    }

    [Fact]
    public void An_erased_member_leaves_no_messages_or_reports()
    {
        Write(ann, bob, "from Ann");
        Write(bob, ann, "to Ann");
        Report(bob.Member.Id);
        ann.Member.DeleteAt = server.Core.Now;

        // Deletion is due at once but is carried out as time passes. It takes messages in both
        // directions and Ann's report on Bob, who remains a member.
        server.Skip(TimeSpan.FromHours(1));

        Assert.Equal((0, 0), (Stored("private_messages"), Stored("player_reports")));
    }

    [Fact]
    public void A_player_is_reported_once_a_day_and_a_flood_of_reports_is_stopped()
    {
        var others = server.Core.Members.Computers.Select(member => member.Id).ToArray();
        Assert.Equal(("error", 0), Report(ann.Member.Id, 999_999));
        Assert.Equal(
            "error",
            ann.Ask("uye_rapor", new() { ["kisiler"] = $"{others[0]}", ["secenekler"] = "luck" }).GetString("sonuc")
        );
        // The repeated id counts once, so three ids give 2 reports.
        Assert.Equal(("OK", 2), Report(others[0], others[1], others[0]));
        Assert.Equal(("already_reported", 0), Report(others[1]));
        // Two reports are already counted and refused ones are not, so this range brings the total
        // to exactly the daily limit and the next report fails.
        Assert.All(others[2..Complaints.MostReportsADay], id => Assert.Equal(("OK", 1), Report(id)));
        Assert.Equal(("frequent_reports", 0), Report(bob.Member.Id));
    }

    (string?, int) Report(params int[] ids)
    {
        var reply = ann.Ask("uye_rapor", new() { ["kisiler"] = string.Join(',', ids), ["secenekler"] = "makas" });
        return (reply.GetString("sonuc"), reply.GetInt("rc"));
    }

    /// <summary>
    /// The table name goes straight into the SQL, so pass only constants.
    /// </summary>
    int Stored(string table) => server.Core.Db.One<int>($"SELECT COUNT(*) FROM {table}");

    static int Unread(TestClient client) => client.Ask("userinfo").GetInt("friend_message_count");

    /// <summary>
    /// The reply comes under another name than the request, hence the third argument.
    /// </summary>
    static string? Write(TestClient from, TestClient to, string text) =>
        from.Ask("msgsend", new() { ["uid"] = to.Member.Id.ToWire(), ["msj"] = text }, "msjgonder").GetString("test");

    static string[] History(TestClient viewer, TestClient friend) =>
        [.. viewer.Ask("msgget", new() { ["s"] = friend.Member.Id.ToWire() }, "msjliste").Rows().Select(row => row[3])];
}
