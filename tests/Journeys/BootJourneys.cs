/*
 * Drives the client from its start to the lobby or a table under awkward conditions: a first claim
 * of chips, a full server, slow or failed downloads, and no network. Starting chips and the
 * connection limit go in as settings of a new TestCasino. Web trouble comes from the player's
 * WebDelay and Intercept, set before the launch or restart that is to feel it. Http.Asked records
 * the requests, so a test clears it between two runs to see only the second.
 */
using System.Net;
using VelvetAce.Client.Core;
using VelvetAce.Client.Core.Screens;
using VelvetAce.Engine.Drawing;
using VelvetAce.Engine.Hosting;
using VelvetAce.Harness;

namespace VelvetAce.Tests.Journeys;

public sealed class BootJourneys
{
    /// <summary>
    /// The cases are a gift alone, a gift on top of an existing balance (5,000 + 1,000,000,001 =
    /// 1,000,005,001), and a zero gift, where the claim must still lead to the lobby with 700
    /// chips.
    /// </summary>
    [Theory]
    [InlineData(50_000_000, 0)]
    [InlineData(5_000, 1_000_000_001)]
    [InlineData(0, 700)]
    public void A_first_start_claims_its_chips_and_a_restart_needs_no_input(long gift, long balance)
    {
        using var casino = new TestCasino(new Dictionary<string, string?> { ["Game:StartingChips"] = $"{gift}" });
        var player = casino.NewDevice().Launch();
        Assert.True(player.Shows("IntroObj"));
        // Chips need a member to be credited to, so these cases have their guest made before the
        // login.
        if (balance > 0)
            casino.Core.Ledger.Credit(GuestOf(player), balance, "test");

        player.Click("GuestLoginButton");
        player.Click("ClaimBtn");
        player.UntilText(Functions.currencyFormatter(balance + gift), seconds: 3.5);

        Assert.Equal(balance + gift, player.UntilLobby().Hub.USerChipAmount);
        // No click follows the restart: the lobby has to come up by itself, and with the same
        // balance, so the gift is not paid twice.
        Assert.Equal(balance + gift, player.Restart().UntilLobby().Hub.USerChipAmount);
    }

    // The operator changes the first chips while the login scene is open, or while a player who has logged in,
    // but not claimed, is away. The claim scene shows the chips that the claim pays.
    [Theory]
    [InlineData(false, 700_000)]
    [InlineData(true, 400_000)]
    public void The_claim_scene_shows_the_gift_that_the_claim_pays(bool awayBeforeTheClaim, long paid)
    {
        using var casino = new TestCasino(new Dictionary<string, string?> { ["Game:StartingChips"] = "400000" });
        var player = casino.NewDevice().Launch().UntilLogin();
        if (awayBeforeTheClaim)
        {
            // The guest logs in while the gift is still 400,000, and that amount has to hold after
            // the switch to 700,000.
            player.Click("GuestLoginButton");
            player.UntilScene(SceneNames.Claim);
            player.Close();
        }
        casino.Core.Switches.StartingChips = 700_000;
        if (awayBeforeTheClaim)
            player.Launch();
        else
            player.Click("GuestLoginButton");

        player.UntilScene(SceneNames.Claim);
        Assert.Contains(Functions.currencyFormatter(paid), player.TextOf("ClaimAmount"));
        Assert.Equal(paid, player.ClaimFirstChips().Hub.USerChipAmount);
    }

    [Fact]
    public void A_full_server_says_so_in_words_and_the_game_gets_in_by_itself_once_a_place_frees()
    {
        using var casino = new TestCasino(new Dictionary<string, string?> { ["Server:MaxConnections"] = "2" });
        var (ann, _) = (casino.NewGuest(), casino.NewGuest());
        var cat = casino.NewMember().Launch();

        cat.UntilText(cat.Lang["connection.fullTitle"]);
        Assert.True(cat.ShowsText(cat.Lang["connection.fullDescription"]) && cat.CanClick("btnConnect"));
        Assert.False(cat.ShowsText(cat.Lang.CantConnectToServerTitle));

        ann.Close();
        // No click on btnConnect comes before this wait, so the client has to try again on its
        // own.
        cat.UntilLobby();
        Assert.False(cat.Shows<Offline>());
    }

    [Fact]
    public void Slow_downloads_go_on_through_the_login_and_the_next_run_uses_the_cache()
    {
        using var casino = new TestCasino();
        var player = casino.NewDevice();
        // Four seconds on web requests keep the downloads going past the login, so the loading
        // screen is still to be seen after the claim.
        player.Network.WebDelay = TimeSpan.FromSeconds(4);

        player.Launch().Click("GuestLoginButton");
        player.ClaimFirstChips().UntilShows("BundleLoadingScreen");
        player.UntilGone("BundleLoadingScreen");
        Assert.True(
            player.Hub
                is {
                    RoomBgBundle: not null,
                    TableBundle: not null,
                    CroupierBundle: not null,
                    GiftBundleDownloaded: true
                }
        );

        player.Network.Http.Asked.Clear();
        player.Restart().Until(() => player.Hub.GiftBundleDownloaded);
        Assert.DoesNotContain(player.Network.Http.Asked, url =>
            url.Segments[^1] is "roombgbundles" or "gift_sequences"
        );
    }

