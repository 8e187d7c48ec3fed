/*
 * Puts guests through going broke, long absences, a stopped server and a ban, and checks that
 * money, seat and screen agree afterwards. StayAway cuts one client off while the casino runs on;
 * the outage tests stop the server instead and count the connections made, so that a second one
 * beside the first is noticed. Stacks are compared with exact sums, because paying one back twice
 * is as wrong as losing it.
 */
using VelvetAce.Client.Core;
using VelvetAce.Client.Core.Screens;
using VelvetAce.Engine.Hosting;
using VelvetAce.Harness;

namespace VelvetAce.Tests.Journeys;

/// <summary>Losing everything, and losing the connection for longer than a seat is kept.</summary>
public sealed class TableMishapJourneys : IDisposable
{
    readonly TestCasino casino = new();

    public void Dispose() => casino.Dispose();

    [Fact]
    public void A_broke_player_shops_in_peace_and_buys_in_again_on_the_held_seat()
    {
        // The computers hold five times the guest's 4,000,000, so a lost all-in takes everything
        // the guest has and leaves them able to play on.
        casino.WithCallers(2).ComputerStack = 20_000_000;
        // The first computer gets three aces with the d14 on the board; the guest's 2 and 7 pair
        // with nothing.
        casino.StackDeck(own: "s2 h7", computers: "s14 h14 | d3 c8", board: "d14 c13 h9 s4 d11");
        var player = casino.NewGuest(chips: 4_000_000).SitAtFirstTable();
        var seat = player.SeatNumber;
        player.UntilTurn().GoAllIn();
        player.UntilShows("SitPopupCanvas", seconds: 60);
        // There is no money for a new stack, so this click leads to the shop and not back into the
        // game.
        player.Click("BuyinButton");
        player.UntilGone("SitPopupCanvas");

        // Eight seconds of quiet: the popup must not return on top of the shop while the guest is
        // choosing.
        Assert.False(player.Within(8, () => player.Shows("SitPopupCanvas")));
        player.Buy("Pack1");
        player.UntilShows("LevelUpBadge");
        player.UntilText("$150,000,000");
        player.Click("ShopWindow/Close");
        // The popup held back so far returns as soon as the shop is closed, now with money to buy
        // in.
        player.UntilShows("SitPopupCanvas", seconds: 0.5);
        player.Click("BuyinButton");

        player.UntilTurn();
        Assert.Equal((seat, false), (player.SeatNumber, player.Shows("SitPopupCanvas")));
    }

    [Fact]
    public void A_long_absence_from_a_cash_table_returns_the_stack_once()
    {
        casino.WithCallers(0);
        var player = casino.NewGuest().SitAtFirstTable();

        // The 70 s outlast the time a cash seat is kept, so the server has emptied it before the
        // client is back.
        StayAway(player, seconds: 70);

        player.Until(() => player.Hub.USerChipAmount == 10_000_000);
        Assert.Equal((10_000_000, null), (player.Member.Chips, player.Member.Seat));
    }

    [Fact]
    public void A_server_that_is_away_for_long_shows_the_lost_connection_and_after_Connect_says_the_seat_is_gone()
    {
        casino.WithCallers(0);
        var player = casino.NewGuest().SitAtFirstTable();

        casino.Server.Stop();
        player.UntilShows("ConnectRetry");
        player.UntilShows("btnConnect");
        // The server is up before the button is pressed, so the press can lead straight to a
        // connection.
        casino.Server.Start();
        player.Click("btnConnect");

        player.UntilScene(SceneNames.Lobby);
        player.UntilText(player.Lang["lobby.tableLost"]);
        player.Until(() => player.Hub.USerChipAmount == 10_000_000);
    }

