/*
 * Plays whole hands at a table and checks what clients are told, in which order, and where the
 * chips end up. Decks are stacked beforehand so that the winner is known, and moves go through the
 * helpers of PokerTest. Amounts follow from a cut of 3 percent from each pot, a third of which
 * goes to the jar and as much to the big jackpot. Several tests therefore compare exact sums,
 * which change if the cut, the starting jar or the starting stack does.
 */
using System.Text.RegularExpressions;
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Tests.Server.Poker;

public class HandFlowTests : PokerTest
{
    /// <summary>Each update as a line, with amounts in thousands and without the seats' zeroes of a sweep.</summary>
    static List<string> Transcript(TestClient player)
    {
        var lines = new List<string>();
        player.ForgetEvents();
        player.Client.On<RoomUpdate>(update =>
        {
            // Names are sorted, so a line does not depend on the order inside an update; only the
            // order of the updates counts.
            var line = string.Join(
                ' ',
                update.Names.Order(StringComparer.Ordinal).Select(name => $"{name}={update.Room.Variables[name]}")
            );
            // Must run before "koltuk" is removed below, because the pattern needs it to tell the
            // seats' zeroes from others.
            line = Regex.Replace(line, @"koltuk\d_(tm|am|cikamaz|hamle)=0 ?", "");
            // Only the last three zeroes become K, so 11640000 reads 11640K.
            lines.Add(Regex.Replace(line.Replace("koltuk", ""), @"000\b", "K").Trim());
        });
        // The list goes on filling after it is returned, with each update that arrives.
        return lines;
    }

    [Fact]
    public void A_hand_with_a_run_out_and_a_side_pot_goes_out_in_this_order()
    {
        Script.StackDeck(own: "s14 h14 | s13 h13 | s12 h12", board: DryBoard);
        // Unequal stacks make two pots: 3 times 4,000,000 for Ann's aces and 2 times 2,000,000 for
        // Bob's kings. Less 3 percent they pay 11,640,000 and 3,880,000. The 3,000,000 that nobody
        // can match goes back to Cem, which is the 3_chip=3000K below.
        var (ann, bob, cem) = (Seated(1, 4 * Million), Seated(2, 6 * Million), Seated(3, 9 * Million));
        var lines = Transcript(ann);

        Play(ann, "call");
        Play(bob, "call");
        Play(cem, "check");
        Play(bob, "check");
        AllIn(cem);
        Play(ann, "call");
        Play(bob, "call");
        AwaitStage(GameStatus.New);

        Assert.Equal(
            """
            dealer=1 game=0 1_durum=2 2_am=100K 2_chip=5900K 2_durum=2 2_tm=100K 3_am=200K 3_chip=8800K 3_durum=2 3_tm=200K onceki_oyun_id=0 orta_kartlar= oyun_id=1 raise_amount=200K
            queue=1
            1_am=200K 1_chip=3800K 1_hamle=3 1_tm=200K queue=2
            2_am=200K 2_chip=5800K 2_hamle=3 2_tm=200K queue=3
            3_hamle=1 queue=-1
            game=1 orta_kartlar=s2,h7,d9 raise_amount=0
            queue=2
            2_hamle=1 queue=3
            3_am=9000K 3_chip=0 3_hamle=5 3_tm=8800K queue=1 raise_amount=8800K
            1_am=4000K 1_chip=0 1_hamle=5 1_tm=3800K queue=2
            2_am=6000K 2_chip=0 2_hamle=5 2_tm=5800K queue=-1
            game=2 3_am=6000K 3_chip=3000K queue=0 raise_amount=0
            orta_kartlar=s2,h7,d9,c11
            game=3 queue=0 raise_amount=0
            orta_kartlar=s2,h7,d9,c11,s4
            game=4 raise_amount=0
            kazanan_el=0||0||2 kazanan_kartlar=[h7, d9, c11, s13, h13] winner1=2-3880K
            2_chip=3880K
            kazanan_el=0||0||2 kazanan_kartlar=[h7, d9, c11, s14, h14] winner2=1-11640K
            1_chip=11640K
            game=5 1_durum=1 2_durum=1 3_durum=1 kral=1 kral_onceki=0 queue=-1 raise_amount=0 winner1=0 winner2=0
            toplanancanak=4160K toplanancanak_bigjackpot=100160K
            """,
            string.Join('\n', lines)
        );
        Assert.Equal(
            (1, 1, "h7,d9,c11,s14,h14", 11_640_000),
            (ann.Member.HandsPlayed, ann.Member.HandsWon, ann.Member.BestHand, ann.Member.BiggestPot)
        );
    }