    // The store cannot read its manifest at all, or cannot read the table bundle and leaves it out.
    [Theory]
    [InlineData(null)]
    [InlineData("""{ "Rooms": "7" }""")]
    public void Without_a_whole_manifest_the_cached_bundles_are_used(string? manifest)
    {
        using var casino = new TestCasino();
        var player = casino.NewMember();
        player.Launch().Until(() => player.Hub.GiftBundleDownloaded);

        player.Network.Http.Asked.Clear();
        // Only the manifest request gets a special answer; null leaves the other requests to the
        // usual fake web.
        player.Network.Intercept = request =>
            request.RequestUri!.Segments[^1] != "version" ? null
            : manifest is null ? new(HttpStatusCode.InternalServerError)
            : FakeWeb.Bytes(Zipped("assets/resources/bundle_versions.json", manifest));
        player.Restart().Until(() => player.Hub.GiftBundleDownloaded);

        Assert.True(player.Hub is { RoomBgBundle: not null, TableBundle: not null, CroupierBundle: not null });
        // Without a manifest no bundle may be asked for. The partial one names just Rooms, so only
        // roombgbundles is fetched and the other bundles have to come from the cache.
        Assert.Equal(
            manifest is null ? [] : ["roombgbundles"],
            player
                .Network.Http.Asked.Where(url => url.AbsolutePath.StartsWith("/poker/"))
                .Select(url => url.Segments[^1])
                .Where(name => name != "version")
        );
    }

    [Fact]
    public void Late_downloads_dress_a_table_that_is_already_open()
    {
        using var casino = new TestCasino();
        var player = casino.NewMember();
        player.Network.WebDelay = TimeSpan.FromSeconds(8);
        player.Launch().UntilLobby().EnterTable().UntilGone("ConnectingObj");
        // The sprites are noted while the bundles are still under way; the null check below proves
        // that this was early enough.
        var builtIn = player.FindAll<Picture>().ToDictionary(picture => picture, picture => picture.Sprite);
        Assert.Null(player.Hub.RoomBgBundle);

        player.UntilShows("BundleLoadingScreen");
        player.UntilGone("BundleLoadingScreen");

        // For both bundles some picture must have changed and now hold a sprite of that very
        // bundle; a change alone could have another cause.
        foreach (var bundle in new[] { player.Hub.RoomBgBundle!, player.Hub.TableBundle! })
            Assert.Contains(builtIn, before =>
                before.Key.Sprite != before.Value
                && bundle.Paths.Any(path => bundle.FindSprite(path) == before.Key.Sprite)
            );
    }

    [Fact]
    public void Failed_downloads_stop_neither_the_others_nor_the_overlay_from_going()
    {
        using var casino = new TestCasino();
        var player = casino.NewMember();
        player.Network.WebDelay = TimeSpan.FromSeconds(2);
        player.Network.Intercept = request =>
            request.RequestUri!.Segments[^1] is "tablebundles" or "gift_sequences"
                ? new(HttpStatusCode.NotFound)
                : null;

        player.Launch().UntilShows("BundleLoadingScreen");
        player.UntilGone("BundleLoadingScreen");

        Assert.True(player.Hub is { TableBundle: null, CroupierBundle: not null, GiftBundleDownloaded: false });
    }

    [Fact]
    public void Without_a_network_the_message_starts_over_once_it_is_back()
    {
        using var casino = new TestCasino();
        var player = casino.NewMember();
        player.Host.Reachability = Reachability.NotReachable;

        player.Launch().UntilText(player.Lang.CantConnectToServerTitleDetailed);
        // The network comes back before the click, because the click is what starts the connection
        // over.
        player.Host.Reachability = Reachability.ReachableViaCarrierDataNetwork;
        player.Click("ConnectionErrorOkBtn");

        player.UntilShows("ConnectingObj");
        Assert.True(player.UntilLobby().Hub.GiftBundleDownloaded);
    }

    /// <summary>
    /// The writer is closed first, then the archive, which writes its directory only when disposed;
    /// taking the bytes sooner would give an unreadable zip. The stream is closed by then too, but
    /// MemoryStream still allows ToArray.
    /// </summary>
    static byte[] Zipped(string path, string text)
    {
        var bytes = new MemoryStream();
        using (var zip = new System.IO.Compression.ZipArchive(bytes, System.IO.Compression.ZipArchiveMode.Create))
        using (var entry = new StreamWriter(zip.CreateEntry(path).Open()))
            entry.Write(text);
        return bytes.ToArray();
    }

    /// <summary>
    /// Creates the member on the server, hands it to the player to remember and then wipes the
    /// stored preferences, so the caller can credit chips before anyone has logged in.
    /// </summary>
    static VelvetAce.Server.Membership.Member GuestOf(TestPlayer player)
    {
        player.RememberGuest(player.Casino.Core.Members.Create());
        player.Stage.Preferences.DeleteAll();
        return player.Member;
    }
}
