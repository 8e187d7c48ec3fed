/*
 * Checks who posts the blinds, who has the button and who waits as players come and go between
 * hands. The scripted tests describe events and expected hands as text: PlayHands has DealtHand
 * describe each hand from the room's variables, lets Happen carry out that hand's events, and ends
 * it with PlayOut. The random test has no expected text; it stirs a crowd with StirAtRandom and
 * checks rules that must hold for any two hands in a row. The people by seat are shared by the
 * scripted steps, and the order of describing, changing and finishing a hand must be kept.
 */
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Membership;
using VelvetAce.Server.Poker;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Tests.Server.Poker;

public class BlindTests : PokerTest
{
    /// <summary>
    /// Clients by the seat they took. An entry stays when its player stands up or drops, so that
    /// "^3" finds the client that "~3" disconnected; sitting down on the seat replaces it.
    /// </summary>
    readonly Dictionary<int, TestClient> people = [];

    /// <summary>
    /// The events are given hand by hand, split by "|": the first part before the first deal, and each of the others
    /// while its hand is played. "+3" sits down at seat 3, "-3" stands up, "3>6" moves to seat 6, "x3" loses everything
    /// in that hand, "~3" drops the connection and "^3" comes back. The first to sit has the first button.
    /// Each hand is shown as it is dealt: D the button, S the small blind, B the big blind, w seated but not dealt in,
    /// and after "&gt;" the first to act. Everyone else folds, or calls the one who loses everything.
    /// </summary>
    [Theory]
    [InlineData(
        "+3 +5 +7 | +4 | | |",
        "3D 5S 7B >3 | 3B 4w 5D 7S >5 | 3S 4B 5 7D >5 | 3D 4S 5B 7 >7",
        "a newcomer between the button and the blinds waits for the big blind"
    )]
    [InlineData(
        "+3 +5 +7 | -3 | |",
        "3D 5S 7B >3 | 5B 7DS >7 | 5DS 7B >5",
        "the button leaves and the table goes heads-up: the last big blind posts the small one"
    )]
    [InlineData(
        "+3 +5 +7 | -7 | |",
        "3D 5S 7B >3 | 3B 5DS >5 | 3DS 5B >3",
        "the big blind leaves and the table goes heads-up"
    )]
    [InlineData(
        "+1 +2 +3 +4 | -4 | |",
        "1D 2S 3B 4 >4 | 1B 2D 3S >2 | 1S 2B 3D >3",
        "the next big blind leaves: it goes to the one after"
    )]
    [InlineData(
        "+1 +3 +5 +7 | -5 | |",
        "1D 3S 5B 7 >7 | 1 3D 7B >1 | 1B 3 5D 7S >3",
        "the big blind leaves: nobody posts the small blind, and then the button is dead on an empty seat"
    )]
    [InlineData(
        "+1 +3 +5 +7 | -3 | |",
        "1D 3S 5B 7 >7 | 1 3D 5S 7B >1 | 1B 5D 7S >5",
        "the small blind leaves: the button stays dead on the seat it would go to"
    )]
    [InlineData(
        "+1 +2 +3 | +4 | |",
        "1D 2S 3B >1 | 1 2D 3S 4B >1 | 1B 2 3D 4S >2",
        "a newcomer where the big blind goes next is dealt in at once"
    )]
    [InlineData(
        "+1 +2 +4 +6 | 6>3 | | |",
        "1D 2S 4B 6 >6 | 1B 2D 3w 4S >2 | 1S 2B 3w 4D >4 | 1D 2S 3B 4 >4",
        "the next big blind cannot skip it by moving to a seat that it has passed"
    )]
    [InlineData(
        "+1 +2 +3 | 3>4 | | |",
        "1D 2S 3B >1 | 1B 2DS 4w >2 | 1DS 2B 4w >1 | 1D 2S 4B >1",
        "nor post it twice by moving to the seat after"
    )]
    [InlineData(
        "+2 +5 | +4 | |",
        "2DS 5B >2 | 2B 4w 5DS >5 | 2S 4B 5D >5",
        "heads-up a newcomer waits for the big blind as well"
    )]
    [InlineData(
        "+1 +2 +3 +4 | ~4 | ^4 | | |",
        "1D 2S 3B 4 >4 | 1B 2D 3S 4w >2 | 1S 2B 3D 4w >3 | 1D 2S 3B 4w >1 | 1 2D 3S 4B >1",
        "one who is away when the big blind passes waits for it to come round again"
    )]
    [InlineData(
        "+4 +6 | -6 +5 | |",
        "4DS 6B >4 | 4B 5DS >5 | 4DS 5B >4",
        "a newcomer who joins the last one left is dealt in at once"
    )]
    [InlineData(
        "+1 +3 +5 +7 +9 | -3 -5 | | |",
        "1D 3S 5B 7 9 >7 | 1 3D 7B 9 >9 | 1 5D 7S 9B >1 | 1B 7D 9S >7",
        "both blinds leave at once: the button is dead twice, and the small blind once"
    )]
    [InlineData(
        "+1 +3 +5 +7 +9 | -1 -3 | |",
        "1D 3S 5B 7 9 >7 | 3D 5S 7B 9 >9 | 5D 7S 9B >5",
        "the button and the small blind leave at once"
    )]
    [InlineData(
        "+1 +3 +5 +7 | +6 -5 | |",
        "1D 3S 5B 7 >7 | 1 3D 6B 7 >7 | 1 3 5D 6S 7B >1",
        "the big blind leaves and a newcomer sits in the seat after it"
    )]
    [InlineData(
        "+1 +3 +5 | -3 -5 +4 +6 | | |",
        "1D 3S 5B >1 | 1D 4S 6B >1 | 1B 4D 6S >4 | 1S 4B 6D >6",
        "newcomers who join the only player left are all dealt in"
    )]
    [InlineData(
        "+1 +3 +5 | -1 -3 +2 +4 +6 -5 | |",
        "1D 3S 5B >1 | 2D 4S 6B >2 | 2B 4D 6S >4",
        "and so are newcomers at a table that all its players have left"
    )]
    public void The_blinds_go_round_as_players_come_and_go(string events, string hands, string why)
    {
        // The text before the first "|" is no hand, so "+3 +5 +7 | +4 | | |" gives five parts and
        // four hands. Blank parts must stay, as each is a hand without events.
        var byHand = events.Split('|');
        // Takes the seat out of the first event: "+3" gives 3.
        Script.NextButton = int.Parse(byHand[0].Split(' ', StringSplitOptions.RemoveEmptyEntries)[0][1..]);
        var played = PlayHands(byHand);
        // On failure the message shows the case and the hands as they were really dealt, in the
        // same notation, to compare with the expected text.
        Assert.True(hands == played, $"{why}: {played}");
    }

