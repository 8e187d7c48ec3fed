/*
 * Checks gifts and chat at a table, as seen in the sender's chips, the room variables and the
 * messages a watcher receives. People are seated or set to watch first, then requests go out
 * through their clients. Chat is limited by rate, so a test that needs its lines accepted must let
 * server time pass between them.
 */
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Server.TableTalk;

namespace VelvetAce.Tests.Server.Poker;

public class TableTalkTests : PokerTest
{
    /// <summary>
    /// In the last case seat 2 names "2,1,1,4,-1,x": the repeat, the empty seat 4 and the two
    /// invalid entries drop out, leaving seats 1 and 2 for 40,000 in all.
    /// </summary>
    [Theory]
    [InlineData(true, "yacht", "1", 0, "")]
    [InlineData(true, "", "1", 0, "")]
    [InlineData(true, "rose", "4", 0, "")]
    [InlineData(false, "rose", "1", 0, "")]
    [InlineData(true, "rose", "2,1,1,4,-1,x", 40_000, "2-1,2-rose")]
    public void A_gift_is_charged_only_for_the_seats_that_it_reaches(
        bool seated,
        string gift,
        string seats,
        long cost,
        string transfer
    )
    {
        Seated(1);
        var sender = seated ? Seated(2) : Watcher();
        var before = sender.Member.Chips;

        sender.Send(
            "gift_al",
            new()
            {
                ["tip"] = 1,
                ["fbs"] = seats,
                ["gift_name"] = gift,
            }
        );

        Assert.Equal((cost, transfer), (before - sender.Member.Chips, sender.Room.Text("gift_transfer")));
    }

    [Fact]
    public void The_history_keeps_the_last_proper_lines_and_hides_those_of_a_blocked_speaker()
    {
        var (ann, bob) = (Seated(3), Watcher());
        foreach (var line in Enumerable.Range(0, 35).Select(number => $"line\n{number}").Concat([" ", new('a', 71)]))
        {
            ann.Send("sohbetgonder", new() { ["yazi"] = line });
            // Without this pause the flood limit would swallow lines and the history would be too
            // short.
            server.Wait(0.5);
        }

        var rows = bob.Ask("sohbet_list").Rows().ToList();
        Assert.Equal(
            (TableChat.LinesKept, "3", "line 5", "line 34"),
            (rows.Count, rows[0][0], rows[0][1], rows[^1][1])
        );

        server.Core.Buddies.SetBlocked(bob.Member, ann.Member, true);
        Assert.Empty(bob.Ask("sohbet_list").Rows());
        Assert.Equal(1, bob.Ask("sohbetkontrol", new() { ["kxid"] = ann.Member.Id }).GetInt("blocked"));
    }

    [Fact]
    public void A_flood_of_lines_is_cut_short_and_silences_nobody_else()
    {
        var (ann, bob) = (Seated(3), Watcher());
        foreach (var speaker in Enumerable.Repeat(ann, 50).Append(bob))
            speaker.Send("sohbetgonder", new() { ["yazi"] = "Hi" });

        // Ann's 50 lines are cut to the burst limit, while Bob's single line still passes because
        // the limit is counted per speaker.
        Assert.Equal(TableChat.MostLinesInBurst + 1, bob.Events<PublicMessage>().Count);
    }

    [Fact]
    public void Computer_players_talk_and_send_gifts_now_and_then()
    {
        Script.Company = 5;
        var watcher = Watcher();

        server.Until(() => watcher.Events<PublicMessage>().Count > 0 && watcher.Room.Text("gift_transfer") != "", 3600);
    }
}