    // The desktop game waits a while within each connection for a server that runs alone, and a connection to
    // another machine gives up after 10 s, after the address file of a host that is not fixed, which may stall; the
    // pause between tries counts those waits in.
    [Theory]
    [InlineData(0, 600, 0)]
    [InlineData(10, 180, 0)]
    [InlineData(15, 180, 0)]
    [InlineData(10, 180, 25)]
    public void A_game_that_cannot_connect_keeps_trying_and_comes_back_by_itself_when_the_server_does(
        int waitsForServer,
        int serverAway,
        int addressFileStalls
    )
    {
        casino.WithCallers(0);
        var player = casino.NewGuest().SitAtFirstTable();
        player.Network.WaitsForServer = TimeSpan.FromSeconds(waitsForServer);
        // Without fixed hosts the client has to fetch the address file, which the web delay then
        // stalls.
        if (addressFileStalls > 0)
            (player.Host.Settings["Client:FixedHosts"], player.Network.WebDelay) = (
                "none",
                TimeSpan.FromSeconds(addressFileStalls)
            );
        // Tries made before the outage are cut off with this count, as their distance to the later
        // ones says nothing about the pause.
        var triedBefore = player.Network.Tries.Count;

        casino.Server.Stop();
        player.UntilShows("btnConnect", seconds: waitsForServer + 5);
        var screen = player.Find<Offline>();
        casino.Wait(serverAway);
        // Failed tries must keep the one screen; a new one for each would replace or cover it.
        Assert.Same(screen, player.Find<Offline>());
        // Read while the server is down, so exactly one connection may be added by the end. The 60
        // s wait there gives a stray second one time to show itself.
        var made = player.Network.Connections;
        player.Network.WebDelay = TimeSpan.Zero;
        casino.Server.Start();

        // Nobody presses anything here. Tries start at most 30.1 s apart, so one must fall within
        // 32 s of the server's return.
        player.UntilScene(SceneNames.Lobby, seconds: 32);
        // From the start of one try to the start of the next, the try's own wait included.
        var tries = player.Network.Tries[triedBefore..];
        // Pairs each try with its successor: starts at 0, 12 and 24 s give the gaps 12 and 12. The
        // lower bound keeps the client from hammering the server, the upper one from leaving the
        // player waiting.
        Assert.All(tries.Zip(tries.Skip(1), (one, next) => (next - one).TotalSeconds), gap =>
            Assert.InRange(gap, 3, 30.1)
        );
        player.UntilText(player.Lang["lobby.tableLost"]);
        player.Wait(60);
        Assert.Equal(made + 1, player.Network.Connections);
    }

    [Theory]
    [InlineData("ConnectRetry", 0, "Reconnect, while the first connection waits")]
    [InlineData("btnConnect", 61, "Connect, while the next try waits")]
    public void Presses_while_the_server_is_down_leave_one_connection_waiting(string button, int after, string why)
    {
        casino.WithCallers(0);
        var player = casino.NewGuest().SitAtFirstTable();
        player.Network.WaitsForServer = TimeSpan.FromSeconds(15);
        var made = player.Network.Connections;

        casino.Server.Stop();
        player.Wait(after);
        player.UntilShows(button);
        // At first a try is waiting for the server; after four tries of 15 s the game waits before the fifth.
        Assert.Equal(after == 0, player.Hub.serverClient.IsConnecting);
        // Stops early if a press takes the button away, since there is then nothing left to click.
        for (var press = 0; press < 3 && player.Shows(button); press++)
        {
            player.Click(button);
            player.Wait(1);
        }
        player.Wait(3);
        casino.Server.Start();

        player.UntilScene(SceneNames.Lobby, seconds: 20);
        player.Wait(30);
        // If a press had started a try beside the waiting one, both would get through when the
        // server returns, and the count would be made + 2.
        Assert.True(made + 1 == player.Network.Connections, why);
    }

    [Fact]
    public void Coming_back_to_a_tournament_that_has_gone_on_without_the_player_pays_for_no_other()
    {
        casino.WithCallers(4);
        // Enough chips for further fees, so that a second entry by mistake would succeed and be
        // seen in the balance.
        var player = casino.NewGuest(chips: 50_000_000).EnterSitAndGo().UntilTurn();
        var afterFee = player.Member.Chips;

        StayAway(player, seconds: 190);

        player.Wait(5);
        Assert.Equal((afterFee, SceneNames.Lobby), (player.Member.Chips, player.Scene));
    }

    [Fact]
    public void A_ban_gives_its_reason_and_the_stack_back_and_ends_at_the_login()
    {
        casino.WithCallers(0);
        var player = casino.NewGuest().SitAtFirstTable();
        var member = player.Member;
        // Gives the guest a picture and an id to lose; otherwise the last check could pass without
        // anything having been cleared.
        player.Do(() =>
            (player.Hub.UserIMGTexture, player.Hub.FbID) = (player.Stage.Sprites["avatars/avatar_male"], "42")
        );

        casino.Core.Operator.Ban(member, "Marked cards");

        player.UntilText("Marked cards");
        // Time enough for the client to try to reconnect or to show the ban again; there must
        // still be a single ban screen.
        player.Wait(70);
        Assert.Single(player.FindAll<BanScreen>());
        Assert.Equal(10_000_000, member.Chips);
        player.Click("BanScreen/Close");
        player.UntilScene(SceneNames.Boot);
        // The next account on this device must not wear this one's picture.
        Assert.Equal((null, ""), (player.Hub.UserIMGTexture, player.Hub.FbID));
    }

    /// <summary>
    /// The network is reported as gone before the connection is dropped, or the client could
    /// rebuild it at once and never be away. Time passes on the casino, whose tables play on
    /// meanwhile. Then the network returns and the client has up to 60 s to reconnect by itself.
    /// </summary>
    void StayAway(TestPlayer player, int seconds)
    {
        player.Host.Reachability = Reachability.NotReachable;
        player.DropConnection();
        casino.Wait(seconds);
        player.Host.Reachability = Reachability.ReachableViaLocalAreaNetwork;
        player.Until(() => player.Reconnected, seconds: 60);
    }
}
