using System.Net;
using VelvetAce.Client.Core;
using VelvetAce.Client.Lobby.Games.Slots;
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Rules.Slots.Clover;

namespace VelvetAce.Tests.Journeys;

public sealed class SlotChoiceTests : IDisposable
{
    readonly TestCasino casino = new();

    public void Dispose() => casino.Dispose();

    [Fact]
    public void A_downloaded_theme_is_entered_at_the_chosen_stake_and_is_ready_after_a_restart_or_a_logout()
    {
        var player = casino.NewGuest().EnterThemedSlot("Egypt", stake: 2);
        var hub = player.Hub;
        Assert.Equal(
            ("Egypt", 0, 2, "100000"),
            (hub.SelectedSlotType, hub.SelectedSlotIndex, hub.SlotID, hub.SlotMiktar)
        );

        player.Restart().UntilLobby().ChooseMode("Slots");

        player.Until(() => player.Find<SlotCardBehaviour>("SlotEgypt").DownloadStatus);
        Assert.False(player.Find<SlotCardBehaviour>("SlotAtlantis").DownloadStatus);

        player.Restart().UntilLobby().OpenSettings().Click("LogoutBtn");
        player.Click("GuestLoginButton");
        player.UntilLobby().ChooseMode("Slots");
        player.Until(() => player.Find<SlotCardBehaviour>("SlotEgypt").DownloadStatus);
    }

    [Fact]
    public void A_failed_download_is_offered_again_and_never_joined()
    {
        var player = casino.NewGuest().ChooseMode("Slots");
        var requests = 0;
        player.Network.WebDelay = TimeSpan.FromSeconds(1);
        player.Network.Intercept = _ => ++requests == 1 ? new(HttpStatusCode.BadGateway) : null;

        player.Click("SlotEgypt");
        player.Click("SlotEgypt");
        player.UntilText("The download failed");
        Assert.Equal(1, requests);

        player.Click("Back");
        player.ChooseTheme("Egypt");
        Assert.NotNull(player.Hub.AllSlots[0].Bundle);
    }

    [Fact]
    public void A_bundle_name_cannot_leave_the_store()
    {
        var player = casino.NewGuest();
        player.Wait(1);
        var row = Enumerable.Repeat("9", 34).ToArray();
        row[2] = "../../skx.txt";
        List<string> paths = [];
        player.Network.Intercept = request =>
        {
            paths.Add(request.RequestUri!.AbsolutePath);
            return null;
        };

        player.Hub.serverClient.Raise(new ExtensionResponse("slot_info", new() { ["slot_0"] = row }));
        player.ChooseMode("Slots").Click("Slot9");
        player.UntilText("The download failed");

        Assert.Contains("/poker/android/..%2F..%2Fskx.txt", paths);
    }

    [Fact]
    public void A_later_catalogue_adds_themes_and_changes_no_known_one()
    {
        var player = casino.NewGuest();
        player.Wait(1);
        void Catalogue(DataObject reply)
        {
            player.Hub.serverClient.Raise(new ExtensionResponse("slot_info", reply));
            player.Wait(0.1);
        }

        // Without a count, only the first entry is read.
        Catalogue(new() { ["slot_0"] = Theme("9", "Nine", "nine"), ["slot_1"] = Theme("10", "Ten", "ten") });
        Assert.Contains(player.Hub.AllSlots, slot => slot.ID == 9);
        Assert.DoesNotContain(player.Hub.AllSlots, slot => slot.ID == 10);

        player.ExpectFailure("A row of the slot catalogue is malformed.");
        Catalogue(
            new()
            {
                ["version"] = 3,
                ["slot_0"] = Theme("9", "Renamed", "renamed"),
                ["slot_1"] = Theme("11", "Bare", ""),
                ["slot_2"] = Theme("x", "Broken", "broken"),
            }
        );
        var nine = player.Hub.AllSlots.Single(slot => slot.ID == 9);
        Assert.Equal(("Nine", "nine"), (nine.Name, nine.Link));
        Assert.Contains(player.Hub.AllSlots, slot => slot.ID == 11);

        // The cards follow the last catalogue, as far as it could be read.
        player.ChooseMode("Slots");
        Assert.True(player.Shows("SlotGREEK") && player.Shows("SlotRenamed"));
        Assert.False(player.Shows("SlotBare") || player.Shows("SlotEgypt") || player.Shows("SlotNine"));
    }

    static string[] Theme(string id, string name, string link)
    {
        var row = Enumerable.Repeat("9", 34).ToArray();
        (row[0], row[1], row[2]) = (id, name, link);
        return row;
    }

    [Fact]
    public void The_stake_screen_follows_the_balance_and_a_shorter_list()
    {
        var player = casino.NewGuest(chips: 100_000).ChooseTheme();
        player.Click("Plus");
        Assert.True(player.Shows("pnlSlotStake/Enter"));
        player.Click("Plus");
        Assert.True(player.Shows("pnlSlotStake/BuyChips") && !player.Shows("pnlSlotStake/Enter"));

        var onlyStake = new DataObject().WithRows([
            [1, 50_000, 7_000_000, 9],
        ]);
        player.Hub.serverClient.Raise(new ExtensionResponse("slot_blind_list", onlyStake));

        player.UntilShows("pnlSlotStake/Enter");
        Assert.Equal(("50K - 450K", "$7,000,000"), (player.TextOf("Bet"), player.TextOf("Jackpot")));
    }

    [Fact]
    public void The_clover_stake_screen_hands_the_chosen_stake_to_the_hub()
    {
        var player = casino.NewGuest();
        var hub = player.Hub;
        var stakes = new DataObject().WithRows([
            [1, 100, 9, 1, 2, 3, 4],
            [2, 200, 8, 10, 20, 30, 40],
        ]);
        hub.serverClient.Raise(new ExtensionResponse("slot_clover_blind_list", stakes));

        player.Click("pnlSlotCloverStake/Plus");
        player.Click("pnlSlotCloverStake/Plus");

        Assert.Equal((2, "200", 8), (hub.SlotCloverID, hub.SlotCloverMiktar, hub.SlotBetMaxKatSayi));
        Assert.Equal(("10", "20"), (hub.SlotCloverMiniBonusMiktar, hub.SlotCloverMinorBonusMiktar));
        Assert.Equal(("30", "40"), (hub.SlotCloverMajorJackpotMiktar, hub.SlotCloverGrandJackpotMiktar));
    }

    [Fact]
    public void The_clover_card_leads_to_its_machine_at_the_raised_stake_with_the_servers_strips()
    {
        var hub = casino.NewGuest().EnterClover(stake: 2).Hub;

        Assert.Equal(2, hub.SlotCloverID);
        int[][] strips =
        [
            [.. hub.SlotCloverReel1SymbolList],
            [.. hub.SlotCloverReel2SymbolList],
            [.. hub.SlotCloverReel3SymbolList],
            [.. hub.SlotCloverReel4SymbolList],
            [.. hub.SlotCloverReel5SymbolList],
        ];
        Assert.Equal(CloverMachine.Strips.Select(strip => strip.symbOrder.ToArray()), strips);
    }
}
