using VelvetAce.Client.Core;
using VelvetAce.Client.Table.Betting;
using VelvetAce.Harness;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Tests.Journeys;

public sealed class BettingJourneys
{
    /// <summary>
    /// Ann, Bob and a short computer player at 100K and 200K: on the flop Ann bets 200K, the computer player goes all
    /// in for 300K and Bob calls. The all-in is short of a full raise, so Ann may only fold or call.
    /// </summary>
    [Theory]
    [InlineData("Texas")]
    [InlineData("Omaha")]
    public void After_an_all_in_below_a_full_raise_the_bettor_is_offered_only_a_fold_or_a_call(string mode)
    {
        using var casino = new TestCasino();
        var (ann, bob) = (casino.NewGuest(), casino.NewGuest());

        casino.BetIntoAShortAllIn(mode, bettor: ann, caller: bob);

        Assert.Equal(
            (true, true, false, false),
            (
                ann.Shows("btnFoldActive"),
                ann.Shows("btnCallActive"),
                ann.Shows("btnRaiseActive"),
                ann.Shows("btnAllInActive")
            )
        );
        Assert.Equal(ann.Lang.Call + " 100K", ann.TextOf("btnCallActive"));
        ann.Click("btnCallActive");
        var own = ann.Felt.Table[ann.SeatNumber];
        ann.Until(() => own.Move == Move.Call && own.RoundBet == 300_000);
    }

    /// <summary>The same, but Ann's connection drops during her turn: back at the table, she is offered the same.</summary>
    [Fact]
    public void Back_at_the_table_after_a_dropped_connection_the_bettor_is_still_offered_only_a_fold_or_a_call()
    {
        using var casino = new TestCasino();
        var (ann, bob) = (casino.NewGuest(), casino.NewGuest());
        casino.BetIntoAShortAllIn("Texas", bettor: ann, caller: bob);
        var (room, seat) = (ann.TableRoom.Name, ann.SeatNumber);

        ann.DropConnection();
        ann.Until(() => ann.Reconnected && ann.TableRoom?.Name == room);
        ann.UntilShows("btnCallActive");

        Assert.Equal(
            (seat, true, false, false),
            (ann.SeatNumber, ann.Shows("btnFoldActive"), ann.Shows("btnRaiseActive"), ann.Shows("btnAllInActive"))
        );
    }

    /// <summary>Bob bets on the flop and stands up while Ann thinks: the bet comes back, and Ann may check.</summary>
    [Fact]
    public void A_bet_taken_back_by_one_who_leaves_changes_the_moves_on_offer_during_the_turn()
    {
        using var casino = new TestCasino();
        var (bob, ann) = (casino.NewGuest(), casino.NewGuest());
        casino.ToTheFlopWithAComputer("Texas", bob, ann, 4_000_000, _ => new(Move.Call));
        bob.BetTheBigBlind();
        ann.UntilTurn();
        Assert.Equal(ann.Lang.Call + " 200K", ann.TextOf("btnCallActive"));

        bob.ChooseFromTableMenu("StandUp");

        ann.UntilShows("btnCheckActive", seconds: 2);
        Assert.False(ann.Shows("btnCallActive"));
        Assert.Equal(ann.Lang.BET, ann.TextOf("btnRaiseActive"));
        ann.Click("btnCheckActive");
        ann.Until(() => ann.Felt.Table[ann.SeatNumber].Move == Move.Check);
    }

    /// <summary>
    /// Bob, Ann who bought in for 1M more, and a computer player of 4.4M, at 100K and 200K: on the flop Bob bets 200K,
    /// Ann calls, the computer player raises to 2.6M and Bob folds. Ann's stack is short of the smallest raise that the
    /// row offers, twice the bet, and deeper than the computer player's: her All-in button puts in the whole stack, for
    /// the amount on it, and the part that nobody can match comes back later.
    /// </summary>
    [Fact]
    public void The_all_in_button_books_the_whole_stack_that_it_shows_though_no_rival_can_match_it()
    {
        using var casino = new TestCasino();
        var (bob, ann) = (casino.NewGuest(), casino.NewGuest());
        casino.FaceARaiseShortOfTheStack(bob, ann);

        var own = ann.Felt.Table[ann.SeatNumber];
        var (stack, shown) = (own.RoundBet + own.Stack, Stake(ann, "btnAllInActive"));
        ann.Click("btnAllInActive");
        ann.Until(() => own.Move == Move.Rest);
        Assert.Equal((stack, Dollars(stack)), (own.RoundBet, shown));
    }

    /// <summary>
    /// Bob, Ann who bought in for 1M more, and a computer player of 1.2M: on the flop Bob checks, and stands up while
    /// Ann has the raise bar open. The bar then reaches no further than the computer player, the richest rival left,
    /// and its top is booked as shown.
    /// </summary>
    [Fact]
    public void The_raise_bar_reaches_as_far_as_the_rivals_who_are_left_after_one_stands_up_during_the_turn()
    {
        using var casino = new TestCasino();
        var (bob, ann) = (casino.NewGuest(), casino.NewGuest());
        casino.ToTheFlopWithAComputer("Texas", bob, ann, 1_200_000, _ => new(Move.Call), secondBuysMore: 5);
        bob.Click("btnCheckActive");
        ann.UntilTurn().Click("btnRaiseActive");
        var (table, leaver) = (ann.Felt.Table, bob.SeatNumber);

        bob.ChooseFromTableMenu("StandUp");
        ann.Until(() => !table[leaver].IsInHand);
        ann.Wait(0.5);
        if (!ann.Shows("RaiseBar"))
            ann.Click("btnRaiseActive");
        ann.Click("btnAllin");

        var (computer, own) = (table[TableCodes.MaxSeats], table[ann.SeatNumber]);
        var reach = computer.RoundBet + computer.Stack;
        Assert.Equal(Dollars(reach), Stake(ann, "btnRaiseActive"));
        ann.Click("btnRaiseActive");
        ann.Until(() => own.Move == Move.Raise);
        Assert.Equal(reach, own.RoundBet);
    }

    static string Stake(TestPlayer player, string button) => player.Read(() => player.Find<ActionButton>(button).Stake);

    static string Dollars(long chips) => "$" + Functions.paraCevir(chips);
}
