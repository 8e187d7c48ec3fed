/*
 * Plays poker hands through simulated clients and checks that cards, bets, pots, names and effects
 * on the screen agree with the server. Each test makes its own casino, seats players and, where
 * the outcome matters, fixes the deck, the button or the computers' moves before the hand starts.
 * The clients then act or wait until a stage is reached. AssertScreenEquals does the broad
 * comparison by working out the expected screen from the room's variables, while the other tests
 * look at single effects. The small helpers at the end join rooms, find the server's table and
 * read the cards lying open.
 */
using VelvetAce.Client.Core;
using VelvetAce.Client.Core.Toasts;
using VelvetAce.Client.Core.Widgets;
using VelvetAce.Client.Table;
using VelvetAce.Client.Table.Views;
using VelvetAce.Engine;
using VelvetAce.Engine.Text;
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Tests.Journeys;

public sealed class HandJourneys
{
    /// <summary>
    /// Plays at least six more hands with random moves and compares the whole screen after each
    /// update. The seed drives both the casino and the moves, so a failing case can be run again.
    /// </summary>
    [Theory]
    [InlineData(1, PokerVariant.Texas, 9)]
    [InlineData(2, PokerVariant.Omaha, 5)]
    [InlineData(3, PokerVariant.Texas, 3)]
    [InlineData(4, PokerVariant.Texas, 2)]
    public void After_every_step_of_random_hands_the_screen_says_what_the_server_says(
        int seed,
        PokerVariant variant,
        int seats
    )
    {
        using var casino = new TestCasino(seed: seed);
        var player = casino.NewGuest(chips: 500_000_000);
        Join(player, casino.Get<PokerRooms>().FreeTable(Stakes.Lowest(variant), seats).Name).BuyIn();
        var (table, dice) = (player.Felt, new Random(seed));
        var truth = ServerTableOf(player).Room.Variables;
        var (last, changed) = (table.Table.HandId + 6, false);
        // The listener only raises a flag. The comparison waits for the loop, outside the handling
        // of the update.
        player.Do(() => player.Hub.ListenersOf(table).On<RoomUpdate>(_ => changed = true));

        while (table.Table.HandId < last)
        {
            player.Until(() => changed);
            // The flag is lowered before the animations are played and compared, so an update that
            // arrives meanwhile starts another round instead of being lost.
            changed = false;
            LetAnimationsEnd(player);
            AssertScreenEquals(truth, player);
            // Without an own turn bar the expression is null, which counts as not having the turn
            // just like a bar that stands still.
            if (table.playerTurnBar?.counting != true)
                continue;
            // One turn in eight goes all in. Of the rest a fifth folds, which makes 17.5 percent
            // of the turns, and the remaining 70 percent check or call.
            if (dice.Next(8) == 0)
                player.GoAllIn();
            else if (dice.Next(5) == 0)
                player.Click("btnFoldActive");
            else
                player.CheckOrCall();
        }
    }

    /// <summary>
    /// Measures when the dealer announces a street and when the croupier starts a dealing gesture,
    /// and compares the two lists of times.
    /// </summary>
    [Fact]
    public void The_croupier_deals_as_the_cards_land()
    {
        using var casino = new TestCasino();
        casino.WithCallers(1);
        var player = casino.NewGuest().SitAtFirstTable();
        var (table, croupier) = (player.Felt, player.Find<Croupier>());
        var (streets, gestures, dealing) = (new List<double>(), new List<double>(), false);
        player.Do(() =>
        {
            string[] names = [player.Lang.DealerChatFlop, player.Lang.DealerChatTurn, player.Lang.DealerChatRiver];
            table.DealerSaid += line =>
            {
                if (names.Any(name => line.StartsWith(name + " : ")))
                    streets.Add(player.Stage.Time);
            };
            // Keeps the moment at which dealing begins and not each frame of it: a time is added
            // only when the state was off in the frame before.
            croupier.Attach(
                new EachFrame(() =>
                {
                    if (croupier.IsDealing && !dealing)
                        gestures.Add(player.Stage.Time);
                    dealing = croupier.IsDealing;
                })
            );
        });

        player.CallUntil(() => streets.Count == 3);
        // The last announcement comes before its gesture, so time is left for the river card.
        player.Wait(2);

        var (flop, turn, river) = (streets[0], streets[1], streets[2]);
        // The flop has three cards, 0.4 seconds apart, and the other streets one each. A flop
        // announced at 10.0 expects gestures at 10.3, 10.7 and 11.1.
        double[] expected = [flop + 0.3, flop + 0.7, flop + 1.1, turn + 0.3, river + 0.3];
        // Gestures before the flop belong to the hole cards and are left out. The lists must also
        // be equally long, so an extra gesture fails the test.
        Assert.Equal(expected, gestures.Where(time => time > flop), (one, other) => Math.Abs(one - other) < 0.05);
    }

