/*
 * Checks the table search through the requests a client sends: stake and table lists, the choice
 * of one table, tournament rooms and entry to private tables. The tests assign the inherited Table
 * before they seat or watch anyone, because those helpers work on that table. Answers are compared
 * with the room variables the client holds and with the server's own tables, so both views must
 * agree. Table names such as Lisbon-8 are expected literally and depend on which tables exist and
 * how full they are.
 */
using VelvetAce.Protocol;
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker;
using VelvetAce.Server.Poker.Requests;

namespace VelvetAce.Tests.Server.Poker;

public class TableFinderTests : PokerTest
{
    /// <summary>
    /// With "er" set the answer names one table in "prte"; the requests without it are read as
    /// rows, one for each table. A capacity of 0 accepts tables of different sizes.
    /// </summary>
    static DataObject Choice(string bigBlind, int capacity, string? variant = "texas") =>
        new()
        {
            ["er"] = "1",
            ["bb"] = bigBlind,
            ["c"] = capacity,
            ["pt"] = variant,
        };

    [Theory]
    [InlineData("texas", 0)]
    [InlineData("omaha", 0)]
    [InlineData("texas", 1)]
    public void Every_listed_stake_has_a_jackpot_and_known_tables_of_each_size_with_company(
        string variant,
        int isPrivate
    )
    {
        // The test seats nobody itself, yet expects occupants at each table below.
        Script.Company = null;
        var player = server.NewPlayer();
        var stakes = player
            .Ask(
                "stake_liste",
                new()
                {
                    ["pt"] = variant,
                    ["tt"] = "",
                    ["pr"] = isPrivate,
                }
            )
            .Rows()
            .ToArray();

        Assert.True(long.Parse(stakes[0][2]) <= server.Core.Switches.StartingChips / 3);
        // The jackpot list arrives along with the stakes, exactly once, and must name the same
        // stakes in the same order.
        Assert.Equal(
            stakes.Select(row => row[0]),
            player.Received("stake_bjp_list").Single().Rows().Select(row => row[1])
        );
        foreach (var stake in stakes)
        {
            var rows = player.Ask("oda_liste", new() { ["bb"] = stake[0], ["pt"] = variant }).Rows().ToArray();
            // Order sorts text here, which matches numeric order only while each size has a single
            // digit.
            Assert.Equal(["2", "3", "5", "9"], rows.Select(row => row[4]).Distinct().Order());
            // The head count shown beside a stake must equal the sum over its tables.
            Assert.Equal(int.Parse(stake[1]), rows.Sum(row => int.Parse(row[5])));
            foreach (var row in rows)
            {
                var room = player.Client.Rooms.Single(room => room.Name == row[0]);
                Assert.Equal(
                    (11, stake[0], variant, 0),
                    (row.Length, room.Text("bigblind"), room.Text("poker_tip"), room.Int("restart"))
                );
                Assert.Equal(isPrivate == 1, room.Name.StartsWith("Private"));
                // Somebody is there and a seat is still free: a table for two must have exactly
                // one occupant, one for nine between 1 and 8.
                Assert.InRange(int.Parse(row[5]), 1, int.Parse(row[4]) - 1);
            }
        }
    }

    [Fact]
    public void The_choice_leads_to_other_people_and_full_tables_are_replaced()
    {
        var player = server.NewPlayer();
        string? Chosen(int capacity) => player.Ask("oda_liste", Choice("200000", capacity)).GetString("prte");
        foreach (var table in Poker.TablesOf(Stakes.Lowest()).Where(table => table.Setup.Capacity == 3))
        {
            // One person is enough to make this table the choice even when size is left open.
            // Seats 2, 5 and 8 then fill it, so the next round starts with no three-seat table
            // left half full by this one.
            Table = table;
            Seated(2);
            Assert.Equal(table.Name, Chosen(0));
            Seated(5);
            Seated(8);
        }

        // With those three-seat tables full, a search for three seats gets Lisbon-8, an open
        // search falls back to Lisbon-1, and four seats match no table.
        Assert.Equal(("Lisbon-8", "Lisbon-1", ""), (Chosen(3), Chosen(0), Chosen(4)));
    }