    [Fact]
    public void A_turn_runs_out_into_a_check_when_that_is_free_and_else_a_fold()
    {
        var (ann, bob) = (Seated(1), Seated(2));
        Play(ann, "call");
        // Stops just short of the limit to show that the turn is still Bob's, then steps over it.
        // He faces no bet, so the table checks for him.
        server.Wait(Pace.Turn - 0.1);
        Assert.Equal(2, Table.Turn);
        server.Wait(0.2);
        Assert.Equal((int)Move.Check, bob.Room.Int("koltuk2_hamle"));

        Play(bob, "raise", Million);
        // Ann faces a bet this time, so her time running out folds her hand.
        AwaitStage(GameStatus.FinishedFold);

        // The uncalled million is back in Bob's stack, and only his 200,000 from before the flop
        // counts as put in.
        Assert.Equal((9_800_000, 200_000), (bob.Room.Chips("koltuk2_chip"), bob.Room.Chips("koltuk2_am")));
        Assert.Equal("error", ann.Ask("elsonukart").GetString("test"));
        // The pot of 400,000 less 3 percent.
        server.Until(() => bob.Room.Text("winner1") == "2-388000");
    }

    [Fact]
    public void Moves_that_are_early_out_of_turn_or_malformed_change_nothing()
    {
        var (ann, bob, watcher) = (Seated(1), Seated(2), Watcher());
        AwaitStage(GameStatus.Preflop);
        // The stage is already preflop but no turn has begun, so this fold is early. Ann still
        // being among the contenders at the end shows that it was ignored.
        Send(ann, "fold");
        AwaitTurn(ann);
        var lines = Transcript(ann);

        Send(bob, "fold");
        Send(watcher, "fold");
        Send(ann, "check");
        Send(ann, "raise", "1e9");
        Send(ann, "dance");

        // Not one update went out, so the refused moves were not even announced.
        Assert.Empty(lines);
        Assert.Equal(2, Table.Hand!.Contenders.Count());
    }

    [Fact]
    public void Cards_are_told_only_to_their_holder_until_they_are_turned_up()
    {
        Script.StackDeck(own: "s14 h14 | s13 h13 | s12 h12", board: DryBoard);
        var (ann, bob, cem, watcher) = (Seated(1), Seated(2), Seated(3), Watcher());
        AllIn(ann);
        Play(bob, "fold");

        // Cem asks for seat 1 but is told his own cards: the seat in the request does not matter.
        Assert.Equal("s12,h12", cem.Ask("kart_goster", new() { ["koltuk"] = 1 }).GetString("oyuncu_kartlar"));
        Assert.Equal(1, bob.Ask("kart_goster").GetInt("od"));
        Assert.Equal("error", watcher.Ask("kart_goster", new() { ["koltuk"] = 1 }).GetString("sonuc"));
        Assert.Equal("error", cem.Ask("elsonukart").GetString("test"));
        Assert.Matches(@"^(7[5-9]|8\d)-2$", cem.Ask("elgucu").GetString("sonuc"));
        var snapshot = watcher.Ask("masa_oyun_goster", new() { ["koltuk"] = 0 });
        // Searches the watcher's snapshot and all room variables for any ace, king or queen of
        // spades or hearts, which covers all six hole cards.
        Assert.DoesNotMatch(
            @"\b[sh]1[234]\b",
            string.Join(' ', snapshot.Concat(watcher.Room.Variables).Select(entry => entry.Value))
        );
        Assert.Equal(
            (0, 12),
            (snapshot.GetInt("koltuk1_kalan_tur_suresi"), snapshot.GetInt("koltuk3_kalan_tur_suresi"))
        );

        Play(cem, "call");
        AwaitStage(GameStatus.Flop);
        // One entry for each of nine seats. The two who went to the showdown are shown, and Bob,
        // who folded, stays 0.
        Assert.Equal("s14,h14-0-s12,h12-0-0-0-0-0-0", watcher.Ask("elsonukart").GetString("test"));
    }

