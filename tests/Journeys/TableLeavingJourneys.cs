/*
 * Drives simulated guests into a seat and out of it again, by their own choice, by idling, by
 * refusals and by cut connections, and checks where the chips, the seat and the screen end up. The
 * tests act through the guest's buttons, or through the server behind its back, then poll with the
 * Until methods, because results reach the client some time after the act. Balances are read in
 * two places: player.Member holds the server's view and player.Hub the client's. Where no hand is
 * played, 10,000,000 is the sum that must be whole again.
 */
using VelvetAce.Client.Core;
using VelvetAce.Client.Core.Screens;
using VelvetAce.Harness;
using VelvetAce.Server.Core;
using VelvetAce.Server.Poker;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Tests.Journeys;

/// <summary>The ways away from a table, chosen or not, and its menus.</summary>
public sealed class TableLeavingJourneys : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each fact and each theory row, so rooms filled,
    /// decks stacked and handlers subscribed here do not reach the next case.
    /// </summary>
    readonly TestCasino casino = new();

    public void Dispose() => casino.Dispose();

    [Fact]
    public void Switching_tables_standing_up_and_leaving_return_the_stack()
    {
        // Without callers nobody plays a hand against the guest, so the exact starting sum can be
        // expected after each way out.
        casino.WithCallers(0);
        var player = casino.NewGuest().SitAtFirstTable();
        var first = player.TableRoom.Name;

        player.ChooseFromTableMenu("SimilarTable");
        // The hub's room name changes only once the move has gone through, so the balance is read
        // after the old seat is given up.
        player.Until(() => player.Hub.GirilenOda != first);
        Assert.Equal(10_000_000, player.Member.Chips);

        player.Wait(0.1);
        // The move does not bring a seat with it: the guest has to buy in again before there is a
        // stack to stand up with, and once more before leaving.
        player.BuyIn().ChooseFromTableMenu("StandUp");
        player.Until(() => player.Hub.USerChipAmount == 10_000_000);

        player.Wait(1);
        player.BuyIn().LeaveTable();
        Assert.Equal(10_000_000, player.Member.Chips);
    }

    [Fact]
    public void A_player_who_lets_eight_turns_run_out_is_stood_up_and_told_why()
    {
        casino.WithCallers(2);
        var player = casino.NewGuest().SitAtFirstTable();
        // The number in the notice is taken from the table's own limit, so the text must name the
        // count that the server really uses.
        var notice = player.Member.Text("poker.stood_up_idle", ("turns", CashTable.MissedTurnLimit));

        // The guest never acts, so its turns run their full time, with two callers playing in
        // between. The 900 s are the longest wait allowed, not a fixed pause.
        player.UntilText(notice, seconds: 900);

        Assert.Equal(0, player.SeatNumber);
        Assert.True(player.CanClick("btnSit1"));
        // Hands were played here and may have cost blinds, so the client is compared with the
        // server instead of with a fixed sum.
        player.Until(() => player.Hub.USerChipAmount == player.Member.Chips);
    }

    [Theory]
    [InlineData("window")]
    [InlineData("server")]
    public void The_stack_comes_back_once_when_the_game_is_cut_short(string closed)
    {
        casino.WithCallers(0);
        var player = casino.NewGuest().SitAtFirstTable();

        // A restart leaves the client running, and it has to find its way back alone. A closed
        // window has no client at all until Launch, so the time in between is passed on the
        // casino.
        if (closed == "server")
            casino.Server.Restart();
        else
        {
            player.Close();
            // Longer than a seat is kept, so the stack has gone back to the balance before the
            // game is opened again.
            casino.Wait(70);
            player.Launch();
        }

        player.UntilScene(SceneNames.Lobby);
        // An exact sum catches both mistakes: a lost stack leaves less than 10,000,000, and one
        // paid back twice leaves more.
        player.Until(() => player.Hub.USerChipAmount == 10_000_000);
        // Only the player who chose to close knows where the seat went.
        Assert.Equal(closed == "server", player.ShowsText(player.Lang["lobby.tableLost"]));
    }

    [Fact]
    public void Restoring_the_window_keeps_the_turn_and_the_cards()
    {
        casino.WithCallers(2);
        var player = casino.NewGuest().SitAtFirstTable().UntilTurn();
        // The first turn comes before the flop. As the opponents only call, the next one comes
        // after it, when the third table card is there to be checked.
        player.CheckOrCall();
        player.UntilTurn();

        player.Do(() => player.Stage.ReportPause(false));
        player.Wait(1);

        Assert.True(player.IsToAct && player.Shows("tableCard3"));
    }

    [Fact]
    public void A_refused_join_leaves_a_working_table()
    {
        casino.WithCallers(0);
        var player = casino.NewGuest().SitAtFirstTable();
        var here = player.TableRoom.Name;
        var guarded = casino.Core.Rooms.Create("Guarded", maxUsers: 5);
        player.Wait(2);

        // The room fills up while the permission is on its way.
        player.Member.Send("erpc", new() { ["sonuc"] = "OK", ["r"] = guarded.Name });
        // The count alone makes the room full; nobody has to sit in it. It is raised after the
        // permission is sent, so the client sets out for a room that then turns it away.
        guarded.ComputerCount = guarded.MaxUsers;
        player.UntilText(player.Lang.FullRoomError);
        // The attempt has cost the seat: the stack is back in the balance, which is why the guest
        // can buy in anew below.
        player.Until(() => player.Hub.USerChipAmount == 10_000_000);

        // Buying in and standing up again proves that the old table still answers, which its name
        // in the hub alone would not.
        player.BuyIn().ChooseFromTableMenu("StandUp");
        player.Wait(2);
        Assert.Equal((here, 10_000_000), (player.Hub.GirilenOda, player.Member.Chips));
        player.Click("btnTicketsGroup");
        player.UntilShows("CanvasLottery");
    }

    [Fact]
    public void A_join_refused_for_another_reason_says_so_too()
    {
        casino.WithCallers(0);
        var player = casino.NewGuest().SitAtFirstTable();
        var guarded = casino.Core.Rooms.Create("Guarded", maxUsers: 5);
        // The room is empty, 0 of 5, so the refusal cannot pass for a full room and must be told
        // with the general text. Joins to other rooms are let through.
        casino.Core.Events.Subscribe<JoinRequested>(join =>
        {
            if (join.Room == guarded)
                join.Refuse();
        });
        player.Wait(2);

        player.Member.Send("erpc", new() { ["sonuc"] = "OK", ["r"] = guarded.Name });

        player.UntilText(player.Lang["lobby.joinRefused"]);
        Assert.False(player.Shows("ConnectingObj"));
    }

    [Fact]
    public void A_refusal_takes_the_connecting_overlay_down()
    {
        casino.WithCallers(0);
        var player = casino.NewGuest().SitAtFirstTable();
        // The other tables are filled by their count only, so the client's search finds no place.
        // The guest's own table is left out, and must not be offered as a similar one.
        foreach (var table in casino.Get<PokerRooms>().Tables.Where(table => table.Name != player.TableRoom.Name))
            table.Room.ComputerCount = table.Room.MaxUsers;
        // Asking the server would open a new table; the own room list has none left.
        player.Hub.KoltukOdaGlobal = 1;

        player.ChooseFromTableMenu("SimilarTable");

        player.UntilText(player.Lang.SimilarRoomNoRoom);
        Assert.False(player.Shows("ConnectingObj"));
    }

    [Fact]
    public void A_tournament_survives_a_dropped_connection_and_is_played_to_its_prize()
    {
        casino.WithCallers(4);
        // The guest's two aces and the d14 on the board make three of a kind, while none of the
        // four computer hands even pairs. One all-in against four callers therefore decides the
        // tournament.
        casino.StackDeck(own: "s14 h14", computers: "s2 h7 | d2 c7 | s3 h8 | d3 c8", board: "d14 c13 h9 s4 d11");
        var player = casino.NewGuest().EnterSitAndGo().UntilTurn();
        var (room, seat) = (player.TableRoom.Name, player.SeatNumber);

        player.DropConnection();
        // The three conditions must hold at the same moment: the connection is back, its lost
        // screen is gone, and the overlay covers the time until the table is shown again.
        player.Until(() =>
            player.Reconnected && !player.Shows<ConnectionLostScreen>() && player.Shows("ConnectingObj")
        );
        player.UntilTurn().Wait(2.5);
        Assert.Equal((room, seat), (player.TableRoom.Name, player.SeatNumber));
        Assert.True(player.ShowsText(player.Member.Name));
        Assert.Equal("s14 h14", player.OwnCardsOnScreen);

        // Leaving a tournament asks first. After the cancel the all-in must still work, so the
        // question may not have cost the seat.
        player.ChooseFromTableMenu("GoToLobby");
        player.Click("btnSitnGoLeaveRoomCancel");
        player.GoAllIn();

        player.UntilText(player.Lang.SitnGoGameEndedYouWonTitle);
        player.ClickText(player.Lang.GoToLobby);
        player.UntilScene(SceneNames.Lobby);
        // The fee was taken from 10,000,000, so a higher balance means that the prize was paid and
        // exceeds the fee.
        Assert.True(player.Member.Chips > 10_000_000);
    }

    [Fact]
    public void A_finished_tournament_leaves_no_blind_clock_behind_its_result()
    {
        casino.WithCallers(4);
        casino.StackDeck(own: "s14 h14", computers: "s2 h7 | d2 c7 | s3 h8 | d3 c8", board: "d14 c13 h9 s4 d11");
        var player = casino.NewGuest().EnterSitAndGo().UntilTurn();
        // Seen once before the end, as its absence afterwards would otherwise prove nothing.
        Assert.True(player.Shows("divNextBlind"));

        player.GoAllIn();
        player.UntilText(player.Lang.SitnGoGameEndedYouWonTitle);

        // Six looks, one second apart, also catch a clock that comes back after the result has
        // appeared.
        for (var moment = 0; moment < 6; moment++)
        {
            player.Wait(1);
            Assert.False(player.Shows("divNextBlind"));
        }
    }

    [Fact]
    public void The_winner_of_a_jar_stays_until_it_is_paid()
    {
        casino.WithCallers(2);
        // Ace and king with queen, jack and ten of the same suit make a royal flush, the hand that
        // wins the jar.
        casino.StackDeck(own: "s14 s13", board: "s12 s11 s10 h2 d7");
        var player = casino.NewGuest().SitAtFirstTable();
        player.UntilTurn().GoAllIn();
        player.UntilShows("ChipParticle");

        player.ChooseFromTableMenu("StandUp");

        player.UntilText(player.Lang.WaitForNextGameToGetRewards);
        player.UntilShows("BigJackpotText");
        player.UntilGone("BigJackpotText", seconds: 5.1);
        // The seat is checked only after the jackpot text has gone, so the wish to stand up has
        // not been granted early.
        Assert.NotEqual(0, player.SeatNumber);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_connection_that_ends_between_a_join_and_its_scene_is_rebuilt(bool byRetry)
    {
        var player = casino.NewGuest();
        var table = casino.Get<PokerRooms>().FreeTable(Stakes.Lowest(), capacity: 9);

        player.Hub.serverClient.JoinRoom(table.Name);
        if (byRetry)
        {
            // Waits for the scene to start loading, so that the retry falls after the join but
            // before the table is up. The other case drops the connection right after asking. Both
            // must end in the lobby.
            player.Until(() => player.Stage.Scenes.IsLoading);
            player.Do(player.Hub.SunucuBaglantiYap);
        }
        else
            player.DropConnection();

        player.Until(() => player.Reconnected);
        player.UntilLobby();
    }

    [Fact]
    public void The_lottery_counts_down_to_its_draw()
    {
        // The draw is due three hours after the casino's start, so 20 s are left. Entering the
        // table uses up some of them, and 00:02 comes within the limit below.
        casino.Skip(TimeSpan.FromHours(3) - TimeSpan.FromSeconds(20));

        var player = casino.NewGuest().EnterTable();

        player.UntilText("00:02", seconds: 20);
        player.UntilText(player.Lang.LotteryCurrentlyDrawing, seconds: 3);
    }

    [Fact]
    public void The_menus_open_and_close_and_the_operator_is_heard()
    {
        casino.WithCallers(2);
        var player = casino.NewGuest().EnterTable();
        (string Button, string Panel, string Text)[] panels =
        [
            ("btnHandRank", "HandRank", player.Lang.HandTypeFullHouse),
            ("btnJackpot", "CanakPopup", "25%"),
            ("btnBJP", "CanakPopupBJP", "50%"),
            ("btnBuyChips", "ShopWindow", "$10,000,000"),
        ];
        // Each panel is closed and gone before the next button is clicked, so none can cover it.
        // The path with /Close picks the button inside that panel.
        foreach (var (button, panel, text) in panels)
        {
            player.Click(button);
            player.UntilText(text);
            player.Click(panel + "/Close");
            player.UntilGone(panel);
        }

        player.Receive("diller_guncelle", new() { ["dil"] = "de" });
        Assert.Equal("de", player.Hub.UserLang);

        player.ChooseFromTableMenu("HideButtons");
        Assert.True(player.ShowsText(player.Lang.ShowButtons));
        Assert.False(player.Shows("btnJackpot") || player.Shows("btnChat"));

        player.Receive("under_maintenance", new() { ["m"] = "1" });
        Assert.True(player.Shows<Offline>());
        // The same message with 0 takes the screen down again, which also clears the view for the
        // notification that follows.
        player.Receive("under_maintenance", new() { ["m"] = "0" });
        Assert.False(player.Shows<Offline>());

        player.Receive(
            "notification",
            new()
            {
                ["type"] = "warning",
                ["system"] = "you_are_reported",
                ["message"] = "makas",
            }
        );
        // The message carries only a key word; the client must show its own translated text for
        // it.
        Assert.True(player.ShowsText(player.Lang.ReportToggleScissors));

        casino.Core.Operator.Kick(player.Member);
        player.Until(() => player.Shows<MultipleSessions>());
        Assert.False(player.Shows<ConnectionLostScreen>());
    }
}
