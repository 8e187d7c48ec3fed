/*
 * Plays real hands at a table with scripted computer opponents, from taking a seat and buying in
 * to raising, folding ahead of time and going bust. A test sets the number of opponents first,
 * then often the button, their stacks, their moves or the deck, and only then seats the player, so
 * that the order of play and the amounts are known. Results are read on both sides: from labels
 * and buttons on the felt, and from the room's values and the member's chips. Shared helpers
 * confirm a bet, wait for a dealt hand, and check where the button and the blinds are.
 */
using System.Numerics;
using VelvetAce.Client.Core;
using VelvetAce.Client.Table;
using VelvetAce.Client.Table.Betting;
using VelvetAce.Client.Table.Views;
using VelvetAce.Client.Ui;
using VelvetAce.Harness;
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Lobby;

namespace VelvetAce.Tests.Journeys;

/// <summary>Buying in and betting at the cheapest table: blinds of 100K and 200K, a buy-in of 4M to 20M.</summary>
public sealed class SeatingJourneys : IDisposable
{
    readonly TestCasino casino = new();

    public void Dispose() => casino.Dispose();

    [Fact]
    public void A_newcomer_is_seated_and_shown_the_moves_once()
    {
        casino.WithCallers(2);
        var player = casino.NewMember();
        Tutorials.SetPending(player.Member, Tutorials.EnterTable, true);
        Tutorials.SetPending(player.Member, Tutorials.MakeMove, true);
        player.Launch().UntilLobby().ChooseMode("Texas").Click("Stake1");
        player.UntilTurn();
        Assert.Equal(6_000_000, player.Member.Chips);
        Assert.True(player.ShowsText(player.Lang.TutorialBuradanHamleYap));
        // The hint must not cover any player's panel. Hidden panels are looked up too, since a
        // seat that is empty now may be taken later.
        var hint = player.Find<TutorialHint>("TutorialPanel").Label.Parent!.WorldBounds;
        foreach (var view in player.Felt.SeatViews)
            Assert.False(view.Find("pnlPlayerInfo", includeInactive: true)!.WorldBounds.IntersectsWith(hint));

        player.CheckOrCall();

        // The hint must be gone at the very next turn, and both lessons are marked as done on the
        // server.
        Assert.False(player.UntilTurn().ShowsText(player.Lang.TutorialBuradanHamleYap));
        Assert.False(Tutorials.IsPending(player.Member, Tutorials.EnterTable));
        Assert.False(Tutorials.IsPending(player.Member, Tutorials.MakeMove));
    }

    [Fact]
    public void A_buy_in_beyond_the_balance_leads_to_the_shop_and_one_within_it_to_the_seat()
    {
        casino.WithCallers(0);
        var player = casino.NewGuest(chips: 4_200_000).EnterTable(seats: 9).OpenBuyIn(3);
        // Each press adds 200,000 to the smallest buy-in of 4 million. Two presses make 4.4
        // million, more than the 4.2 million owned, so the button offers chips for sale instead of
        // a seat.
        player.Click("btnBuyinPlus");
        player.Click("btnBuyinPlus");
        Assert.Equal(player.Lang.BuyinPopupBuyChips, player.TextOf("BuyinButton"));
        player.Click("BuyinButton");
        player.Click("ShopWindow/Close");
        Assert.Equal(4_200_000, player.Member.Chips);

        player.Wait(1);
        player.OpenBuyIn(3).Click("btnBuyinPlus");
        player.Click("ToggleTopoff");
        Assert.Equal("$4,200,000", player.TextOf("BuyinAmount"));
        player.Click("BuyinButton");

        player.UntilGone("SitPopupCanvas");
        Assert.Equal((0, 3), (player.Member.Chips, player.SeatNumber));
        // The top-off was clicked once and is now off, so it was on to begin with. The rebuy was
        // left alone and stays on.
        Assert.Equal(
            (1, 0),
            (player.Stage.Preferences.GetInt("AutoRebuy"), player.Stage.Preferences.GetInt("AutoTopOff"))
        );
    }