    [Theory]
    [InlineData(
        "+1 +3 +5 +7 +9 | x5 | | |",
        "1D 3S 5B 7 9 >7 | 1 3D 7B 9 >9 | 1 3 5D 7S 9B >1 | 1B 3 7D 9S >3",
        "the big blind is out"
    )]
    [InlineData(
        "+1 +3 +5 +7 +9 | x7 x9 | | |",
        "1D 3S 5B 7 9 >7 | 1B 3D 5S >3 | 1S 3B 5D >5 | 1D 3S 5B >1",
        "two are out, and the button is the first to act three-handed"
    )]
    [InlineData(
        "+1 +3 +5 +7 +9 | x1 x3 x5 | |",
        "1D 3S 5B 7 9 >7 | 7B 9DS >9 | 7DS 9B >7",
        "heads-up the last big blind does not post it again"
    )]
    public void A_sit_and_go_moves_the_blinds_on_as_players_are_out(string events, string hands, string why)
    {
        Table = Poker.FreeSitAndGo(5 * Million, capacity: 5);
        // Every case of this test seats 1 first, so the first button is fixed.
        Script.NextButton = 1;
        var played = PlayHands(events.Split('|'));
        Assert.True(hands == played, $"{why}: {played}");
    }

    /// <summary>
    /// People sit down, stand up, drop and come back at random while hands are folded round, with or without computer
    /// players who call everything, go broke and give their seats to others. Nobody posts the big blind
    /// twice running, heads-up the button posts the small blind, and a newcomer's first hand is as the big blind unless
    /// the table needed them to play at all.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 2)]
    [InlineData(5, 2)]
    public void At_random_nobody_posts_the_big_blind_twice_or_comes_in_without_it(int seed, int company)
    {
        (Script.Company, Script.ComputerStack) = (company, 2 * Million);
        // Computers that call everything go broke sooner or later, which the last check of this
        // test relies on.
        Script.ComputersAlways(Move.Call);
        // Six seats for seven people, so seats are contested even without computer players.
        Table = Poker.FreeTable(Stakes.Lowest(), capacity: 6);
        // The seed makes a run's choices repeatable, so a failing case can be run again.
        var random = new Random(seed);
        TestClient[] crowd = [.. Enumerable.Range(0, 7).Select(_ => Watcher(1_000 * Million))];
        // What the checks remember between hands: everyone ever dealt in, those dealt in to the
        // last hand seen, its big blind and its id.
        var (everDealt, lastDealt, lastBig, lastHand) = (
            new HashSet<Occupant>(),
            new HashSet<Occupant>(),
            (Member?)null,
            0
        );
        var checkedHands = 0;

        for (var step = 0; step < 3_000; step++)
        {
            StirAtRandom(crowd[random.Next(crowd.Length)], random);
            server.Wait(0.5);
            // Seen within half a second of the deal, before the first turn.
            if (Table.Hand is not { Blinds: var blinds } || Table.HandId == lastHand)
                continue;
            var dealt = Table.Occupants.Where(player => player.Playing is not null).ToHashSet();
            var big = Table.OccupantAt(blinds.Big)!;
            // The seat named as the big blind must really have the whole blind in front of it.
            Assert.Equal(Table.BigBlind, big.Playing!.StreetBet);
            // Compares only if the table's previous hand is the one seen last. If a hand was
            // missed in between, the remembered big blind and players would be out of date and the
            // rules below would not apply to them.
            if (Table.Room.Variables.GetInt("onceki_oyun_id") == lastHand && lastHand > 0)
            {
                Assert.NotEqual(lastBig, big.Member);
                // A newcomer may be dealt in without the big blind only if at most one player of
                // the last hand is still there, as the table could not have played otherwise. With
                // two who stayed the count is 2 and the check fails.
                foreach (var newcomer in dealt.Where(player => !everDealt.Contains(player) && player != big))
                    Assert.InRange(dealt.Intersect(lastDealt).Count(player => player != newcomer), 0, 1);
                checkedHands++;
            }
            if (dealt.Count == 2)
                Assert.Equal(Table.BigBlind / 2, Table.OccupantAt(blinds.Button)!.Playing!.StreetBet);

            // Must come after the checks: merged earlier, this hand's newcomers would already
            // count as dealt in and none would be tested.
            everDealt.UnionWith(dealt);
            (lastDealt, lastBig, lastHand) = (dealt, big.Member, Table.HandId);
        }
        // Guards against a run that passes because hardly any pair of hands was compared.
        Assert.InRange(checkedHands, 50, int.MaxValue);
        // More computer players dealt in than the table keeps at once proves that some were
        // replaced. Without company the count is 0, which is not above 0, so both sides are false.
        Assert.Equal(company > 0, everDealt.Count(player => player.IsComputer) > company);
    }