    /// <summary>
    /// Lets a test look at the stage in each frame by attaching a component that runs the given
    /// step.
    /// </summary>
    sealed class EachFrame(Action step) : Component
    {
        protected override void OnFrame() => step();
    }

    [Fact]
    public void A_watcher_who_enters_during_a_hand_sees_it_as_it_stands()
    {
        using var casino = new TestCasino();
        casino.WithCallers(3);
        var player = casino.NewGuest().SitAtFirstTable();
        var table = player.Felt;
        var watcher = casino.NewGuest();
        player.CallUntil(() => table.Table.Stage == GameStatus.Turn);
        // Stopping at the player's own turn keeps the hand from moving on while the watcher enters
        // and is compared.
        player.UntilTurn();

        Join(watcher, table.Room.Name);
        watcher.Wait(1);

        AssertScreenEquals(table.Room.Variables, watcher);
        // The watcher holds no cards, so none may lie open on that screen during the hand.
        Assert.Empty(watcher.Felt.SeatViews.SelectMany(view => view.ShownCards));
    }

    /// <summary>
    /// The player's own seat goes to view 5 and the others move along. With nine seats and own seat
    /// 2 that is three steps on, so seat 6 goes to 9. With three seats and own seat 2, seat 8
    /// passes 9 and comes to 2. Seat numbers need not run from 1 to the capacity, as seat 5 at a
    /// table for two shows.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 5, 2)]
    [InlineData(3, 8, 2, 8)]
    [InlineData(3, 2, 8, 2)]
    [InlineData(5, 9, 1, 7)]
    [InlineData(5, 9, 7, 3)]
    [InlineData(9, 2, 6, 9)]
    [InlineData(9, 3, 3, 5)]
    [InlineData(6, 2, 6, 6)]
    public void The_table_turns_to_put_the_player_at_the_bottom(int capacity, int own, int seat, int view) =>
        Assert.Equal(view, SeatRotation.ViewOf(seat, own, capacity));

    [Fact]
    public void Unequal_all_ins_run_out_and_the_side_pot_goes_to_another_seat()
    {
        using var casino = new TestCasino();
        var script = casino.WithCallers(1);
        // The computer gets a stack that the other two exceed, so that going all in creates a side
        // pot it cannot win.
        script.ComputerStack = 2_000_000;
        var (ann, bob) = (casino.NewGuest(name: "<b>Ann"), casino.NewGuest());
        ann.SitAtFirstTable();
        var table = ann.Felt;
        Join(bob, table.Room.Name);
        bob.BuyIn();
        List<string> lines = [];
        table.DealerSaid += lines.Add;
        // The deck is set between two hands, so it applies to the next one and not to cards
        // already dealt.
        ann.CallUntil(() => table.Table.Stage == GameStatus.New);
        // Ann gets kings, Bob queens and the computer aces, and the board helps nobody. The aces
        // win the pot the computer has paid into, and Ann's kings win the side pot against Bob.
        casino.StackDeck(own: "s13 h13 | s12 h12", computers: "s14 h14", board: "d2 c7 h9 s4 d11");

        // Either player may be asked first, so whoever has the turn goes all in until nobody is
        // left to act. If the turns end during the wait, no player is found and nothing is
        // clicked.
        while (table.Table.Queue != 0)
        {
            ann.Until(() => ann.IsToAct || bob.IsToAct || table.Table.Queue == 0);
            new[] { ann, bob }.FirstOrDefault(player => player.IsToAct)?.GoAllIn();
            ann.Wait(0.2);
        }
        ann.Wait(0.5);
        // Three players with two cards each make six open cards, and they are turned up before the
        // board is run out.
        Assert.Equal((6, ""), (table.SeatViews.Sum(view => view.ShownCards.Count()), ann.BoardOnScreen));

        ann.UntilText(ann.Lang.SidePot);
        // The side pot is awarded first, so the kings light up before the better aces do.
        Assert.Equal("s13 h13", LitHoleCards(table));
        Assert.Equal("h12 h14 s12 s14", DimHoleCards(table));
        ann.Wait(1.5);
        Assert.Equal("h12 h14 s12 s14", DimHoleCards(table));
        ann.Until(() => table.Table.LastPot == 2);
        Assert.Equal("s14 h14", LitHoleCards(table));
        Assert.Equal(ann.Lang.HandTypePair, ann.TextOf("WinningHandTypeBg"));
        Assert.Contains("Flop : \u200E♦2 ♣7 ♥9", lines);
        // Ann's name contains a tag on purpose. Stripping the markup must leave it in place, which
        // it does only if the name was written as plain text.
        Assert.Contains(lines, line => Markup.Strip(line).StartsWith("<b>Ann : "));

        ann.Until(() => table.Table.Stage == GameStatus.Preflop);
        Assert.Equal("", ann.BoardOnScreen + LitHoleCards(table));
        Assert.False(ann.Shows("WinningHandTypeBg") || ann.Shows<WinnerParticle>() || ann.Shows<KazanilanPot>());
    }

