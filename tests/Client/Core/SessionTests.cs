/*
 * Drives simulated clients against a test server through launch, login, lost connections, kicks,
 * bans and push messages. A test takes a player from NewMember, which it launches itself, or from
 * NewGuest, which is already logged in, then sets conditions and lets time pass until the expected
 * scene or screen appears. Results are read from the hub, from stored preferences such as kx_uid
 * and from the server's core. Network conditions last until the test sets them back, so the order
 * of setting and waiting matters.
 */
using System.Text;
using VelvetAce.Client.Core;
using VelvetAce.Client.Core.Screens;
using VelvetAce.Client.Platform;
using VelvetAce.Engine;
using VelvetAce.Engine.Hosting;
using VelvetAce.Harness;
using VelvetAce.Protocol;

namespace VelvetAce.Tests.Client.Core;

public sealed class SessionTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each case, so each one gets a casino of its own and Dispose
    /// ends it.
    /// </summary>
    readonly TestCasino casino = new();

    public void Dispose() => casino.Dispose();

    [Fact]
    public void A_known_device_reaches_the_lobby_in_the_language_of_its_account()
    {
        var player = casino.NewMember();
        // Set on the account before the launch, so that the language has to arrive with the login
        // and then reach both the hub and the stored kx_lang.
        player.Member.Language = "de";

        player.Launch().UntilLobby();

        Assert.Equal(("de", "de"), (player.Hub.UserLang, player.Stage.Preferences.GetString("kx_lang")));
        Assert.Equal(player.Member.PublicId, player.Stage.Preferences.GetString("dumo_id"));
        Assert.True(player.Hub is { GuestLogin: true, PushDependencies: true, FacebookAppAccessToken.Length: > 0 });
        // No log line may hold the value of CihazNo, so logging added to the launch has to leave
        // it out.
        Assert.DoesNotContain(player.Log.Lines, line => line.Contains(player.Hub.CihazNo));
    }

    [Fact]
    public void An_unclaimed_gift_leads_to_the_claim_scene()
    {
        var player = casino.NewMember();
        // A new member otherwise goes on to the lobby; this flag is what diverts the launch.
        player.Member.HasClaimed = false;
        player.Launch().UntilScene(SceneNames.Claim);
    }

    /// <summary>
    /// 4294967297 is 2^32 + 1 and would become 1 if cut to 32 bits, so it has to be refused, not
    /// wrapped. 987654 reads well as a number, so its refusal has to come after the parsing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("4294967297")]
    [InlineData("987654")]
    public void A_bad_member_number_forgets_the_session(string stored)
    {
        var player = casino.NewMember();
        player.Stage.Preferences.SetString("kx_uid", stored);

        player.Launch().UntilScene(SceneNames.Login);

        // Every key has to go, not just kx_uid.
        Assert.Empty(player.Stage.Preferences.Keys);
    }

    [Fact]
    public void A_server_that_is_down_shows_one_screen_and_Connect_gets_in_once_it_is_up()
    {
        var player = casino.NewMember();
        casino.Server.Stop();
        player.Launch().UntilShows("btnConnect");
        // Asking for a connection again while the screen is up must not put a second one on top of
        // it.
        player.Do(player.Hub.SunucuBaglantiYap);
        player.Wait(1);
        Assert.Single(player.FindAll<Offline>());

        casino.Server.Start();
        player.Click("btnConnect");

        player.UntilLobby();
        Assert.False(player.Shows<Offline>());
    }

    [Fact]
    public void Maintenance_holds_the_player_until_it_ends()
    {
        casino.Core.Operator.SetMaintenance(true);
        var player = casino.NewMember().Launch();
        player.UntilShows("Offline");
        // With no button to press, the client has to find out by itself that maintenance is over;
        // the test clicks nothing after this.
        Assert.False(player.Shows("btnConnect"));

        casino.Core.Operator.SetMaintenance(false);

        player.UntilLobby();
    }

    /// <summary>
    /// The message text is what sets the two cases apart: a ban leads to the login, another refusal
    /// leaves the player in the lobby.
    /// </summary>
    [Theory]
    [InlineData("the zone is full", SceneNames.Lobby)]
    [InlineData("this device is banned", SceneNames.Login)]
    public void A_refused_zone_login_ends_on_the_cannot_connect_screen(string message, string scene)
    {
        var player = casino.NewGuest();

        // Raised straight on the client, so the message can be chosen without bringing the server
        // into that state.
        player.Hub.serverClient.Raise(new LoginError(message));
        player.Wait(1);

        Assert.Equal((scene, true), (player.Scene, player.CanClick("btnConnect")));
        // The stored number has to survive an ordinary refusal, so that a later attempt can use
        // it, and is forgotten after a ban.
        Assert.Equal(scene == SceneNames.Lobby, player.Stage.Preferences.Has("kx_uid"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_network_coming_back_returns_a_watcher_to_the_last_table_or_else_the_lobby(bool stillOpen)
    {
        var player = casino.NewGuest().EnterTable();
        player.Wait(1);
        // A name that no table bears plays the part of a table that closed in the meantime.
        if (!stillOpen)
            player.Hub.LastTableBeforeOffline = "Closed table";

        player.Host.Reachability = Reachability.NotReachable;
        // Waiting for the banner makes sure the loss was noticed; if the network were set back at
        // once, the change could go unseen and the test would prove nothing.
        player.UntilShows("ReconnectCanvas");
        player.Host.Reachability = Reachability.ReachableViaLocalAreaNetwork;
        player.Until(() => player.Reconnected);
        player.Wait(1);

        Assert.Equal(stillOpen ? SceneNames.Table : SceneNames.Lobby, player.Scene);
        Assert.False(player.Shows("ReconnectCanvas") || player.Hub.ReconnectionFlag);
    }

    [Theory]
    [InlineData("")]
    [InlineData("yonetici")]
    public void A_drop_returns_a_player_to_the_held_seat_and_an_administrator_to_watch(string authority)
    {
        casino.WithCallers(2);
        var player = casino.NewGuest().SitAtFirstTable().UntilTurn();
        var held = (player.Hub.GirilenOda, player.SeatNumber);
        // Set on the client and the server alike, and only after sitting down, so that the
        // administrator too has a seat when the connection drops.
        player.Hub.Yetki = player.Member.Authority = authority;

        player.DropConnection();
        player.Until(() => player.Reconnected && !player.Shows<ConnectionLostScreen>());

        // The hub must show the same room and seat in both cases; the server's IsSpectator is what
        // tells them apart.
        Assert.Equal(held, (player.Hub.GirilenOda, player.SeatNumber));
        Assert.Equal(authority != "", player.Member.Session!.IsSpectator);
        // Playing a turn shows that the server takes the returned player's moves, which the seat
        // number alone would not.
        if (authority == "")
            player.UntilTurn().CheckOrCall();
    }

    /// <summary>
    /// The first case breaks connections without delay, the second holds answers back for 600
    /// seconds. In both the client has to stop trying by itself and offer btnConnect.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 600)]
    public void A_server_that_keeps_hanging_up_or_never_answers_is_given_up_on(bool hangsUp, int delay)
    {
        var player = casino.NewMember();
        (player.Network.HangsUp, player.Network.Delay) = (hangsUp, TimeSpan.FromSeconds(delay));

        player.Launch().UntilShows("btnConnect");
        (player.Network.HangsUp, player.Network.Delay) = (false, TimeSpan.Zero);
        // The network is mended before the click, so that the same client, without a new launch,
        // has to recover from having given up.
        player.Click("btnConnect");

        player.UntilLobby();
    }

    [Fact]
    public void A_logged_in_games_web_requests_carry_a_key_that_counts_only_while_its_connection_lasts()
    {
        var player = casino.NewGuest();
        // Kept so that the old key can still be checked after the reconnection, when Web.Pass
        // holds another.
        var first = player.Stage.Web.Pass!;
        Assert.True(casino.Core.Sessions.Keys.Holds(first.Value));
        Assert.True(first.Covers(new Uri(player.Hub.Settings.CdnUrl)));

        player.DropConnection();
        // The client can be back before the server has dropped the old session, so the count of 1
        // is awaited too; the old key lasts as long as that session.
        player.Until(() => player.Reconnected && casino.Core.Sessions.Online.Count == 1);

        Assert.False(casino.Core.Sessions.Keys.Holds(first.Value));
        Assert.True(casino.Core.Sessions.Keys.Holds(player.Stage.Web.Pass!.Value));
    }

    [Fact]
    public void Malformed_replies_leave_the_session_usable()
    {
        var player = casino.NewGuest();

        // Each reply carries 1.5, a Double, under a key that is read as a String or an Int32, so
        // each has to end in one reported failure and nothing worse.
        foreach (
            var (command, key) in new[] { ("dfn", "sonuc"), ("server_status", "offline"), ("sunucu_ayarlar", "kog") }
        )
            player.Hub.serverClient.Raise(new ExtensionResponse(command, new() { [key] = 1.5 }));
        player.ExpectFailure("\"sonuc\" holds Double, not String.");
        player.ExpectFailure("\"offline\" holds Double, not String.");
        player.ExpectFailure("\"kog\" holds Double, not Int32.");

        // The settings opening shows that the client still responds, and kx_uid that the failures
        // were not taken for a bad session.
        player.OpenSettings();
        Assert.True(player.Stage.Preferences.Has("kx_uid"));
    }

    [Fact]
    public void A_connection_that_died_with_the_network_is_rebuilt_when_the_network_returns()
    {
        var player = casino.NewGuest();
        // The network goes first, so that the drop finds nothing to reconnect over and ends at
        // btnConnect.
        player.Host.Reachability = Reachability.NotReachable;
        player.DropConnection();
        player.UntilShows("btnConnect");

        player.Host.Reachability = Reachability.ReachableViaLocalAreaNetwork;

        // Nothing clicks btnConnect here; the return of the network alone has to start the
        // rebuild.
        player.Until(() => player.Reconnected && !player.Shows<Offline>());
    }

    [Fact]
    public void A_join_error_goes_to_the_lobby_and_elsewhere_to_the_cannot_connect_screen()
    {
        var player = casino.NewGuest();
        player.Hub.serverClient.JoinRoom("No such table");
        player.UntilText(player.Lang["lobby.joinRefused"]);
        Assert.False(player.Shows<Offline>());

        // The same request now comes from a slot, so the scene alone decides between the refusal
        // text and the cannot-connect screen.
        player.EnterThemedSlot();
        player.Hub.serverClient.JoinRoom("No such table");
        player.UntilShows("btnConnect");
    }

    [Theory]
    [InlineData(SceneNames.Lobby)]
    [InlineData(SceneNames.Table)]
    [InlineData(SceneNames.SlotKit)]
    public void A_login_elsewhere_shows_the_kicked_screen_and_Reconnect_returns(string scene)
    {
        var player = casino.NewGuest();
        if (scene == SceneNames.Table)
            player.EnterTable();
        if (scene == SceneNames.SlotKit)
            player.EnterThemedSlot();
        player.Wait(1);
        var elsewhere = casino.NewDevice();
        // The second device carries the identity of the same guest, so its launch is another login
        // to one account and pushes the first player out.
        elsewhere.RememberGuest(player.Member);
        elsewhere.Launch().UntilLobby();
        player.Wait(5);
        // Still one connection after five seconds: a kicked client must not reconnect by itself,
        // or the two devices would go on throwing each other out.
        Assert.Equal(1, player.Network.Connections);

        player.Click("ReconnectBtn");

        player.Until(() => player.Reconnected && player.Scene == SceneNames.Lobby && !player.Shows<MultipleSessions>());
        // Reconnecting is itself a login elsewhere, so now the other device is the one kicked.
        elsewhere.UntilShows("ReconnectBtn");
    }

    [Fact]
    public void A_ban_at_a_table_shows_the_ban_screen_instead_and_ends_at_the_login()
    {
        var player = casino.NewGuest().SitAtFirstTable();

        // The reason given here has to reach the player, and is looked for in the text of the
        // screen.
        casino.Core.Operator.Ban(player.Member, "collusion");
        player.Wait(1);

        Assert.Contains("collusion", player.TextOf("tmpDescription"));
        Assert.False(player.Shows<MultipleSessions>());
        player.Click("BanScreen/Close");
        player.UntilLogin();
    }

    [Fact]
    public void Lag_over_the_limit_shows_the_banner_until_it_falls()
    {
        var player = casino.NewGuest();
        // A limit of zero would make the delay below zero as well, and the banner would have no
        // lag to show.
        Assert.InRange(player.Hub.MaximumLagMs, 1, 5_000);

        player.Network.Delay = TimeSpan.FromMilliseconds(player.Hub.MaximumLagMs);
        player.UntilShows("ReconnectCanvas");
        player.Network.Delay = TimeSpan.Zero;
        player.UntilGone("ReconnectCanvas");
    }

    [Fact]
    public void One_keep_alive_goes_out_every_45_seconds_however_often_the_connection_was_rebuilt()
    {
        var (player, sent) = (casino.NewGuest(), 0);
        // Counted as the commands arrive at the server, so that a ping from a leftover timer
        // counts no matter which part of the client sent it.
        casino.Core.Events.Subscribe<VelvetAce.Server.Core.CommandArriving>(arriving =>
            sent += arriving.Request.Command == "pingpong" ? 1 : 0
        );
        for (var drop = 0; drop < 5; drop++)
        {
            player.DropConnection();
            player.Wait(1);
        }

        // Keep-alives fall due at 45 and 90 seconds, and the third only at 135, which the drops
        // and this wait, about 100 seconds together, do not reach. A timer left over from each
        // rebuild would push the count above 2.
        player.Wait(95);

        Assert.Equal(2, sent);
    }

    [Fact]
    public void Listeners_outlast_hiding_and_reconnecting_but_not_their_node()
    {
        var player = casino.NewGuest();
        var node = player.Read(() => player.Stage.Persistent.Add(new Node()));
        var heard = 0;
        void Hear(DataObject reply) => heard++;
        // Returns the running total, not the replies to this one request, so an unchanged number
        // means that nothing was heard.
        int HeardAfterAsking()
        {
            player.Hub.Send("CurrentChip");
            player.Wait(0.2);
            return heard;
        }
        // The same handler is added twice for one command but must run once per reply, hence 1 and
        // not 2 after the first request.
        var listeners = player.Hub.ListenersOf(node).On("CurrentChip", Hear).On("CurrentChip", Hear);

        node.Active = false;
        Assert.Equal(1, HeardAfterAsking());
        player.DropConnection();
        player.Until(() => player.Reconnected);
        // The total rises without a new registration, so the listeners have to carry over to the
        // rebuilt connection.
        Assert.Equal(2, HeardAfterAsking());
        listeners.Listening = false;
        Assert.Equal(2, HeardAfterAsking());
        // Switched on again before the node is destroyed, so that the silence after it comes from
        // the node's end and not from the switch.
        listeners.Listening = true;
        player.Do(node.Destroy);
        Assert.Equal(2, HeardAfterAsking());
    }

    [Theory]
    [InlineData("10.0.0.7", "10.0.0.7")]
    [InlineData(null, "casino.test")]
    public void The_address_file_names_the_server_unless_it_fails(string? file, string host)
    {
        var player = casino.NewMember();
        // This is the fallback: an address in the file wins over it, and a 404 leaves it in force.
        player.Host.Settings["Client:Host"] = "casino.test";
        player.Network.Intercept = _ =>
            file is null ? new(System.Net.HttpStatusCode.NotFound) : FakeWeb.Bytes(Encoding.UTF8.GetBytes(file));

        player.Launch().UntilLobby();

        Assert.Equal(host, player.Hub.serverClient.Config!.Host);
        // The rule holds for each web request of the launch, not just for the address file.
        Assert.All(player.Network.Http.Asked, address => Assert.Equal("https", address.Scheme));
    }

    [Fact]
    public void Only_an_opened_push_message_leaves_its_bonus_code()
    {
        var player = casino.NewMember();
        // This setting plays the part of a message the player opened, and its code has to reach
        // the hub during the launch.
        player.Host.Settings["Client:PushBonusCode"] = "OPENED";
        player.Launch().Wait(1);

        var push = (LocalPushService)player.Read(Session.Service<IPushService>);
        // It arrives unopened with a code of its own, which must not replace the one already on
        // the hub.
        push.Deliver(new(Opened: false, new Dictionary<string, string?> { ["chip"] = "UNSEEN" }));
        player.Step();

        Assert.Equal((true, "OPENED"), (player.Hub.BildirimAcildi, player.Hub.NotificationCode));
        Assert.Equal(["All"], push.Topics);
    }
}
