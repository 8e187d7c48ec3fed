using VelvetAce.Client.Core;
using VelvetAce.Client.Table;
using VelvetAce.Client.Table.Views;
using VelvetAce.Engine.Text;
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker;

namespace VelvetAce.Tests.Journeys;

public sealed class HandJourneys
{
    [Theory]
    [InlineData(1, "Texas", 9)]
    [InlineData(2, "Omaha", 5)]
    [InlineData(3, "Texas", 3)]
    public void Through_random_hands_the_screen_says_what_the_server_says(int seed, string mode, int seats)
    {
        using var casino = new TestCasino(seed: seed);
        var player = casino.NewGuest(chips: 500_000_000).EnterTable(mode, seats: seats).BuyIn();
        var (table, dice) = (player.Felt, new Random(seed));
        var truth = casino.Get<PokerRooms>().Tables.Single(open => open.Name == table.Room.Name).Room.Variables;
        var first = table.Table.HandId;

        for (var turns = 0; turns < 14; turns++)
        {
            player.Until(() => table.playerTurnBar?.counting == true, 300);
            player.Wait(2.1);
            AssertScreenEquals(truth, player);
            if (dice.Next(6) == 0)
                player.GoAllIn();
            else if (dice.Next(5) == 0)
                player.Click("btnFoldActive");
            else
                player.CheckOrCall();
            player.Wait(0.2);
        }
        Assert.True(table.Table.HandId > first + 2);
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
        player.UntilTurn();

        watcher.Do(() => watcher.Hub.serverClient.JoinRoom(table.Room.Name));
        watcher.UntilScene(SceneNames.Table);
        watcher.Wait(1);

        AssertScreenEquals(table.Room.Variables, watcher);
        Assert.Empty(watcher.Felt.SeatViews.SelectMany(view => view.ShownCards));
    }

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
        script.ComputerStack = 2_000_000;
        var (ann, bob) = (casino.NewGuest(name: "<b>Ann"), casino.NewGuest());
        ann.SitAtFirstTable();
        var table = ann.Felt;
        bob.Do(() => bob.Hub.serverClient.JoinRoom(table.Room.Name));
        bob.UntilScene(SceneNames.Table);
        bob.BuyIn();
        List<string> lines = [];
        table.DealerSaid += lines.Add;
        ann.CallUntil(() => table.Table.Stage == GameStatus.New);
        casino.StackDeck(own: "s13 h13 | s12 h12", computers: "s14 h14", board: "d2 c7 h9 s4 d11");

        while (table.Table.Queue != 0)
        {
            ann.Until(() => ann.IsToAct || bob.IsToAct || table.Table.Queue == 0);
            new[] { ann, bob }.FirstOrDefault(player => player.IsToAct)?.GoAllIn();
            ann.Wait(0.2);
        }
        ann.Wait(0.5);
        Assert.Equal((6, ""), (table.SeatViews.Sum(view => view.ShownCards.Count()), ann.BoardOnScreen));

        ann.UntilText(ann.Lang.SidePot);
        Assert.Equal("s13 h13", LitHoleCards(table));
        ann.Until(() => table.Table.LastPot == 2);
        Assert.Equal("s14 h14", LitHoleCards(table));
        Assert.Equal(ann.Lang.HandTypePair, ann.TextOf("WinningHandTypeBg"));
        Assert.Contains("Flop : \u200E♦2 ♣7 ♥9", lines);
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

        player.DropConnection();
        player.Until(() => player.Reconnected && player.IsToAct);
        player.Wait(3);

        Assert.Equal("s14 h14", player.OwnCardsOnScreen);
        Assert.True(player.IsToAct);
        AssertScreenEquals(player.TableRoom.Variables, player);
    }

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

        bob.Do(() => bob.Hub.serverClient.JoinRoom(table.Room.Name));
        bob.UntilScene(SceneNames.Table);
        bob.BuyIn(1).Until(() => bob.OwnCardsOnScreen != "", 120);
        bob.CallUntil(() => table.Table.LastPot > 0);

        Assert.Equal(bob.OwnCardsOnScreen, TableSteps.Codes(table.ViewOf(1).ShownCards));
        Assert.False(table.ViewOf(1).IsPlayer);
    }

    static string LitHoleCards(GameManager table) =>
        TableSteps.Codes(table.SeatViews.SelectMany(view => view.ShownCards).Where(card => card.IsLit));

    static void AssertScreenEquals(DataObject server, TestPlayer player)
    {
        var table = player.Felt;
        long pot = 0;
        foreach (var view in table.SeatViews)
        {
            string Key(string field) => $"koltuk{view.SeatNumber}_{field}";
            var (stack, bet) = (server.Chips(Key("chip")), server.Chips(Key("tm")));
            var inHand = server.GetInt(Key("durum")) == (int)SeatStatus.InGame;
            pot += server.Chips(Key("am")) - bet;
            Assert.Equal(server.Text(Key("oyuncu")) != "0", view.Active);
            if (!view.Active)
                continue;
            Assert.Equal(player.Casino.Core.Members[int.Parse(server.Text(Key("oyuncu")))].Name, view.Username);
            Assert.Equal(
                inHand && stack == 0 ? player.Lang.SeatChipAllIn : Functions.currencyFormatter(stack),
                view.StackText
            );
            Assert.Equal(inHand && !view.IsPlayer, table.BacksOf(view.SeatNumber).All(back => back.Active));
            Assert.Equal(server.GetInt("queue") == view.SeatNumber, view.TurnBar.counting);
            Assert.Equal(server.GetInt("kral") == view.SeatNumber, view.btnTableKing.Active);
            var badge = player
                .FindAll($"MoveIndicatorActive{view.Index}")
                .OfType<SeatTourMoveAnimator>()
                .FirstOrDefault();
            Assert.Equal(Dollars(bet), badge?.AmountText ?? "");
        }
        Assert.Equal(Dollars(pot), table.PotObj.Active ? table.PotObj.tmpPotMiktar.Text : "");
        Assert.Equal(server.Text("orta_kartlar").Replace(',', ' '), player.BoardOnScreen);
        Assert.Equal(
            TableLayout.DealerSpot(table.getSeatIndex(server.GetInt("dealer"))),
            player.Find<DealerButton>().Position
        );

        static string Dollars(long amount) => amount > 0 ? "$" + Functions.paraCevir(amount, 1) : "";
    }
}