    [Fact]
    public void Bets_go_out_as_shown_and_a_busted_player_buys_in_again_on_the_held_seat()
    {
        var script = casino.WithCallers(2);
        script.ComputerStack = 20_000_000;
        // The player's two and seven never pair with the board, while the computer's aces make
        // three of a kind with it, so the last raise is sure to be lost.
        casino.StackDeck(own: "s2 h7", computers: "s14 h14 | d3 c8", board: "d14 c13 h9 s4 d11");
        var player = casino.NewGuest(chips: 9_000_000).EnterTable(seats: 9).OpenBuyIn(1);
        // Both switches are turned off, so that going bust opens the buy-in window instead of
        // refilling the stack unasked.
        player.Click("ToggleRebuy");
        player.Click("ToggleTopoff");
        player.Click("BuyinButton");

        player.UntilTurn().Click("btnRaiseActive");
        player.Click("btnRaisePlus");
        Confirm(player, 600_000);

        player.UntilTurn().Click("btnRaiseActive");
        player.Click("btnHalfPot");
        Confirm(player, 800_000);

        player.UntilTurn().Click("btnRaiseActive");
        var slider = player.Find<Slider>("RaiseBarSlider");
        // Drags the handle to the far right, which means the rest of the stack: 4 million less
        // 600,000 and 800,000 leaves 2.6 million.
        player.Drag(slider.ToWorld(new(-110, 0)), slider.ToWorld(new(140, 0)));
        Assert.Equal(player.Lang.Rest, player.TextOf("RaiseBarAmount"));
        Confirm(player, 2_600_000);

        player.UntilShows("SitPopupCanvas");
        player.Click("BuyinButton");
        player.UntilTurn();
        // Two buy-ins of 4 million out of 9 leave 1 million, and the seat is still number 1.
        Assert.Equal((1_000_000, 1), (player.Member.Chips, player.SeatNumber));
    }

    [Fact]
    public void A_chosen_call_is_dropped_by_a_raise_and_check_fold_plays_by_itself()
    {
        var script = casino.WithCallers(3);
        (script.NextButton, script.ComputerStack) = (1, 20_000_000);
        var player = casino.NewGuest().EnterTable(seats: 9).BuyIn(1);
        // The computers sit in 7, 8 and 9. With the button in 1, the blinds fall on 7 and 8, so 9
        // acts just before the player and raises after the call was chosen.
        script.ComputerMove = turn => turn.Seat == 9 ? new(Move.Raise, 1_000_000) : new(Move.Call, 0);

        player.UntilShows("btnCallPassive");
        player.Click("btnCallPassive");
        player.UntilTurn().Wait(1);
        Assert.Equal("Call 1M", player.TextOf("btnCallActive"));

        player.CheckOrCall();
        player.Until(() => player.TableRoom.Int("game") == 1 && player.Shows("btnCheckFoldPassive"));
        // On the next street 9 bets again before the player's turn, so the choice has to end in a
        // fold and not in a check.
        player.Click("btnCheckFoldPassive");

        Assert.True(player.Within(10, () => player.TableRoom.Int("koltuk1_hamle") == (int)Move.Fold));
    }

    [Fact]
    public void A_click_as_the_moves_take_the_place_of_the_ones_chosen_ahead_does_nothing()
    {
        var script = casino.WithCallers(3);
        (script.NextButton, script.ComputerStack) = (1, 20_000_000);
        var player = casino.NewGuest().EnterTable(seats: 9).BuyIn(1);
        player.UntilShows("btnCallAnyPassive");
        // The raise button later appears at this very place, so a click meant for the old button
        // could hit the new one.
        var place = player.Find("btnCallAnyPassive").WorldPosition;

        player.Until(() => player.Shows("btnRaiseActive"));
        player.ClickAt(place);
        Assert.False(player.Shows("RaiseBar"));

        player.Wait(0.3);
        // By now the button takes clicks again and opens the bar. The next click, a tenth of a
        // second later, must not already confirm the raise, so it is still the player's turn.
        player.ClickAt(place);
        player.Wait(0.1);
        player.ClickAt(place);
        player.Wait(1);
        Assert.True(player.IsToAct && player.Shows("RaiseBar"));
    }

