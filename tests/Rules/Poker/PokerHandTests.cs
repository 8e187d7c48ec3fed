/*
 * Plays scripted and random poker hands and checks whose turn it is, what may be bet, what a
 * leaver takes back and who is paid. Start deals a hand, Play feeds it a string of moves, and the
 * test compares the state of the hand with expected numbers. The hand itself carries the state, so
 * moves have to come in turn, and Settle comes last, once the hand is decided. One property test
 * drops the scripts and lets StepAtRandom drive thousands of hands, counting the chips after each
 * step.
 */
using CsCheck;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Tests.Rules.Poker;

public class PokerHandTests
{
    /// <summary>
    /// Five community cards with no pair, no straight and no three of a suit. They go behind the
    /// hole cards in a stacked deck, so the hole cards decide who wins.
    /// </summary>
    const string DryBoard = "s2 h7 d9 c11 s4";

    /// <summary>Seats count from 1, which has the button; unless a test says otherwise, the blinds are 10 and 20.</summary>
    static PokerHand Start(
        long[] stacks,
        string? cards = null,
        PokerVariant variant = PokerVariant.Texas,
        long bigBlind = 20
    )
    {
        // Index counts from 0 and seats from 1, so the first stack belongs to seat 1, the button.
        var seats = stacks.Index().ToDictionary(seat => seat.Index + 1, seat => seat.Item);
        // Without cards the deck is shuffled from a fixed seed, so a failing case fails again with
        // the same cards. Given cards are dealt as written: the pot cases rely on two for seat 1,
        // two for seat 2 and so on, then the board.
        var deck = cards is null ? Deck.Shuffled(new Random(1)) : Card.ParseMany(cards);
        return new PokerHand(variant, seats, button: 1, bigBlind, Deal.From(deck, seats.Keys, variant));
    }