    [Fact]
    public void A_reconnect_on_the_own_turn_brings_back_cards_names_bets_and_buttons()
    {
        using var casino = new TestCasino();
        casino.WithCallers(2);
        casino.StackDeck(own: "s14 h14");
        var player = casino.NewGuest().SitAtFirstTable().UntilTurn();

        // Two seconds of the turn are used up before the connection drops, so that a ring started
        // afresh would differ from the server's time.
        player.Wait(2);
        player.DropConnection();
        player.Until(() => player.Reconnected && player.IsToAct);
        player.Wait(3);

        Assert.Equal("s14 h14", player.OwnCardsOnScreen);
        Assert.True(player.IsToAct);
        // The ring shows the time that the server still gives, not a whole turn.
        var serverLeft = PokerTable.Of(player.Member.Room)!.SecondsLeftInTurn;
        // The ring may run up to 2.5 seconds behind the server but may not promise more time than
        // is left.
        Assert.InRange(player.Felt.playerTurnBar!.SecondsLeft, serverLeft - 2.5, serverLeft);
        AssertScreenEquals(player.TableRoom.Variables, player);
    }

    /// <summary>
    /// Ann stays as a watcher while Bob takes seat 1 after her. Her client must then treat the seat
    /// as someone else's and still turn up his cards at the showdown.
    /// </summary>
    [Fact]
    public void After_a_tip_and_standing_up_the_next_occupant_of_the_view_shows_cards()
    {
        using var casino = new TestCasino();
        casino.WithCallers(2);
        var (ann, bob) = (casino.NewGuest(name: "Ann"), casino.NewGuest());
        var table = ann.EnterTable(seats: 9).BuyIn(1).Felt;
        ann.Click("Croupier");
        ann.Click("BahsisVerBtn");
        ann.UntilText(ann.Lang.TipThanks + " Ann");
        ann.ChooseFromTableMenu("StandUp");

        Join(bob, table.Room.Name);
        // Bob may have to wait for the running hand to end before he is dealt in, hence the long
        // limit.
        bob.BuyIn(1).Until(() => bob.OwnCardsOnScreen != "", 120);
        bob.CallUntil(() => table.Table.LastPot > 0);

        Assert.Equal(bob.OwnCardsOnScreen, TableSteps.Codes(table.ViewOf(1).ShownCards));
        Assert.False(table.ViewOf(1).IsPlayer);
    }

    [Fact]
    public void A_seat_left_at_the_start_of_a_hand_keeps_no_move_badge()
    {
        using var casino = new TestCasino();
        casino.WithCallers(2);
        var player = casino.NewGuest().SitAtFirstTable();
        var table = player.Felt;
        player.Until(() => player.OwnCardsOnScreen != "");
        // The number is kept now, because the player has no seat any more once standing up is
        // done.
        var seat = player.SeatNumber;

        player.ChooseFromTableMenu("StandUp");
        player.Until(() => table.Table[seat].IsEmpty);

        // Ten looks half a second apart cover five seconds, so a badge that a late animation
        // brings back is noticed too.
        for (var moment = 0; moment < 10; moment++)
        {
            player.Wait(0.5);
            Assert.False(player.Shows($"MoveIndicatorActive{table.ViewOf(seat).Index}"));
        }
    }