    [Fact]
    public void A_click_as_a_raise_changes_the_call_chosen_ahead_does_nothing()
    {
        // Five computers sit in 5 to 9, with the blinds in 5 and 6. The raise comes from 7, and 8
        // and 9 still act before the player, so the call stays a choice made ahead while its
        // amount changes.
        var script = casino.WithCallers(5);
        (script.NextButton, script.ComputerStack) = (1, 20_000_000);
        var player = casino.NewGuest().EnterTable(seats: 9).BuyIn(1);
        var raised = false;
        script.ComputerMove = turn =>
        {
            // Picks the first computer that faces just the big blind before the flop. The flag
            // then keeps the others, and later hands, from raising again.
            var first = !raised && turn.Board.Length == 0 && turn.BetToMatch == turn.BigBlind;
            raised |= first;
            return first ? new(Move.Raise, 1_000_000) : new(Move.Call, 0);
        };
        player.UntilShows("btnCallPassive");
        var place = player.Find("btnCallPassive").WorldPosition;

        player.Until(() => player.Shows("btnCallPassive") && player.TextOf("btnCallPassive") == "Call 1M");
        player.ClickAt(place);

        Assert.False(player.Find<PassiveButton>("btnCallPassive").Selected);
    }

    [Fact]
    public void A_raise_is_raised_again_by_the_slider()
    {
        var script = casino.WithCallers(1);
        script.ComputerStack = 20_000_000;
        script.ComputerMove = _ => new(Move.Raise, 600_000);
        var player = casino.NewGuest().SitAtFirstTable();
        player.CallUntil(() => player.IsToAct && player.TableRoom.Chips("raise_amount") == 600_000);

        player.Click("btnRaiseActive");
        // Clicks the middle of the slider. Twice 600,000 is 1.2 million, and half of the 2.8
        // million above it is 1.4 million.
        player.Click("RaiseBarSlider");

        // Twice the bet, and half of the slider's fourteen big blinds from there to the whole stack of 4M.
        Confirm(player, 2_600_000);
    }

    [Fact]
    public void At_omaha_the_greatest_raise_is_the_pot_and_the_server_takes_it_as_shown()
    {
        var script = casino.WithCallers(2);
        (script.ComputerStack, script.NextButton) = (20_000_000, 9);
        var player = casino.NewGuest(chips: 1_000_000_000).SitAtFirstTable("Omaha").UntilTurn();

        // In the small blind after the button's call: 100K to call, then a raise of the 600K pot.
        player.Click("btnRaiseActive");
        // The middle holds 200,000 from the button, 100,000 and 200,000 from the blinds, and
        // 100,000 more for the call: 600,000. Raising by that over the 200,000 to match gives
        // 800,000.
        Assert.Equal(
            (player.Lang.SlotSceneMaxBet, "$800K"),
            (player.TextOf("btnAllin"), player.TextOf("tmpRaiseBarStepAllIn"))
        );
        player.Click("btnAllin");

        Confirm(player, 800_000);
    }

    [Fact]
    public void A_newcomer_waits_greyed_for_the_big_blind_and_the_button_and_blinds_sit_where_the_server_puts_them()
    {
        // Two computer players are heads-up in seats 8 and 9, with the button in 9, when the player sits down.
        var script = casino.WithCallers(2);
        script.NextButton = 9;
        var player = casino.NewGuest().EnterTable(seats: 9);
        var table = player.Felt;
        // The player has to sit down in mid-hand, so that the hand under way goes on without them.
        player.Until(() => table.Table.Stage == GameStatus.Preflop, seconds: 30);
        player.BuyIn();
        var seat = player.SeatNumber;

        // The big blind goes from 8 to 9, so the newcomer waits for a hand, dealt nothing and greyed.
        UntilDealt(player, handsAfter: 1);
        Assert.Equal(SeatStatus.Sitting, table.Table[seat].Status);
        Assert.True(table.ViewOf(seat).IsFolded);
        Assert.Equal(("", false), (player.OwnCardsOnScreen, player.Shows("PassiveGameButtons")));
        // With two players dealt in, the button is also the small blind.
        AssertButtonAndBlinds(player, button: 8, small: 8, big: 9);

        // Then it comes to them.
        UntilDealt(player, handsAfter: 1);
        player.Until(() => player.OwnCardsOnScreen != "");
        Assert.False(table.ViewOf(seat).IsFolded);
        // The big blind moves on to the newcomer and the small blind to 9, while the button stays
        // in 8. So no one pays the big blind twice or skips the small one.
        AssertButtonAndBlinds(player, button: 8, small: 9, big: seat);
    }

