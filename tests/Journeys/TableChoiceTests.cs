using SkiaSharp;
using VelvetAce.Client.Core;
using VelvetAce.Client.Lobby;
using VelvetAce.Client.Lobby.Games;
using VelvetAce.Client.Lobby.Games.Modes;
using VelvetAce.Client.Lobby.Games.Rooms;
using VelvetAce.Client.Lobby.Games.Stakes;
using VelvetAce.Client.Ui;
using VelvetAce.Engine.Input;
using VelvetAce.Engine.Text;
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Lobby;
using VelvetAce.Server.Poker;
using VelvetAce.Server.Poker.Requests;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Tests.Journeys;

public sealed class TableChoiceTests : IDisposable
{
    readonly TestCasino casino = new();

    public void Dispose() => casino.Dispose();

    [Fact]
    public void A_newcomer_can_only_follow_the_hints_to_the_first_table()
    {
        var player = casino.NewMember();
        Tutorials.SetPending(player.Member, Tutorials.EnterTable, true);
        player.Launch().UntilLobby().UntilShows("EnterRoomPanel");
        Assert.False(player.CanClick("ModeOmaha"));

        player.ChooseMode("Texas").UntilShows("Stake2");
        Assert.True(player.Shows("EnterRoomPanel2"));
        Assert.DoesNotContain(["Stake2", "Stake2/RoomList", "Back"], player.CanClick);
        player.Click("Stake1");

        player.UntilScene(SceneNames.Table);
        Assert.Equal(Stakes.Lowest(), TableOf(player).Setup.Stake);
        player.Until(() => player.SeatNumber > 0);
        Assert.False(player.Shows("SitPopupCanvas"));
    }

    [Fact]
    public void A_newcomer_who_cannot_afford_a_seat_keeps_the_other_games()
    {
        var player = casino.NewMember(Stakes.Lowest().MinBuyIn - 1);
        Tutorials.SetPending(player.Member, Tutorials.EnterTable, true);

        player.Launch().UntilLobby();

        Assert.True(player.CanClick("ModeSlots") && player.CanClick("LeaderBoardBar/LuckyBonus"));
    }

    [Fact]
    public void The_hint_after_the_wheel_brings_the_mode_cards_back()
    {
        var player = casino.NewMember();
        Tutorials.SetPending(player.Member, Tutorials.LuckyBonus, true);
        Tutorials.SetPending(player.Member, Tutorials.EnterTable, true);
        player.Launch().UntilLobby().ChooseMode("Slots").Click("LeaderBoardBar/LuckyBonus");

        player.Do(() => player.Lobby.LuckyBonusPencereAcKapat(false));

        player.Until(() => player.Shows("EnterRoomPanel") && player.CanClick("ModeTexas"));
    }

    [Fact]
    public void A_newcomer_who_passes_the_wheel_by_sees_one_hint_at_the_stakes()
    {
        var player = casino.NewMember();
        Tutorials.SetPending(player.Member, Tutorials.LuckyBonus, true);
        Tutorials.SetPending(player.Member, Tutorials.EnterTable, true);
        player.Launch().UntilLobby().UntilShows("OpenLuckyBonusPanel");

        player.ChooseMode("Texas").UntilShows("Stake1");

        Assert.True(player.Shows("OpenLuckyBonusPanel"));
        Assert.False(player.Shows("EnterRoomPanel2"));
    }

    [Fact]
    public void The_free_spin_hint_covers_no_cards_words_or_button_on_any_shelf()
    {
        var player = casino.NewMember();
        Tutorials.SetPending(player.Member, Tutorials.LuckyBonus, true);
        player.Launch().UntilLobby().UntilShows("OpenLuckyBonusPanel");
        var covered = new List<string>();

        Look("modes");
        foreach (var mode in new[] { "Texas", "Omaha" })
        {
            player.ChooseMode(mode).UntilShows("Stake1");
            Look(mode);
            while (player.CanClick("Later"))
            {
                player.Click("Later");
                Look(mode + " later");
            }
            player.Click("Back");
        }
        player.ChooseMode("Slots").UntilShows("SlotGREEK");
        Look("slots");

        Assert.Empty(covered);

        void Look(string shelf)
        {
            player.Wait(1);
            covered.AddRange(
                player.Read(() =>
                {
                    var hint = player.Find<TutorialHint>("OpenLuckyBonusPanel");
                    SKRect[] boxes = [hint.Bubble.WorldBounds, hint.Arrow.WorldBounds];
                    return player
                        .Visible.Where(node =>
                            node is Label or Control && node.Nearest<GameCard>() is { } card && card != node
                        )
                        .Where(node => boxes.Any(box => box.IntersectsWith(node.WorldBounds)))
                        .Select(node => $"{shelf}: {TestStage.PathOf(node)}")
                        .ToList();
                })
            );
        }
    }