    [Fact]
    public void Only_a_seated_player_is_offered_the_tip_and_it_goes_with_the_seat()
    {
        using var casino = new TestCasino();
        casino.WithCallers(2);
        var player = casino.NewGuest().EnterTable(seats: 9);
        // The click on the croupier has to wait until the connecting notice is gone from the
        // screen.
        player.UntilGone("ConnectingObj");

        player.Click("Croupier");
        Assert.False(player.Within(1, () => player.Shows("BahsisVerBtn")));

        player.BuyIn(1).Click("Croupier");
        player.UntilShows("BahsisVerBtn");
        player.ChooseFromTableMenu("StandUp");
        // A seat number of 0 means that the player no longer sits.
        player.Until(() => player.SeatNumber == 0, 1);
        Assert.False(player.Shows("BahsisVerBtn"));
    }

    [Fact]
    public void Sitting_down_during_a_hand_takes_names_bets_and_crown_along_and_credits_nobody_with_a_move()
    {
        using var casino = new TestCasino();
        casino.WithCallers(3);
        var ann = casino.NewGuest().SitAtFirstTable();
        var bob = casino.NewGuest();
        // Waits until some seat wears the crown, so that there is one to be moved when the table
        // turns.
        ann.CallUntil(() => ann.Felt.Table.King > 0);
        Join(bob, ann.TableRoom.Name);
        ann.UntilTurn();
        List<string> lines = [];
        // Listening starts after Bob has entered and before he sits, so the list holds just what
        // sitting down causes. Turning the seats redraws the bets, and that must not be announced
        // as new moves.
        bob.Felt.DealerSaid += lines.Add;

        bob.BuyIn(3).Wait(1);

        Assert.Empty(lines);
        Assert.Equal(TableLayout.OwnView, bob.Felt.getSeatIndex(3));
        AssertScreenEquals(ann.TableRoom.Variables, bob);
    }

    [Fact]
    public void A_turn_that_runs_out_sounds_the_alarm_and_folds_and_the_next_hand_is_won_unseen()
    {
        using var casino = new TestCasino();
        var script = casino.WithCallers(2);
        script.NextButton = 1;
        var player = casino.NewGuest().EnterTable(seats: 9).BuyIn(1).UntilTurn();
        var table = player.Felt;

        // The player does nothing, so the fold must come from the clock, within 12.1 seconds.
        player.Until(() => table.playerSeat!.IsFolded, 12.1);
        Assert.Single(player.Heard, sound => sound.Contains("TurnAlarm"));
        Assert.False(player.IsToAct);

        player.Until(() => table.Table.Stage == GameStatus.New);
        // The computers are told to fold once the old hand is over. In the next one the player
        // wins without a showdown, so a winner's effect appears but no hand type.
        script.ComputersAlways(Move.Fold);
        player.CallUntil(() => table.Table.LastPot > 0);

        Assert.Equal(GameStatus.FinishedFold, table.Table.Stage);
        Assert.NotNull(table.playerSeat!.Find<WinnerParticle>());
        Assert.False(player.Shows("WinningHandTypeBg"));
    }