    [Fact]
    public void A_table_that_the_operator_restarts_is_chosen_for_nobody_until_it_is_released()
    {
        var player = server.NewPlayer();
        string? Chosen() => player.Ask("oda_liste", Choice("200000", 9)).GetString("prte");
        var usual = Chosen()!;
        var later = $"{Stakes.Of(PokerVariant.Texas).ElementAt(1).Name}-1";
        // The two entries cover different cases: a table that the search would pick now, and one
        // at the next stake that this player has not been sent to.
        server.Host.Configure("Operator:RestartingTables:0", usual);
        server.Host.Configure("Operator:RestartingTables:1", later);

        // The search must skip the table at once, before the wait that lets the restart mark reach
        // the rooms.
        Assert.NotEqual(usual, Chosen());
        server.Wait(0.3);
        Assert.Equal(1, player.Client.Rooms.Single(room => room.Name == usual).Int("restart"));
        Assert.True(
            Poker.TablesOf(Stakes.Of(PokerVariant.Texas).ElementAt(1)).Single(t => t.Name == later).IsRestarting
        );

        // Only entry 0 is overwritten, so the other table stays on the list. The search takes the
        // usual table back at once, and its room variable follows after the wait.
        server.Host.Configure("Operator:RestartingTables:0", "");
        Assert.Equal(usual, Chosen());
        server.Wait(0.3);
        Assert.Equal(0, player.Client.Rooms.Single(room => room.Name == usual).Int("restart"));
    }

    [Fact]
    public void A_table_s_search_keeps_its_game_and_never_names_itself()
    {
        Table = Poker.FreeTable(Stakes.Lowest(PokerVariant.Omaha), capacity: 2);
        var player = Watcher();
        // No game is sent, so it has to come from the Omaha table being watched; the answer is
        // another table of that game.
        Assert.Equal("Porto-8", player.Ask("oda_liste", Choice("200000", 2, variant: null)).GetString("prte"));

        string? Tournament(string buyIn, int seats) =>
            player.Ask("sger", new() { ["bb"] = buyIn, ["c"] = seats }).GetString("rn");
        var room = player.Join(Tournament("5000000", 5)!);
        Assert.Equal(("sitngo", 5_000_000, 5), (room.Text("tip"), room.Chips("mingiris"), room.Int("masa_kapasite")));
        // Asked from inside the room, the same search must still find a room, but not the one the
        // player is in.
        Assert.DoesNotContain(Tournament("5000000", 5), new[] { "", room.Name });
        // Buy-in and seats must match exactly: one chip more, or three seats instead of five,
        // finds nothing.
        Assert.Equal(("", "", ""), (Tournament("5000001", 5), Tournament("5000000", 3), Tournament("100000000", 5)));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(40_000_000, 2)]
    public void Private_tables_are_shut_until_an_application_is_accepted(long spentMeanwhile, int decision)
    {
        Table = Poker.FreeTable(Stakes.Lowest(isPrivate: true), capacity: 9);
        var player = server.NewPlayer(Balance);
        DataObject Gate() => player.Ask("prac", new() { ["a"] = "psl" });
        // Reads the newest "userinfo" received, so the request must be sent first; each call also
        // uses up a pending decision.
        int ToldDecision()
        {
            player.Member.Send("userinfo", new() { ["uid"] = player.Member.Id.ToWire() });
            return player.Received("userinfo")[^1].GetInt("pra_result");
        }
        Assert.Equal("private", player.Ask("erpc", new() { ["r"] = Table.Name }).GetString("sonuc"));
        Assert.Equal(RoomJoinError.NotAllowed, player.TryJoin(Table.Name));
        Assert.Equal(0, server.NewPlayer(Million).Ask("prac").GetInt("cafp"));

        player.Ask("pra");
        Assert.NotEqual("", Gate().GetString("i_air"));
        // The chips go after the application and before the review. Spending 40,000,000 turns
        // decision 1 into 2, so the balance must still suffice when the review falls due.
        server.Core.Ledger.TryDebit(player.Member, spentMeanwhile, "test");
        server.Skip(PrivateRoomGate.ReviewTime);

        var isAccepted = decision == 1;
        // The decision is told once: the first call returns it and the second returns 0.
        Assert.Equal((decision, 0), (ToldDecision(), ToldDecision()));
        Assert.Equal((isAccepted, isAccepted), (Gate().GetInt("pm") == 1, Gate().GetString("i_rr") == ""));
        Assert.Equal(isAccepted, player.TryJoin(Table.Name) is null);
    }
}
