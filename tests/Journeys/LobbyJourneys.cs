/*
 * Takes players into the lobby, interrupts or refuses them there, and checks that they end with a
 * lobby that works or at the screen that should stop them. Most tests go through NewGuest, which
 * launches the game. Where a lobby must be replaced by a new one, Reenter makes sure that the old
 * one has gone.
 */
using VelvetAce.Client.Core;
using VelvetAce.Client.Core.Screens;
using VelvetAce.Engine.Hosting;
using VelvetAce.Engine.Input;
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Server.Core;
using VelvetAce.Server.Operations;

namespace VelvetAce.Tests.Journeys;

public sealed class LobbyJourneys
{
    [Fact]
    public void The_bars_slide_in_with_the_players_own_figures()
    {
        using var casino = new TestCasino();
        // The figures are set before the launch, so the bars must show them as soon as the lobby
        // is there.
        var player = casino.NewMember(48_250_000, "Luna");
        (player.Member.Experience, player.Member.Verified) = (350, 2);

        player.Launch().UntilLobby();

        // An experience of 350 is shown as level 3 with 50 of 300, so 300 went into the levels
        // before. The online count is the computer players plus this one member.
        Assert.Equal(
            ["Luna", "$48,250,000", "3", "50 / 300", $"{casino.Core.Members.Computers.Count + 1} online"],
            new[] { "UserName", "ChipTxt", "LevelTxt", "ExpTxt", "tmpTotalUserCount" }.Select(player.TextOf)
        );
        Assert.True(player.Shows("ProfileLeftBar/VerifiedMark") && !player.Shows("ProfileLeftBar/VipBadge"));
        Assert.True(player.CanClick("UserImgButton") && player.CanClick("BuyChips") && player.CanClick("Rewards"));
        Assert.Same(player.Stage.Sprites["avatars/avatar_male"], player.Lobby.ProfileLeftBar.UserImg.Picture.Sprite);
        Assert.True(player.Lobby.SourceForMusic is { IsPlaying: true, Mute: false });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_permanent_announcement_shows_again_in_the_same_run(bool permanent)
    {
        using var casino = new TestCasino { Language = "tr" };
        // Has a text in two languages, so the Turkish one appearing shows that the player's
        // language decides.
        casino.Core.Operator.Announcement = new Announcement
        {
            Permanent = permanent,
            Texts = { ["en"] = "Welcome", ["tr"] = "Hoş geldin" },
        };
        var player = casino.NewGuest();
        Assert.True(player.ShowsText("Hoş geldin"));
        player.Click("CanvasDuyuru/OK");

        // The game keeps running and only the lobby is new, so what it remembers of the
        // announcement is still there.
        Reenter(player, player.DropConnection);

        Assert.Equal(permanent, player.Shows("CanvasDuyuru"));
    }

    [Fact]
    public void A_game_that_is_too_old_gets_no_further_than_the_update_screen()
    {
        using var casino = new TestCasino(
            new Dictionary<string, string?>
            {
                ["Lobby:MinimumVersion"] = "900.0.0",
                ["Lobby:UpdateUrl"] = "https://example.com/new",
            }
        );
        var player = casino.NewGuest();

        // Escape must not lead past the update screen, whose button has to work afterwards.
        player.Press(Key.Escape);
        player.Click("btnUpdateButton");

        Assert.Equal("https://example.com/new", player.Host.OpenedLinks.Single().AbsoluteUri);
        Assert.False(player.Shows("ChipTxt"));
    }

    [Fact]
    public void Escape_asks_before_the_game_closes()
    {
        using var casino = new TestCasino();
        var player = casino.NewGuest();
        player.Press(Key.Escape);
        player.Click("ExitPopup/No");
        player.UntilGone("ExitPopup");

        player.Press(Key.Escape);
        // A second press while the question is open must still leave a popup whose Yes can be
        // clicked.
        player.Press(Key.Escape);
        player.Click("ExitPopup/Yes");

        // The game has to stop and the server has to see the player as gone.
        player.Until(() => !player.IsRunning && !player.Member.IsOnline);
    }

    [Fact]
    public void A_drop_a_lost_network_and_maintenance_each_leave_one_session_and_a_working_lobby()
    {
        using var casino = new TestCasino();
        var player = casino.NewGuest();

        // Applies to the first interruption only, in which the text about the lost connection has
        // to be seen before the lobby is replaced.
        player.Network.Delay = TimeSpan.FromSeconds(0.2);
        Reenter(player, () =>
        {
            player.DropConnection();
            player.UntilText(player.Lang.ConnectionLost);
        });
        player.Network.Delay = TimeSpan.Zero;

        Reenter(player, () =>
        {
            player.Host.Reachability = Reachability.NotReachable;
            player.UntilShows("ReconnectCanvas");
            player.Host.Reachability = Reachability.ReachableViaLocalAreaNetwork;
        });

        casino.Core.Operator.SetMaintenance(true);
        player.Receive("under_maintenance", new() { ["m"] = "1" });
        Assert.Single(player.FindAll<Offline>());
        casino.Core.Operator.SetMaintenance(false);

        player.OpenSettings();
        // Three interruptions later the server must hold a single session, with no leftovers of
        // the earlier ones.
        Assert.Single(casino.Core.Sessions.All);
    }

    [Theory]
    [InlineData(RoomJoinError.Full)]
    [InlineData(RoomJoinError.NotAllowed)]
    public void A_refused_join_says_so_and_gives_the_lobby_back(int code)
    {
        using var casino = new TestCasino();
        var player = casino.NewGuest();
        // Refuses every join with the code of the case, whatever the room.
        casino.Core.Events.Subscribe<JoinRequested>(join => join.Refuse(code));

        // Puts the lobby into the state of a join under way, with the connecting notice up and its
        // listener removed, since the refusal has to undo both.
        player.Do(() =>
        {
            player.Lobby.ConnectingObj.Active = true;
            player.Lobby.RemoveEventListener();
            player.Hub.serverClient.JoinRoom(RoomNames.Slots);
        });

        player.UntilText(code == RoomJoinError.Full ? player.Lang.FullRoomError : player.Lang["lobby.joinRefused"]);
        // The chips change only if the lobby listens again, and the settings can be clicked only
        // if the connecting notice no longer lies over them.
        player.Receive("CurrentChip", new() { ["chip"] = "77" });
        Assert.Equal("$77", player.TextOf("ChipTxt"));
        player.OpenSettings().Click("SettingTermsOfUse");
        Assert.Single(player.Host.OpenedLinks);
    }

    static void Reenter(TestPlayer player, Action interrupt)
    {
        // Remembered before the interruption. Waiting for this very lobby to be destroyed keeps
        // UntilLobby from being satisfied by the old one.
        var before = player.Lobby;
        interrupt();
        player.Until(() => before.IsDestroyed);
        player.UntilLobby();
    }
}