    [Fact]
    public void Four_of_a_kind_wins_the_jar_and_a_royal_flush_the_big_jackpot_too()
    {
        using var casino = new TestCasino();
        casino.WithCallers(2);
        // Each call prepares one hand, in the order of the calls: first four nines, then ten to
        // ace of spades.
        casino.StackDeck(own: "s9 h9", board: "d9 c9 h2 s5 d13");
        casino.StackDeck(own: "s14 s13", board: "s12 s11 s10 h2 d7");
        var player = casino.NewGuest().SitAtFirstTable();
        var table = player.Felt;

        player.CallUntil(() => player.Shows("ChipParticle"));
        Assert.Equal(player.Lang.HandTypeFourOfAKind, player.TextOf("WinningHandTypeBg"));
        // Four of a kind must not set off the big jackpot, so seven seconds are watched before the
        // second prepared hand is played.
        Assert.False(player.Within(7, () => player.Shows("BigJackpotText")));

        player.CallUntil(() => player.Shows("BigJackpotText"));
        var notice = player.Find<NotificationPopupBJP>().WorldBounds;
        // The notice must not cover either of the two jars.
        Assert.All(["btnJackpot", "btnBJP"], jar => Assert.False(player.Find(jar).WorldBounds.IntersectsWith(notice)));
        player.UntilShows("LaserBlast");
        player.UntilShows("LightningBall");
        player.Until(() => table.Table.Stage == GameStatus.Preflop);
        Assert.False(player.Shows("BigJackpotText") || player.Shows("LaserBlast") || player.Shows("LightningBall"));
    }

    [Fact]
    public void A_redraw_brings_back_the_bets_and_in_the_showdown_neither_card_backs_nor_the_pot()
    {
        using var casino = new TestCasino();
        casino.WithCallers(2);
        var player = casino.NewGuest().SitAtFirstTable().UntilTurn();
        player.CheckOrCall();
        player.Wait(0.2);
        // The badge is hidden by hand, so it can come back only through the redraw that follows.
        player.Do(() => player.Find<SeatTourMoveAnimator>("MoveIndicatorActive5").Active = false);

        player.Do(player.Felt.GorselleriTekrarDuzenle);
        player.Wait(0.2);
        Assert.Contains("$200K", player.TextOf("MoveIndicatorActive5"));

        player.CallUntil(() => player.Felt.Table.LastPot > 0);
        // The same redraw during the showdown must not bring back what has already been taken off
        // the table.
        player.Do(player.Felt.GorselleriTekrarDuzenle);
        player.Wait(0.5);

        Assert.Equal((false, false), (player.Shows<SeatCards>(), player.Shows<PotView>()));
    }

    [Fact]
    public void A_run_out_missed_during_a_stall_leaves_no_cards_on_the_next_hand()
    {
        using var casino = new TestCasino();
        casino.WithCallers(1).ComputerStack = 20_000_000;
        var player = casino.NewGuest(chips: 50_000_000).SitAtFirstTable();
        var (truth, table) = (ServerTableOf(player).Room.Variables, player.Felt);
        player.UntilTurn().GoAllIn();
        var hand = table.Table.HandId;

        // With an empty frame function the client stands still while the server plays the hand to
        // its end and starts the next. Setting it back to null lets the client catch up on all the
        // updates at once.
        player.FramePlayer = _ => { };
        player.Until(() => truth.GetInt("oyun_id") > hand);
        player.FramePlayer = null;
        player.Wait(2);

        Assert.Equal((GameStatus.Preflop, ""), (table.Table.Stage, player.BoardOnScreen));
    }

    [Fact]
    public void A_huge_pot_is_counted_exactly_the_crown_flies_and_a_restart_leads_to_the_lobby()
    {
        using var casino = new TestCasino();
        casino.WithCallers(2);
        var player = casino.NewGuest().EnterTable(seats: 9);
        var room = ServerTableOf(player).Room;
        player.UntilGone("ConnectingObj");
        Assert.DoesNotContain(player.Felt.SeatViews, view => view.IsFolded);

        // The variables are set on the server's room without playing a hand. The amount is far
        // above what a 32-bit integer holds, so a narrower type anywhere on the way would show a
        // wrong pot.
        room.Set(new TableUpdate().TotalBet(9, 150_000_000_000).Stage(GameStatus.Flop).King(8, 9).Variables);
        player.Until(() => player.Shows<CrownAnimator>(), 1);
        // After 5.1 seconds the counting must have reached the full amount and the crown must have
        // landed.
        player.Wait(5.1);
        Assert.Equal("$150B", player.Felt.PotObj.tmpPotMiktar.Text);
        Assert.False(player.Shows<CrownFlight>());

        casino.Core.Operator.SetRestarting(room.Name, true);
        player.Click("RestartOk");
        player.UntilScene(SceneNames.Lobby);
    }

