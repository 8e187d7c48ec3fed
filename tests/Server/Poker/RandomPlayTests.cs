/*
 * Plays long random sessions on cash and Sit & Go tables and checks the books after each step.
 * ActAtRandom lets one of four people do something, often at the wrong moment, the server's time
 * moves on by up to a second, and CheckTheChips compares the table, the room variables and the
 * ledger. At the end everyone drops out, and no seat or held chip may remain.
 */
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Core;
using VelvetAce.Server.Poker;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Tests.Server.Poker;

public class RandomPlayTests : PokerTest
{
    [Theory]
    [InlineData(PokerVariant.Texas, 9, false)]
    [InlineData(PokerVariant.Texas, 2, false)]
    [InlineData(PokerVariant.Omaha, 5, false)]
    [InlineData(PokerVariant.Texas, 5, true)]
    public void People_who_come_go_and_move_at_random_never_stall_a_table_or_lose_a_chip(
        PokerVariant variant,
        int seats,
        bool isTournament
    )
    {
        // Undoes the base class's zero, so that computer players come to the table too.
        Script.Company = null;
        Table = isTournament ? Poker.FreeSitAndGo(5 * Million, seats) : Poker.FreeTable(Stakes.Lowest(variant), seats);
        // Seeded by the number of seats, so a failing case makes the same choices when run again.
        var random = new Random(seats);
        TestClient[] people = [.. Enumerable.Range(0, 4).Select(_ => Watcher(1_000 * Million))];

        for (var step = 0; step < 2_500; step++)
        {
            ActAtRandom(people[random.Next(people.Length)], random);
            server.Skip(TimeSpan.FromSeconds(random.NextDouble()));
            CheckTheChips();
        }

        foreach (var person in people)
            person.Disconnect();
        // Long enough for the seats of the absent to be given up at either kind of table.
        server.Wait(Pace.TournamentAbsence + 1);
        Assert.Empty(Table.Occupants);
        // Equal only if the ledger holds nothing more for them at this table.
        Assert.All(people, person => Assert.Equal(person.Member.Chips, ChipsOf(person)));
        // Guards against a run that passes because hardly a hand was played.
        Assert.InRange(Table.HandId, 20, int.MaxValue);
    }

    void ActAtRandom(TestClient person, Random random)
    {
        // Someone offline or in another room can only come back. Otherwise 1 in 100 drops, 1 goes
        // to the lobby, 1 stands up, 27 try to sit and 70 send a move, whether or not it is their
        // turn.
        var chance = random.Next(100);
        if (!person.Member.IsOnline)
            person.Reconnect();
        else if (person.Member.Room != Table.Room)
            person.Join(Table.Name);
        else if (chance < 1)
            person.Disconnect();
        else if (chance < 2)
            person.Join(RoomList.LobbyName);
        else if (chance < 3)
            person.Ask("kalk");
        else if (chance < 30)
            Sit(
                person,
                random.Next(1, 10),
                random.NextInt64(Table.Setup.MinBuyIn, Table.Setup.MaxBuyIn + 1),
                chance % 2 == 0,
                chance % 3 == 0
            );
        else
            Send(
                person,
                random.GetItems(["fold", "check", "call", "call", "raise"], 1)[0],
                random.NextInt64(8 * Million).ToWire()
            );
    }

    void CheckTheChips()
    {
        // Reads what the clients are shown, not the table's own state.
        long Shown(int seat, string field) => long.Parse(Table.Room.Variables.Require<string>($"koltuk{seat}_{field}"));
        Assert.Empty(server.Host.Failures);
        Assert.True(Table.Turn < 1 || Table.Turn == Table.Hand?.ToAct?.Seat);
        foreach (var player in Table.Occupants)
        {
            // The stack still includes what is bet in the hand: 10M with 200,000 bet shows as 9.8M
            // and 200,000. Once the hand is decided the two may differ, so it is left out.
            if (Table.Hand is not { IsDecided: true })
                Assert.Equal(
                    player.Stack,
                    Shown(player.Seat, "chip") + (player.Playing is null ? 0 : Shown(player.Seat, "am"))
                );
            if (!player.IsComputer && Table is CashTable)
                Assert.Equal(player.Stack, server.Core.Ledger.Held(player.Member, Table.Name));
        }

        // Each value ends in the chips paid, after its last hyphen. Together they may not exceed
        // the bets less the rake.
        var announced = Enumerable
            .Range(1, TableCodes.MaxPots)
            .Select(pot => Table.Room.Variables.Require<string>($"winner{pot}"));
        var pot = TableUpdate.AllSeats.Sum(seat => Shown(seat, "am"));
        Assert.InRange(
            announced.Sum(winner => long.Parse(winner.Split('-')[^1])),
            0,
            pot - pot * Table.RakePercent / 100
        );
    }
}