    /// <summary>Plays moves in turn: a move's name, a number for a raise to that total, or "|" for the next street.</summary>
    static PokerHand Play(PokerHand hand, string moves)
    {
        // Each move is played by whoever is to act, so a script cannot act out of turn, and a move
        // that the hand refuses fails the test on the spot. Numbers are tried first, which lets
        // "-5" through as a raise. A script must not go on with a move when nobody is to act, as
        // ToAct is null then.
        foreach (var word in moves.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (word == "|")
                hand.NextStreet();
            else if (long.TryParse(word, out var total))
                Assert.True(hand.Act(hand.ToAct!.Seat, Move.Raise, total));
            else
                Assert.True(hand.Act(hand.ToAct!.Seat, Enum.Parse<Move>(word, ignoreCase: true)));
        return hand;
    }

    /// <summary>
    /// A null seat means that nobody has a decision left. With stacks of 500 and 8 the small blind
    /// of 10 already covers the 8 that the big blind can post, so the turn is null; with 15 seat 1
    /// still owes 5 and must act. In the last case seat 2 is all in for 100 and called, and the
    /// chips seat 1 has left find no opponent on the next street.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 500, 500 }, "", 1, "heads-up the button opens")]
    [InlineData(new long[] { 500, 500 }, "call", 2, "the big blind keeps its option")]
    [InlineData(new long[] { 500, 500 }, "call check |", 2, "heads-up the button is last after the flop")]
    [InlineData(new long[] { 500, 500, 500, 500 }, "", 4, "the seat after the big blind opens")]
    [InlineData(new long[] { 500, 500, 500 }, "call fold check |", 3, "a folded seat is skipped")]
    [InlineData(new long[] { 500, 500, 500 }, "call call 60", 1, "a raise goes round again")]
    [InlineData(new long[] { 500, 8 }, "", null, "the small blind already covers a short big blind")]
    [InlineData(new long[] { 500, 15 }, "", 1, "but not one that is above it")]
    [InlineData(new long[] { 500, 100 }, "call rest call |", null, "a lone stack has nobody to bet against")]
    public void The_turn_goes_to(long[] stacks, string moves, int? seat, string why) =>
        Assert.True(Play(Start(stacks), moves).ToAct?.Seat == seat, why);

    /// <summary>Three players in seats 1 to 3, with the button on an empty seat or no small blind.</summary>
    [Theory]
    [InlineData(9, 1, 2, "", 3, 30, "a dead button: the seat after the big blind opens")]
    [InlineData(9, 1, 2, "call call check |", 1, 60, "and the seat after the dead button is first after the flop")]
    [InlineData(2, null, 3, "", 1, 20, "a dead small blind: only the big blind is posted")]
    [InlineData(2, null, 3, "call call check |", 3, 60, "and the big blind is first after the flop")]
    public void With_dead_blinds_the_turn_goes_to(
        int button,
        int? small,
        int big,
        string moves,
        int seat,
        long pot,
        string why
    )
    {
        // Seat 9, the button of the first two cases, is not among these. The pot is compared
        // together with the turn because it shows which blinds were posted: 30 with both, 20
        // without the small one, and 60 once all three are in for 20.
        var seats = new Dictionary<int, long>
        {
            [1] = 500,
            [2] = 500,
            [3] = 500,
        };
        var deal = Deal.From(Deck.Shuffled(new Random(1)), seats.Keys, PokerVariant.Texas);
        // The blinds are handed over explicitly, since Start names only a button and leaves them
        // to follow from it.
        var hand = Play(new PokerHand(PokerVariant.Texas, seats, new Blinds(button, small, big), 20, deal), moves);
        Assert.True((hand.ToAct?.Seat, hand.Pot) == (seat, pot), why);
    }

    /// <summary>
    /// "70" lifts the 20 by 50, so the next raise goes to at least 120 even when 71 is asked for.
    /// After a raise to 100, which adds 80, an all-in of 130 adds only 30, and seat 1's try at 400
    /// leaves the bet at 130; an all-in of 180 adds the full 80, and the 400 stands. Play asserts
    /// that Act accepts each of these moves, so an amount out of range is adjusted, not refused.
    /// </summary>
    [Theory]
    [InlineData(PokerVariant.Texas, 500, "21", 40, "too small a raise becomes the minimum")]
    [InlineData(PokerVariant.Texas, 500, "-5", 40, "so does a negative one")]
    [InlineData(PokerVariant.Texas, 500, "70 71", 120, "a re-raise is at least the last raise")]
    [InlineData(PokerVariant.Texas, 500, "9999", 500, "the stack is the limit")]
    [InlineData(PokerVariant.Texas, 500, "call call check | 1", 20, "a bet is at least the big blind")]
    [InlineData(PokerVariant.Omaha, 500, "9999", 70, "Omaha stops at the pot plus twice the bet")]
    [InlineData(PokerVariant.Texas, 130, "100 call rest 400", 130, "a short all-in does not reopen the betting")]
    [InlineData(PokerVariant.Texas, 180, "100 call rest 400", 400, "a full one does")]
    [InlineData(PokerVariant.Texas, 130, "call fold rest 400", 130, "nobody could answer the raise")]
    public void The_bet_becomes(PokerVariant variant, long thirdStack, string moves, long bet, string why) =>
        Assert.True(Play(Start([500, 500, thirdStack], variant: variant), moves).BetToMatch == bet, why);

    /// <summary>At 50 and 100: the largest raise is a call followed by a raise of the whole pot, own blind counted once.</summary>
    [Theory]
    [InlineData(new long[] { 5000, 5000 }, "", 300, "heads-up the small blind opens to three big blinds")]
    [InlineData(new long[] { 5000, 5000 }, "call", 300, "the big blind raises a limp by the two blinds")]
    [InlineData(new long[] { 5000, 5000, 5000 }, "", 350, "the button has no bet of its own yet")]
    [InlineData(new long[] { 5000, 5000, 5000 }, "call", 400, "the small blind after a limp")]
    [InlineData(new long[] { 5000, 5000, 5000 }, "350", 1150, "the small blind re-raises a pot-sized open")]
    [InlineData(new long[] { 5000, 5000, 5000 }, "call call check | 300", 1200, "after the flop, against a bet")]
    [InlineData(new long[] { 5000, 5000, 5000 }, "call call check |", 300, "after the flop, the first bet")]
    [InlineData(new long[] { 320, 5000, 5000 }, "", 320, "the stack still caps it")]
    public void The_Omaha_pot_limit_is(long[] stacks, string moves, long limit, string why)
    {
        // The limit is the bet to match plus the pot as it stands after the call. Against an open
        // of 350 the pot is 500 and the small blind calls 300 more, which makes 800, so it may
        // raise to 350 + 800 = 1150.
        var hand = Play(Start(stacks, variant: PokerVariant.Omaha, bigBlind: 100), moves);
        Assert.True(hand.Options.MaxRaiseTo == limit, $"{why}: {hand.Options.MaxRaiseTo}");

        // Asks for more than any stack or limit here, to show that Act enforces the same number
        // that Options announces.
        hand.Act(hand.ToAct!.Seat, Move.Raise, 99_999);
        Assert.True(hand.BetToMatch == limit, why);
    }

    /// <summary>
    /// One who leaves folds, and the part of their bet that nobody has matched comes back to their stack. The bet to
    /// match and the smallest raise of the one to act then fall with it.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 500, 500, 500 }, "call call check | check 100", 3, 20, 0, 20L, "an unanswered bet, whole")]
    [InlineData(new long[] { 500, 200 }, "rest call", 1, 200, 200, null, "an all-in, down to the short call")]
    [InlineData(new long[] { 500, 500, 500 }, "100 call", 1, 100, 100, 180L, "not a raise that someone called")]
    [InlineData(new long[] { 500, 500, 500 }, "call 300", 2, 20, 20, 40L, "a raise above the blind, down to it")]
    [InlineData(new long[] { 500, 500, 500 }, "", 3, 10, 20, 40L, "the big blind above the small, but not the bet")]
    [InlineData(
        new long[] { 2000, 2000, 2000, 2000 },
        "call call call check | 60 120 600",
        4,
        140,
        120,
        180L,
        "the last full raise that is left"
    )]
    [InlineData(
        new long[] { 2000, 2000, 2000, 2000 },
        "call call call check | 60 200 600",
        4,
        220,
        200,
        340L,
        "the raise to what is left is itself the last full raise, not the smaller one before it"
    )]
    [InlineData(
        new long[] { 2000, 2000, 180, 2000 },
        "call call call check | 60 call call call | 300 call",
        2,
        180,
        100,
        120L,
        "an earlier street's raise is gone with its street, though only a short call is left of this one's"
    )]
    public void A_leaver_takes_back_what_nobody_matched(
        long[] stacks,
        string moves,
        int leaver,
        long lost,
        long bet,
        long? smallestRaise,
        string why
    )
    {
        // On the flop of the "60 120 600" case seat 4 has raised to 600 and the next highest bet
        // is 120, so 480 goes back. With the 20 from before the flop it loses 140. The bet to
        // match falls to 120, and the last full raise, from 60 to 120, makes the smallest raise
        // 180.
        var hand = Play(Start(stacks), moves);

        hand.Forfeit(leaver);

        var player = hand[leaver];
        // TotalBet counts all streets, and whatever is not in it must be back in the stack. Seats
        // count from 1 and the array from 0, hence the minus one.
        Assert.True((player.Folded, player.TotalBet, player.Stack) == (true, lost, stacks[leaver - 1] - lost), why);
        Assert.True(hand.BetToMatch == bet, $"{why}: the bet to match is {hand.BetToMatch}");
        // A null smallest raise stands for a hand in which nobody is left to act, as after the
        // heads-up all-in. Otherwise the options of the next player are compared.
        Assert.True(hand.ToAct is null ? smallestRaise is null : hand.Options.MinRaiseTo == smallestRaise, why);
    }

    /// <summary>
    /// On the flop seat 2 bets, seat 3 raises fully and seat 4 raises again, then leaves: what is left of the round is
    /// the bet and the full raise over it, which still lets seat 2 raise once the turn comes back.
    /// </summary>
    [Fact]
    public void A_raise_taken_back_leaves_open_the_betting_that_the_raise_before_it_opened()
    {
        // After the flop seat 2 opens, so the bets of 60, 120 and 600 belong to seats 2, 3 and 4.
        var hand = Play(Start([2000, 2000, 2000, 2000]), "call call call check | 60 120 600");

        hand.Forfeit(4);
        // This call is seat 1's. It brings the turn back to seat 2, which has 60 in and faces 120.
        Play(hand, "call");

        Assert.Equal(2, hand.ToAct!.Seat);
        Assert.True(hand.Options is { CanRaise: true, IsClosed: false, MinRaiseTo: 180 }, $"{hand.Options}");
    }

    /// <summary>
    /// Heads-up, the button raises to 200, all in or not: a stack that only covers the call may not raise, and is not
    /// told that the betting is closed to it either, as it could do no more in any case.
    /// </summary>
    [Theory]
    [InlineData(500, 200, false, false, 180, "a stack exactly the call")]
    [InlineData(500, 201, true, false, 180, "a chip more")]
    [InlineData(500, 150, false, false, 130, "a stack short of the call")]
    [InlineData(200, 200, false, false, 180, "exactly the call of an all-in")]
    [InlineData(200, 201, false, true, 180, "more than an all-in that nobody can raise")]
    public void Only_a_stack_above_the_call_may_raise(
        long buttonsStack,
        long bigBlindsStack,
        bool canRaise,
        bool isClosed,
        long toCall,
        string why
    )
    {
        // The big blind already has 20 in, so 180 is the full call, and a stack of 150 can add
        // only its last 130. With 201 against an all-in of 200 it has a chip to spare but no
        // opponent who could answer a raise, so the betting is reported as closed.
        var options = Play(Start([buttonsStack, bigBlindsStack]), "200").Options;

        Assert.True(
            (options.CanRaise, options.IsClosed, options.ToCall) == (canRaise, isClosed, toCall),
            $"{why}: {options}"
        );
    }

    [Fact]
    public void Illegal_moves_change_nothing()
    {
        var hand = Start([500, 500, 500]);

        // Three refusals: seat 2 is out of turn, seat 1 cannot check while it owes 20, and None is
        // no move. The turn, the pot of both blinds and the three contenders must then be as they
        // were dealt.
        Assert.False(hand.Act(2, Move.Fold));
        Assert.False(hand.Act(1, Move.Check));
        Assert.False(hand.Act(1, Move.None));
        Assert.Equal((1, 30, 3), (hand.ToAct!.Seat, hand.Pot, hand.Contenders.Count()));
    }

    /// <summary>
    /// Expected pots read "seats:amount", side pot first. With 100, 300 and 900 all in, the main
    /// pot is 3 x 100 and the side pot 2 x 200, and the 600 that nobody matched returns to seat 3;
    /// pots with the same winner are paid as one, 700. A rake of 3 percent is reckoned on the whole
    /// 777 and rounded down to 23: the main pot gives 9 and the side pot 14. In the split of 135
    /// the odd chip goes to seat 3, the first winner after the button.
    /// </summary>
    [Theory]
    [InlineData(
        new long[] { 500, 500, 500 },
        "s3 h5 d3 h6 c3 h8",
        "200 fold fold",
        0,
        "1:50",
        new long[] { 530, 490, 480 }
    )]
    [InlineData(
        new long[] { 100, 300, 900 },
        "s14 h14 s13 h13 s12 h12",
        "rest rest rest",
        0,
        "2:400 1:300",
        new long[] { 300, 400, 600 }
    )]
    [InlineData(
        new long[] { 100, 300, 900 },
        "s12 h12 s13 h13 s14 h14",
        "rest rest rest",
        0,
        "3:700",
        new long[] { 0, 0, 1300 }
    )]
    [InlineData(
        new long[] { 111, 333, 900 },
        "s14 h14 s13 h13 s12 h12",
        "rest rest rest",
        3,
        "2:430 1:324",
        new long[] { 324, 430, 567 }
    )]
    [InlineData(
        new long[] { 45, 45, 45 },
        "s14 h13 d3 h5 d14 c13",
        "rest call call",
        0,
        "3,1:135",
        new long[] { 67, 0, 68 }
    )]
    public void The_pots_go_to(long[] stacks, string holes, string moves, int rake, string pots, long[] after)
    {
        var hand = Play(Start(stacks, $"{holes} {DryBoard}"), moves);
        // Players who are all in make no more moves, so the remaining streets are dealt until the
        // hand is decided. After two folds it already is, and the loop does not run.
        while (!hand.IsDecided)
            hand.NextStreet();

        var awards = hand.Settle(rake)
            .Select(pot => $"{string.Join(',', pot.Shares.Select(share => share.Seat))}:{pot.Amount}");

        Assert.Equal(pots, string.Join(' ', awards));
        Assert.Equal(after, hand.Players.OrderBy(player => player.Seat).Select(player => player.Stack));
    }

    /// <summary>
    /// Covers two to nine stacks of 1 to 400 chips, so blinds that a player cannot pay in full,
    /// uneven all-ins and several side pots come up without being written out.
    /// </summary>
    [Fact]
    public void Any_hand_ends_and_keeps_every_chip() =>
        Gen.Select(Gen.Long[1, 400].Array[2, 9], Gen.Enum<PokerVariant>(), Gen.Int[0, 5], Gen.Int)
            .Sample(
                (stacks, variant, rake, seed) =>
                {
                    // The generated seed drives both the shuffle and the moves, so one sample's
                    // numbers are enough to repeat a failing hand.
                    var random = new Random(seed);
                    var hand = Start(stacks, Card.Join(Deck.Shuffled(random)), variant);
                    for (var steps = 0; !hand.IsDecided; steps++)
                    {
                        // A hand that never gets decided would loop for ever. Refused moves count
                        // as steps too, so the bound leaves ample room for them.
                        Assert.InRange(steps, 0, 1_000);
                        StepAtRandom(hand, random);
                        // Chips only move between the stacks and the pot, so their sum holds after
                        // each step, refused moves and leavers included.
                        Assert.Equal(stacks.Sum(), hand.Pot + hand.Players.Sum(player => player.Stack));
                        // Also guards Forfeit: when a leaver's bet shrinks, the bet to match may
                        // not fall below what another player has put in on this street.
                        Assert.All(hand.Players, player => Assert.InRange(player.StreetBet, 0, hand.BetToMatch));
                    }

                    var awards = hand.Settle(rake);

                    // Only the rake leaves the table, and the integer division rounds it down. Pot
                    // is read after Settle, so it must still hold the amount that the rake was
                    // taken from.
                    Assert.Equal(stacks.Sum() - hand.Pot * rake / 100, hand.Players.Sum(player => player.Stack));
                    Assert.InRange(awards.Count, 1, TableCodes.MaxPots);
                    Assert.DoesNotContain(awards.SelectMany(pot => pot.Shares), share => hand[share.Seat].Folded);
                },
                iter: 3_000,
                threads: 1
            );

    static void StepAtRandom(PokerHand hand, Random random)
    {
        // About one step in 25 is somebody leaving, whether or not it is their turn or they have
        // already folded. The other moves may be illegal or have amounts that are negative or
        // beyond the stack. Act's answer is ignored here, because the caller checks the state
        // after a refusal as well.
        if (random.Next(25) == 0)
            hand.Forfeit(random.Next(hand.Players.Count) + 1);
        else if (hand.ToAct is { } player)
            hand.Act(player.Seat, (Move)random.Next(1, 6), random.Next(-10, 200));
        else
            hand.NextStreet();
    }
}
