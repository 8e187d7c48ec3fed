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
}