    [Fact]
    public void A_move_announced_again_gives_its_word_and_a_blind_is_not_repeated_at_once()
    {
        using var casino = new TestCasino();
        casino.WithCallers(2).NextButton = 1;
        var player = casino.NewGuest().EnterTable(seats: 9).BuyIn(1).UntilTurn();
        // Reading the word also uses it up, which is why seat 9 is asked twice below: first it
        // gives big_blind, then nothing. The order of the calls therefore matters.
        string Word(int seat) => player.Read(() => player.Felt.showTurnMove(seat));

        Assert.Equal(["", "small_blind", "big_blind", ""], [Word(1), Word(8), Word(9), Word(9)]);
        player.GoAllIn();
        player.Wait(0.2);
        Assert.Equal("all_in", Word(1));
    }

    [Fact]
    public void A_lucky_win_shows_on_the_winner_s_seat_and_a_new_language_reaches_the_felt()
    {
        using var casino = new TestCasino();
        casino.WithCallers(2);
        var player = casino.NewGuest().SitAtFirstTable();
        // The title is read before the language changes, so the test needs no Russian text and
        // just waits for a different one.
        var english = player.Felt.PotObj.Title.Text;

        // The notification carries the player's own number, so the effect belongs on the own seat,
        // which is shown as view 5.
        player.Member.Send(
            "notification",
            new()
            {
                ["type"] = "success",
                ["message"] = "Lucky",
                ["lw"] = 1,
                ["kxuid"] = player.Hub.UyeNo,
            }
        );
        player.Member.Send("diller_guncelle", new() { ["dil"] = "ru" });

        player.UntilShows("Seat5/LuckyWinKazananKisiParticle");
        player.Until(() => player.Felt.PotObj.Title.Text != english, 2);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(5)]
    public void The_experience_of_a_hand_shows_under_the_own_seat(int seats)
    {
        using var casino = new TestCasino();
        casino.WithCallers(1);
        var player = casino.NewGuest().EnterTable(seats: seats).BuyIn();
        player.CallUntil(() => player.Shows<XpBar>());
        var bar = player.Find<XpBar>();

        // The plate is found through the name of the own seat's view, so the same check serves
        // tables of different sizes.
        var (plate, xp) = (player.Find($"{player.Felt.playerSeat!.Name}/pnlPlayerInfo").WorldBounds, bar.WorldBounds);
        Assert.InRange(xp.MidX, plate.Left, plate.Right);
        // The bar's bottom edge may stay at most 10 units short of the plate's top edge and may
        // not go past it.
        Assert.InRange(xp.Bottom, plate.Top - 10, plate.Top);
        Assert.False(player.Shows("RoomPlate"));
        // The room's name comes back as the bar goes, not a moment before, when the bar would lie over it.
        var overlapped = false;
        player.Until(
            () =>
            {
                // The flag keeps an overlap seen at any look, even when both are no longer visible
                // together at the end.
                overlapped |= player.Shows<XpBar>() && player.Shows("RoomPlate");
                return player.Shows("RoomPlate");
            },
            seconds: 4
        );
        Assert.False(overlapped, "the bar lay over the room's name");
    }

    /// <summary>
    /// Enters a room by name without taking a seat and returns the player, so that BuyIn can follow
    /// in the same line.
    /// </summary>
    static TestPlayer Join(TestPlayer player, string room)
    {
        player.Do(() => player.Hub.serverClient.JoinRoom(room));
        player.UntilScene(SceneNames.Table);
        return player;
    }

    /// <summary>
    /// Finds the table by the name of the client's room. Single throws if no open table or more
    /// than one has that name, so a mix-up ends the test at once.
    /// </summary>
    static PokerTable ServerTableOf(TestPlayer player) =>
        player.Casino.Get<PokerRooms>().Tables.Single(open => open.Name == player.TableRoom.Name);

    /// <summary>Plays the client alone, while the server's clock stands still.</summary>
    static void LetAnimationsEnd(TestPlayer player)
    {
        // Sixty steps of 0.05 seconds make three seconds of animation on this player's stage.
        for (var frame = 0; frame < 60; frame++)
            player.Stage.Advance(0.05f);
    }

    /// <summary>
    /// The codes are sorted so that the result does not depend on who sits where. LitHoleCards
    /// keeps the order of the seats, which suits a single winner.
    /// </summary>
    static string DimHoleCards(GameManager table) =>
        string.Join(
            " ",
            TableSteps
                .Codes(table.SeatViews.SelectMany(view => view.ShownCards).Where(card => card.IsDim))
                .Split(' ')
                .Order()
        );