    [Fact]
    public void Omaha_a_stake_and_five_seats_lead_to_such_a_table()
    {
        var table = TableOf(casino.NewGuest().EnterTable("Omaha", stake: 2, seats: 5));

        Assert.Equal((PokerVariant.Omaha, 500_000, 5), (table.Setup.Variant, table.BigBlind, table.Setup.Capacity));
    }

    [Fact]
    public void A_stake_beyond_the_balance_is_locked_and_leads_to_the_shop()
    {
        var player = casino.NewGuest(chips: 10_000_000).ChooseMode("Texas");
        player.UntilShows("Stake2/BigJackpot");
        Assert.Equal([false, false, true], player.FindAll<RoomStakeCard>().Take(3).Select(card => card.Locked));

        player.Click("Stake3");

        player.UntilShows("ShopWindow");
    }

    [Fact]
    public void A_closed_game_moves_to_the_end_and_says_that_it_is_coming()
    {
        casino.Core.Switches.Omaha = false;
        var player = casino.NewGuest().ChooseMode("Omaha");

        player.UntilText(player.Lang.ModeComingSoonNotification);
        Assert.Equal(
            ["Texas", "SitnGo", "Slots", "Omaha", "Private"],
            player.FindAll<ModeCard>().Select(card => card.ModeName)
        );
    }

    [Fact]
    public void The_room_list_sorts_refuses_a_full_table_and_joins_another()
    {
        var player = casino.NewGuest().ChooseMode("Texas");
        player.Click("Stake1/RoomList");
        player.Click("CanvasRooms/Close");
        player.UntilShows("Leaderboard");
        player.Click("Stake1/RoomList");
        player.Click("Sort_players");
        player.Click("Sort_players");
        var rooms = player.Find<VelvetAce.Client.Ui.ListView<RoomInfo>>().Items;
        Assert.Equal(rooms.Select(room => room.players).Order(), rooms.Select(room => room.players));

        var full = casino.Core.Rooms.Find(rooms[0].roomName)!;
        full.ComputerCount = full.MaxUsers;
        player.Click($"{full.Name}/Join");
        player.UntilText(player.Lang.FullRoomError);
        player.Click($"{rooms[1].roomName}/Join");

        player.UntilScene(SceneNames.Table);
        Assert.Equal(rooms[1].roomName, TableOf(player).Name);
    }

    [Fact]
    public void A_table_that_changes_many_times_a_second_is_listed_as_it_ends()
    {
        var player = casino.NewGuest().ChooseMode("Texas");
        player.Click("Stake1/RoomList");
        var room = casino.Core.Rooms.Find(player.Find<VelvetAce.Client.Ui.ListView<RoomInfo>>().Items[0].roomName)!;

        for (var change = 1; change <= 60; change++)
        {
            room.ComputerCount = change % room.MaxUsers;
            casino.Core.Operator.SetRestarting(room.Name, change % 3 == 0);
            if (change % 7 == 0)
                player.Wait(0.1);
        }
        player.Wait(0.5);

        Assert.Equal(
            (room.UserCount, 1),
            player.Read(() =>
                (player.Hub.serverClient.FindRoom(room.Name)!.UserCount, room.Variables.GetInt("restart"))
            )
        );
        player.Click($"{room.Name}/Join");
        player.UntilText("short maintenance");
    }