    [Fact]
    public void The_dealer_button_lies_on_the_empty_seat_of_a_small_blind_who_has_left()
    {
        // Three computer players in the highest seats, and the player, once dealt in, in the small blind.
        casino.WithCallers(3);
        var player = casino.NewGuest().SitAtFirstTable();
        var (table, seat) = (player.Felt.Table, player.SeatNumber);
        player.Until(
            () => table.Stage == GameStatus.Preflop && table[seat].RoundBet == table.BigBlind / 2,
            seconds: 180
        );
        // Single throws if two seats have 200,000 in front of them, so this has to be read before
        // anyone calls.
        var lastBig = TableState.SeatNumbers.Single(other => table[other].RoundBet == table.BigBlind);

        player.ChooseFromTableMenu("StandUp");
        player.Until(() => player.SeatNumber == 0);
        UntilDealt(player, handsAfter: 1);

        // The seat is empty and yet holds the button, because the blinds move on by one while the
        // old small blind's place becomes the dealer's.
        Assert.Equal((seat, true), (table.Dealer, table[seat].IsEmpty));
        var nextBig = TableState
            .SeatNumbers.Where(other => !table[other].IsEmpty)
            .MinBy(other => TableCodes.StepsAfter(lastBig, other));
        AssertButtonAndBlinds(player, button: seat, small: lastBig, big: nextBig);
        Assert.True(player.Find<DealerButton>().Active);
    }

    /// <summary>
    /// Counts from the hand on the table at the time of the call, so 1 means the next deal. The two
    /// seconds at the end let the cards, the chip and the blinds come to rest.
    /// </summary>
    static void UntilDealt(TestPlayer player, int handsAfter)
    {
        var table = player.Felt.Table;
        var hand = table.HandId + handsAfter;
        player.Until(() => table.HandId == hand && table.Stage == GameStatus.Preflop, seconds: 60);
        player.Wait(2);
    }

    static void AssertButtonAndBlinds(TestPlayer player, int button, int small, int big)
    {
        var table = player.Felt;
        var chip = player.Find<DealerButton>();
        // The server's seat numbers are turned into places on this player's screen first, and the
        // chip may lie up to one unit off its spot.
        Assert.True(Vector2.Distance(chip.Position, TableLayout.DealerSpot(table.getSeatIndex(button))) < 1);
        string Badge(int seat) =>
            table.Find($"MoveIndicatorActive{table.getSeatIndex(seat)}", includeInactive: true)
                is SeatTourMoveAnimator { Active: true } badge
                ? badge.AmountText
                : "";
        // Hidden badges count as empty, so exactly the two blinds may show an amount. This holds
        // only until another player has bet or called.
        Assert.Equal(("$100K", "$200K"), (Badge(small), Badge(big)));
        Assert.Equal(2, TableState.SeatNumbers.Count(seat => Badge(seat) != ""));
    }

    [Fact]
    public void Two_people_play_a_hand_against_each_other()
    {
        casino.WithCallers(0);
        casino.StackDeck(own: "s14 h14 | s2 h7", board: "d14 c13 h9 s4 d11");
        var ann = casino.NewGuest().EnterTable(seats: 9).BuyIn(1);
        var bob = casino.NewGuest();
        bob.Do(() => bob.Lobby.LoadRoom(ann.Hub.GirilenOda));
        bob.UntilScene(SceneNames.Table);
        bob.BuyIn(2);

        while (ann.TableRoom.Int("game") != (int)GameStatus.New)
        {
            // Whoever has the turn checks or calls until the hand is over. Half a second passes
            // between looks, and a look with nobody to act does nothing.
            new[] { ann, bob }.FirstOrDefault(player => player.IsToAct)?.CheckOrCall();
            casino.Wait(0.5);
        }
        ann.LeaveTable();

        // Leaving brings the stack back to the balance. Two blinds of 200,000 make a pot of
        // 400,000; the gain over 10 million is 188,000, which is Bob's 200,000 less 12,000, or 3%
        // of the pot.
        Assert.Equal(10_188_000, ann.Member.Chips);
    }

    /// <summary>
    /// The total is what the player has bet in this round, not what is added now. The same figure
    /// must stand on the button before the click and in the room's value for the seat after it.
    /// </summary>
    static void Confirm(TestPlayer player, long total)
    {
        Assert.Equal($"{player.Lang.Confirm} ${Functions.paraCevir(total)}", player.TextOf("btnRaiseActive"));
        player.Click("btnRaiseActive");
        player.Until(() => !player.IsToAct);
        Assert.Equal(total, player.TableRoom.Chips($"koltuk{player.SeatNumber}_tm"));
    }
}