    static string LitHoleCards(GameManager table) =>
        TableSteps.Codes(table.SeatViews.SelectMany(view => view.ShownCards).Where(card => card.IsLit));

    /// <summary>
    /// Works out from the room's variables what each seat, the pot, the board and the dealer button
    /// should show, and compares it with the screen. Animations must have ended before the call,
    /// because moving values would differ.
    /// </summary>
    static void AssertScreenEquals(DataObject server, TestPlayer player)
    {
        var table = player.Felt;
        var stage = (GameStatus)server.GetInt("game");
        var isAwarded = server.Text("winner1") != "0";
        var cardsAreUp = ServerTableOf(player).CardsAreUp;
        long pot = 0;
        foreach (var view in table.SeatViews)
        {
            // Builds the name of a seat's variable, such as koltuk3_chip for seat 3.
            string Key(string field) => $"koltuk{view.SeatNumber}_{field}";
            var (stack, bet) = (server.Chips(Key("chip")), server.Chips(Key("tm")));
            var inHand = server.GetInt(Key("durum")) == (int)SeatStatus.InGame;
            // The bet is taken off because it still shows as a badge at the seat: 500 less a bet
            // of 200 adds 300 to the pot. This comes before empty seats are skipped, so the chips
            // of someone who has left still count.
            pot += server.Chips(Key("am")) - bet;
            Assert.Equal(server.Text(Key("oyuncu")) != "0", view.Active);
            if (!view.Active)
                continue;
            Assert.Equal(player.Casino.Core.Members[int.Parse(server.Text(Key("oyuncu")))].Name, view.Username);
            // An empty stack reads as all in just for a player in the hand. Anyone else with no
            // chips gets the plain number.
            Assert.Equal(
                inHand && stack == 0 ? player.Lang.SeatChipAllIn : Functions.currencyFormatter(stack),
                view.StackText
            );
            var isOpen = view.IsPlayer || (inHand && cardsAreUp);
            // Someone who sits but was not dealt in has no hand, and that counts as no cards.
            var held = ServerTableOf(player).OccupantAt(view.SeatNumber)!.Playing?.Cards ?? [];
            Assert.Equal(isOpen ? string.Join(' ', held) : "", TableSteps.Codes(view.ShownCards));
            // Backs are due for players in the hand whose cards are hidden, until the first winner
            // is named.
            Assert.Equal(inHand && !isOpen && !isAwarded, table.BacksOf(view.SeatNumber).All(back => back.Active));
            Assert.Equal(server.GetInt("queue") == view.SeatNumber, view.TurnBar.counting);
            Assert.Equal(server.GetInt("kral") == view.SeatNumber, view.btnTableKing.Active);
            var badge = player
                .FindAll($"MoveIndicatorActive{view.Index}")
                .OfType<SeatTourMoveAnimator>()
                .FirstOrDefault();
            // A seat without a badge and a bet of zero both give an empty text, so they match.
            Assert.Equal(Dollars(bet), badge?.AmountText ?? "");
        }
        // Once a pot is awarded the display must be gone, whatever the seats have paid in.
        Assert.Equal(Dollars(isAwarded ? 0 : pot), table.PotObj.Active ? table.PotObj.tmpPotMiktar.Text : "");
        // Between hands the variables may still hold a board, but the screen must be empty.
        // Otherwise the commas become spaces, so d2,c7,h9 is compared as d2 c7 h9.
        Assert.Equal(
            stage == GameStatus.Idle ? "" : server.Text("orta_kartlar").Replace(',', ' '),
            player.BoardOnScreen
        );
        // A dealer of 0 means that no seat has the button, so there is no position to compare.
        if (server.GetInt("dealer") > 0)
            Assert.Equal(
                TableLayout.DealerSpot(table.getSeatIndex(server.GetInt("dealer"))),
                player.Find<DealerButton>().Position
            );

        // Zero gives an empty text and not $0, because a badge or pot without chips is not shown.
        static string Dollars(long amount) => amount > 0 ? "$" + Functions.paraCevir(amount, 1) : "";
    }
}