    /// <summary>
    /// Does at most one thing for one person. One roll from 0 to 99 decides, and the branches are
    /// tried in order: a seated person stands up on 0 to 3 and drops on 4 or 5, so the one to act
    /// folds on 6 to 69 and calls on 70 to 99. Someone offline comes back on 0 to 19.
    /// </summary>
    void StirAtRandom(TestClient person, Random random)
    {
        var chance = random.Next(100);
        var seat = person.Member.Seat?.Number;
        if (!person.Member.IsOnline)
        {
            if (chance < 20)
            {
                person.Reconnect();
                person.Join(Table.Name);
            }
        }
        else if (seat is null && chance < 10 && Table.FreeSeats.Length > 0)
            Sit(person, random.GetItems(Table.FreeSeats, 1)[0], 10 * Million);
        else if (seat is not null && chance < 4)
            person.Ask("kalk");
        else if (seat is not null && chance < 6)
            person.Disconnect();
        else if (seat == Table.Turn)
            Send(person, chance < 70 ? "fold" : "call");
    }

    /// <summary>Plays a hand for each part of the events after the first, and shows each as it is dealt.</summary>
    string PlayHands(string[] byHand)
    {
        var shown = new List<string>();
        foreach (var (index, part) in byHand.Index())
        {
            var happenings = part.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var losers = happenings.Where(happening => happening[0] == 'x').Select(Seat).ToHashSet();
            // The deck has to be stacked before the hand is dealt, so the losers are picked out
            // ahead of the other events.
            if (losers.Count > 0)
                StackDeckAgainst(losers);
            // Describes the hand before its events happen, since they change who sits where.
            if (index > 0)
                shown.Add(DealtHand());
            foreach (var happening in happenings.Where(happening => happening[0] != 'x'))
                Happen(happening);
            if (index > 0)
                PlayOut(losers);
        }
        return string.Join(" | ", shown);
    }

    /// <summary>
    /// Drops the leading sign: "x5" gives 5.
    /// </summary>
    static int Seat(string happening) => int.Parse(happening[1..]);