    [Fact]
    public void Experience_and_a_new_level_come_after_the_table_is_cleared()
    {
        var (ann, bob) = (Seated(1), Seated(2));
        (bob.Member.Experience, bob.Member.VipLevel, bob.Member.VipUntil) = (90, 1, DateTimeOffset.MaxValue);
        Play(ann, "fold");
        server.Until(() => bob.Received("experience").Count > 0);

        var news = bob.Received("experience").Single();
        Assert.Equal(GameStatus.New, Table.Stage);
        // Bob had 90 and gains 30, and the resulting 120 takes him to level 2.
        Assert.Equal([2, 15, 30, 90, 120, 100, 0, 100], news.Select(entry => (int)entry.Value));
        Assert.Equal("2", bob.Received("level_up").Single().GetString("level"));
        Assert.Empty(ann.Received("level_up"));
    }

    [Fact]
    public void Four_of_a_kind_takes_a_quarter_of_the_jar_into_the_stack()
    {
        Script.StackDeck(own: "s14 h14 | s13 h13", board: "d14 c14 h9 s4 s2");
        var (ann, bob) = (Seated(1), Seated(2));
        AllIn(ann);
        Play(bob, "call");

        server.Until(() => ann.Room.Text("koltuk1_cikamaz") == ann.Member.Id.ToWire());
        // The pot of 20,000,000 pays 19,400,000 after the cut. Its 600,000 adds 200,000 to a jar
        // of 4,000,000, and a quarter of 4,200,000 is 1,050,000.
        server.Until(() => ann.Room.Chips("koltuk1_chip") == 19_400_000 + 1_050_000);
        AwaitStage(GameStatus.New);

        // Ann put 10,000,000 of her own into the 20,450,000, so she is up 10,450,000. The seat's
        // variable is back to "0" once the table is cleared.
        Assert.Equal((Balance + 10_450_000, "0"), (ChipsOf(ann), ann.Room.Text("koltuk1_cikamaz")));
        Assert.Equal(8, ann.Received("won_with_high_hand").Single().GetInt("hand_level"));
        Assert.Equal((1, 0), (ann.Member.JackpotsWon, ann.Member.BigJackpotsWon));
    }

    [Fact]
    public void A_royal_flush_leaves_a_big_jackpot_and_a_share_to_collect_once()
    {
        Script.StackDeck(own: "s14 s13 | d2 c2", board: "s12 s11 s10 h4 h9");
        var (ann, bob) = (Seated(1), Seated(2));
        AllIn(ann);
        Play(bob, "call");
        AwaitStage(GameStatus.New);

        var notice = bob.Room.Text("bigjackpot_info").Split("||||");
        Assert.Equal(
            (17, "50100000", Table.Name, ann.Member.Id.ToWire()),
            (notice.Length, notice[1], notice[2], notice[4])
        );
        // A fifth of Ann's 50,100,000 goes to the other player in the hand.
        Assert.Equal("4-10020000", bob.Room.Text("koltuk2_shared_bjp_animation"));

        // The wins have to be stored to be found here, and the service is fetched only after the
        // restart so that it is the new server's.
        server.Host.Restart();
        var jackpots = server.Get<Jackpots>();
        var win = jackpots.Uncollected(ann.Member).Single();
        Assert.Equal(JackpotKind.BigJackpotShare, jackpots.Uncollected(bob.Member).Single().Kind);
        // Collected in this order: Bob gets nothing for Ann's win, Ann gets it once, and her
        // second try gives 0.
        Assert.Equal(
            [0, 50_100_000, 0],
            new[] { bob, ann, ann }.Select(player => jackpots.Collect(player.Member, win.Id))
        );
        // The gain from the pot, the whole jar of 4,200,000 and the big jackpot.
        Assert.Equal(Balance + 9_400_000 + 4_200_000 + 50_100_000, ann.Member.Chips);
    }

    [Fact]
    public void A_failure_in_a_hand_voids_it_and_the_table_plays_on()
    {
        Script.Company = 1;
        // Any move asked of the computer player throws, so the hand breaks in the middle, with
        // Ann's raise already on the table.
        Script.ComputerMove = _ => throw new InvalidOperationException();
        var ann = Seated(1);
        Play(ann, "raise", Million);
        server.Skip(TimeSpan.FromSeconds(4));
        Assert.Single(server.Host.Failures);
        server.Host.Failures.Clear();

        AwaitStage(GameStatus.New);
        // Blind and raise are both returned, so the stack is what she sat down with, and a new
        // hand follows.
        Assert.Equal(10 * Million, ann.Room.Chips("koltuk1_chip"));
        AwaitStage(GameStatus.Preflop);
    }
}