    [Theory]
    [InlineData("full", "This table is full")]
    [InlineData("restarting", "short maintenance")]
    [InlineData("private", "This is a private table")]
    [InlineData("unknown", "This table has closed")]
    public void A_refused_table_says_why_and_uncovers_the_lobby(string obstacle, string text)
    {
        var player = casino.NewGuest();
        var room = casino.Get<PokerRooms>().FreeTable(Stakes.Lowest(isPrivate: obstacle == "private"), 9).Room;
        room.ComputerCount = obstacle == "full" ? room.MaxUsers : 0;
        casino.Core.Operator.SetRestarting(room.Name, obstacle == "restarting");
        player.Wait(1);

        player.Do(() => LobbyManagement.Current!.ConnectingObj.Active = true);
        var found = new DataObject { ["rn"] = obstacle == "unknown" ? "Nowhere" : room.Name };
        player.Hub.serverClient.Raise(new ExtensionResponse("sger", found));

        player.UntilText(text);
        Assert.False(player.Shows("ConnectingObj"));
        Assert.Equal(SceneNames.Lobby, player.Scene);
    }

    [Fact]
    public void A_tournament_shows_its_prizes_refuses_too_few_chips_and_starts_with_enough()
    {
        var player = casino.NewGuest(chips: 5_000_000).ChooseMode("SitnGo");
        player.Click("Seats9");
        player.Wait(0.2);
        player.Heard.Clear();
        player.Click("More");
        Assert.Contains("SoundSliderTick", player.Heard);
        Assert.Equal("$20,000,000", player.TextOf("BuyIn"));
        Assert.Matches(@"86,4M[\s\S]*52,2M[\s\S]*32,4M", player.TextOf("Prizes"));

        player.Click("pnlSitnGo/Play");
        player.UntilText(player.Lang.SitnGoNotEnoughChips);
        player.Click("Less");
        player.Click("pnlSitnGo/Play");

        player.UntilScene(SceneNames.Table);
        var table = Assert.IsType<SitAndGoTable>(TableOf(player));
        Assert.Equal((5_000_000, 9), (table.Setup.MinBuyIn, table.Setup.Capacity));
        player.UntilTurn();
        Assert.Equal(0, player.Member.Chips);
    }

    [Fact]
    public void A_new_balance_neither_reopens_the_tournament_window_nor_scrolls_the_stakes_back()
    {
        var player = casino.NewGuest().ChooseMode("SitnGo");
        player.Click("pnlSitnGo/Close");
        RefreshBalance(player);
        Assert.False(player.Shows("pnlSitnGo"));

        player.ChooseMode("Texas").UntilShows("Stake1");
        player.Scroll("Cards", -20);
        player.Wait(1);
        RefreshBalance(player);
        Assert.True(player.CanClick("Stake9"));
    }

    [Fact]
    public void An_accepted_applicant_keeps_the_private_list_and_joins_from_it()
    {
        var player = casino.NewGuest(chips: 50_000_000).ChooseMode("Private");
        player.Click("Apply");
        player.UntilText("being reviewed");
        player.Do(player.Lobby.clearNotificationPopups);
        player.EnterTable().Wait(PrivateRoomGate.ReviewTime.TotalSeconds + 1);
        player.Do(() => player.Hub.Send("userinfo"));
        player.LeaveTable();
        player.UntilText(player.Member.Text("poker.private_accepted"));
        player.Do(player.Lobby.clearNotificationPopups);

        player.ChooseMode("Private").UntilShows("Stake1");
        RefreshBalance(player);
        player.Click("Stake1");
        player.Click("CanvasRoomPlayerSelection/Enter");

        player.UntilScene(SceneNames.Table);
        Assert.True(TableOf(player).Setup.Stake!.IsPrivate);
    }

    [Fact]
    public void Stakes_and_tables_can_be_taken_from_the_known_rooms_alone()
    {
        var table = casino.Get<PokerRooms>().FreeTable(Stakes.Lowest(), 5);
        var player = casino.NewGuest().ChooseMode("Texas");
        player.UntilShows("Stake2");
        player.Hub.KoltukOdaGlobal = 1;

        player.Do(() => LobbyManagement.Current!.OdalariYerlestir_Old());
        Assert.Single(player.FindAll<RoomStakeCard>());
        player.Click("Stake1");
        player.Click("Seats5");
        player.Click("CanvasRoomPlayerSelection/Enter");

        player.UntilScene(SceneNames.Table);
        Assert.Equal(table, TableOf(player));
    }

    static PokerTable TableOf(TestPlayer player) => PokerTable.Of(player.Member.Room)!;

    static void RefreshBalance(TestPlayer player)
    {
        player.Do(() => player.Hub.Send("CurrentChip"));
        player.Wait(1);
    }
}