    void Happen(string happening)
    {
        // Only a move such as "6>3" splits in two; every other event gives one piece and goes on
        // to the switch.
        if (happening.Split('>') is [var from, var to])
        {
            var mover = people[int.Parse(from)];
            mover.Ask("kalk");
            // The reply names the seat taken, so a move refused by the table fails here and not
            // later as a puzzling row of blinds.
            Assert.Equal($"xxsuccessxx{to}xx", Sit(mover, int.Parse(to), 10 * Million));
            (people[int.Parse(to)], people[int.Parse(from)]) = (mover, null!);
            return;
        }

        var seat = Seat(happening);
        switch (happening[0])
        {
            case '+':
                people[seat] = Seated(seat, Table.Setup.MinBuyIn);
                break;
            case '-':
                people[seat].Ask("kalk");
                break;
            case '~':
                people[seat].Disconnect();
                break;
            case '^':
                people[seat].Reconnect();
                people[seat].Join(Table.Name);
                break;
        }
    }

    /// <summary>The losers of the next hand, which is yet to be dealt, hold the worst cards.</summary>
    void StackDeckAgainst(HashSet<int> losers)
    {
        // Enough for four others and three losers; one more would make Dequeue throw. On the board
        // below no loser makes a pair, so each pair beats them.
        var (pairs, worst) = (
            new Queue<string>(["c5 h5", "c6 h6", "c9 h9", "c10 h10"]),
            new Queue<string>(["h7 c8", "d7 s8", "c7 h8"])
        );
        // Hands out cards in the order of the occupants: with 1, 3, 5, 7 and 9 seated and 5 to
        // lose, seat 5 gets "h7 c8" and the others get pairs of 5, 6, 9 and 10.
        var holes = Table.Occupants.Select(player => (losers.Contains(player.Seat) ? worst : pairs).Dequeue());
        Script.StackDeck(own: string.Join(" | ", holes), board: "d14 c13 s12 s4 d3");
    }

    string DealtHand()
    {
        var handId = Table.HandId;
        // Waits for a higher id than the present one, so the last hand cannot be taken for the new
        // one, and for a turn, so that the first to act is known.
        server.Until(() => Table.HandId > handId && Table.Turn > 0, what: "a hand and its first turn");
        var room = Table.Room.Variables;
        string Field(int seat, string field) => $"{room[TableUpdate.SeatKey(seat, field)]}";
        var blind = Table.BigBlind;
        var seats = TableUpdate
            .AllSeats.Select(seat =>
            {
                var tm = WireText.Parse(Field(seat, "tm"));
                // The roles come from what clients are told: the "dealer" variable and each seat's
                // bet, where half a big blind is S and a whole one is B. Heads-up one seat can be
                // both, as in "5DS".
                var roles =
                    (room.GetInt("dealer") == seat ? "D" : "")
                    + (tm == blind / 2 ? "S" : "")
                    + (tm == blind ? "B" : "")
                    + (Field(seat, "oyuncu") != "0" && Field(seat, "durum") != "2" ? "w" : "");
                // An empty seat is left out unless it has a role, which is how a dead button shows
                // up, like "5D" after seat 5 has left.
                return Field(seat, "oyuncu") != "0" || roles != "" ? $"{seat}{roles}" : "";
            })
            .Where(seat => seat != "");
        return $"{string.Join(' ', seats)} >{Table.Turn}";
    }

    /// <summary>Everyone folds, except the losers, who go all-in, and the richest player left, who calls them.</summary>
    void PlayOut(HashSet<int> losers)
    {
        // Chosen before the betting, while the stacks still show who can best cover an all-in. If
        // nobody but losers is left this is null and matches no seat.
        var caller = Table
            .Occupants.Where(player => player.Playing is not null && !losers.Contains(player.Seat))
            .MaxBy(player => player.Stack)
            ?.Seat;
        while (Table.Hand is { IsDecided: false })
        {
            // Between turns no seat is to act, so this waits for a turn or the end of the hand;
            // the loop then checks again which it was.
            server.Until(() => Table.Turn > 0 || Table.Hand is not { IsDecided: false }, limitSeconds: 300);
            var seat = Table.Turn;
            if (seat < 1)
                continue;
            // A player who dropped sends nothing, and the wait below lasts until the table moves
            // on without them.
            if (people[seat].Member.IsOnline)
            {
                var move =
                    losers.Contains(seat) ? "raise"
                    : losers.Count > 0 && seat == caller ? "call"
                    : "fold";
                // An amount beyond any stack makes a loser's raise an all-in.
                Send(people[seat], move, long.MaxValue.ToWire());
            }
            // Without this wait the loop could send a second move for the same turn.
            server.Until(() => Table.Turn != seat, what: $"seat {seat} to move");
        }
        // Stops while the next hand is still undealt, as its deck may have to be stacked first and
        // DealtHand counts from the present id.
        AwaitStage(GameStatus.New);
    }
}
