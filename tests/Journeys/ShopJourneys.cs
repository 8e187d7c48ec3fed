using VelvetAce.Client.Core;
using VelvetAce.Client.Core.Widgets;
using VelvetAce.Client.Lobby.Shop;
using VelvetAce.Client.Platform;
using VelvetAce.Engine.Input;
using VelvetAce.Harness;
using VelvetAce.Rules.Shop;

namespace VelvetAce.Tests.Journeys;

public sealed class ShopJourneys : IDisposable
{
    readonly TestCasino casino = new(new Dictionary<string, string?> { ["Shop:VideosPerDay"] = "2" });

    public void Dispose() => casino.Dispose();

    [Fact]
    public void A_locked_stake_leads_to_the_shop_and_a_purchase_opens_it()
    {
        var player = casino.NewGuest(5_000_000);
        player.ChooseMode("Texas").Click("Stake2");
        player.Click("Pack6/Buy");
        player.UntilText(player.Lang["store.noMoneyTaken"]);
        player.Press(Key.Escape);
        player.UntilGone("StoreSheet");
        Assert.Equal(5_000_000, player.Member.Chips);
        Assert.Equal("99.99 USD", player.TextOf("Pack6/Buy"));

        player.Click("Pack1/Buy");
        player.Wait(0.5);
        var confirm = player.Find("StoreSheet/Confirm").WorldPosition;
        player.ClickAt(confirm);
        player.ClickAt(confirm);

        player.UntilShows("LevelUpEffect");
        player.UntilShows("WonChips");
        Assert.Equal("$150,000,000", player.TextOf("WonChips/Earned"));
        player.UntilGone("WonChips", 7);
        Assert.Equal(155_000_000, player.Member.Chips);
        Assert.Equal("$155,000,000", player.TextOf("ShopWindow/Balance"));
        Assert.Equal("$155,000,000", player.TextOf("ChipTxt"));
        Assert.Equal(7, player.Heard.Count(sound => sound is "WonChip1" or "WonChip2"));

        player.Click("ShopWindow/Close");
        player.Click("Stake2");
        player.UntilShows("CanvasRoomPlayerSelection");
    }

    [Theory]
    [InlineData("the report is lost")]
    [InlineData("the answer is lost")]
    [InlineData("the game is closed")]
    public void An_interrupted_purchase_is_credited_exactly_once(string mishap)
    {
        var player = casino.NewGuest(5_000_000);
        player.OpenShop();
        player.Click("Pack1/Buy");
        player.Network.Delay = TimeSpan.FromSeconds(1);
        player.Click("StoreSheet/Confirm");
        player.UntilShows("LoadingCanvas");
        if (mishap == "the answer is lost")
            player.Until(() => player.Member.Chips > 5_000_000);

        if (mishap == "the game is closed")
            player.Restart();
        else
            player.DropConnection();
        player.Network.Delay = TimeSpan.Zero;

        player.UntilText("$155,000,000");
        player.UntilGone("LoadingCanvas");
        Assert.Equal(155_000_000, player.Member.Chips);

        var store = new Deliveries();
        player.Do(() => Session.Service<IPurchaseStore>().DeliverUnfinished(store));
        Assert.Empty(store);
    }

    [Fact]
    public void A_vip_package_left_unreported_at_a_table_is_credited_there_after_the_reconnection()
    {
        casino.WithCallers(0);
        var player = casino.NewGuest(5_000_000).SitAtFirstTable();
        player.Network.Delay = TimeSpan.FromSeconds(1);
        player.Do(() => player.Felt.Component<IAPManager>()!.Buy(Product.VipPackages[0]));
        player.Click("StoreSheet/Confirm");

        player.DropConnection();
        player.Network.Delay = TimeSpan.Zero;

        player.Until(() => player.Hub.USerChipAmount == 501_000_000, seconds: 30);
        Assert.Equal((1, SceneNames.Table), (player.Member.Vip, player.Scene));
    }

    [Fact]
    public void The_other_platforms_receipt_is_credited_too()
    {
        var player = casino.NewMember(5_000_000);
        player.Host.Settings["Client:Platform"] = "iOS";
        player.Launch().UntilLobby().OpenShop();

        player.Buy("Pack1");

        Assert.Equal(DevicePlatform.iOS, player.Hub.Settings.Platform);
        player.UntilBalance(155_000_000);
    }

    [Fact]
    public void Platinum_shows_its_badge_locks_gold_and_adds_to_every_pack()
    {
        var player = casino.NewGuest(5_000_000);
        player.OpenVipPanel();
        player.Buy("Vip2");

        player.UntilGone("VipPanel");
        Assert.Equal(2, player.Find<VipBadge>().Level);
        Assert.Equal((3, 3), (player.Hub.VipLuckyBonus, player.Hub.VipExpBonus));
        Assert.Equal("$2,005,000,000", player.TextOf("ChipTxt"));

        player.OpenVipPanel();
        player.UntilText("Platinum VIP is active");
        player.Wait(0.5);
        Assert.False(player.CanClick("Vip1/Buy"));
        Assert.Equal(player.Lang.VipPackageCantDowngrade, player.TextOf("Vip1/Alert"));
        Assert.Contains("Ruby VIP", player.TextOf("Vip3/Alert"));
        player.Click("Vip3/Tickets");
        player.UntilText("with this purchase: 25");

        player.Click("VipPanel/Close");
        player.OpenShop();
        Assert.Equal("+20%", player.TextOf("ChipBonus"));
        player.Buy("Pack1");
        Assert.Equal("$2,185,000,000", player.TextOf("ChipTxt"));
    }

    [Fact]
    public void Only_a_video_watched_to_the_end_pays_and_only_up_to_the_daily_limit()
    {
        var player = casino.NewGuest(10_000_000);
        player.StartVideo();
        Assert.False(player.ShowsText(player.Lang.AdNotLoaded));
        player.Click("AdvertScreen/Skip");
        player.Wait(8);
        Assert.Equal(10_000_000, player.Member.Chips);

        player.WatchVideo();
        Assert.Equal("+$2,000,000", player.TextOf("AwardedChip"));
        Assert.Equal("$12,000,000", player.TextOf("ChipTxt"));
        player.WatchVideo();

        player.OpenVideoOffer();
        Assert.Contains("all 2", player.TextOf("VideoPopup"));
        player.ClickText(player.Lang.RestartOkBtn);
        player.UntilGone("VideoPopup");
        Assert.Equal(14_000_000, player.Member.Chips);
    }

    [Fact]
    public void A_player_without_chips_watches_a_video_and_can_choose_the_lowest_table()
    {
        var player = casino.NewGuest(chips: 0);
        player.WatchVideo();

        player.ChooseMode("Texas").Click("Stake1");

        player.UntilShows("CanvasRoomPlayerSelection");
    }

    sealed class Deliveries : List<StoreProduct>, IPurchaseListener
    {
        public void OnPurchaseComplete(StoreProduct product) => Add(product);

        public void OnPurchaseFailed(string productId, PurchaseFailureReason reason) { }
    }
}
