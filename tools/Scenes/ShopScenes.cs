/*
 * Pictures the shop, the VIP panel, the video offer and the winners' toasts, and measures the
 * won-chips animation. The purchase scenes follow one path: open a panel, click Buy, confirm in
 * StoreSheet, then wait for WonChips to show and to go before touching the lobby again. Winners
 * needs no guest and draws on the studio's bare stage instead.
 */
using VelvetAce.Client.Core.Toasts;
using VelvetAce.Client.Core.Widgets;
using VelvetAce.Client.Lobby;
using VelvetAce.Client.Ui;
using VelvetAce.Engine.Layout;

namespace VelvetAce.Tools.Scenes;

static class ShopScenes
{
    [Gallery("shop")]
    static void Shop(Studio studio)
    {
        var player = studio.Casino.NewGuest(48_250_000);
        player.OpenShop();
        studio.ShootSoon(player);
        player.Click("Pack3/Buy");
        studio.ShootSoon(player, "store");
        // Slows the replies only from here, after the store picture, so that the delivering
        // picture can be taken while the confirmed purchase is still under way.
        player.Network.Delay = TimeSpan.FromSeconds(0.5);
        player.Click("StoreSheet/Confirm");
        studio.ShootSoon(player, "delivering");
        player.UntilShows("WonChips");
        player.Wait(0.8);
        studio.ShootSoon(player, "won");
        player.UntilGone("WonChips");
        // Starts the coin animation directly with the member's present chips. It needs a current
        // lobby, and WonChips is gone by now, so the two don't overlap.
        player.Do(() => LobbyManagement.Current!.chipBonusAnimation(player.Member.Chips));
        studio.ShootSoon(player, "coins");
    }

    [Gallery("shop-vip")]
    static void Vip(Studio studio)
    {
        var player = studio.Casino.NewGuest(48_250_000);
        player.OpenVipPanel();
        studio.ShootSoon(player);
        player.Click("Vip2/Buy");
        studio.ShootSoon(player, "store");
        player.Click("StoreSheet/Confirm");
        player.UntilShows("WonChips");
        player.UntilGone("WonChips");
        // The panel is opened afresh after the purchase, to picture it for a member.
        player.OpenVipPanel();
        studio.ShootSoon(player, "member");
        player.Click("VipPanel/Close");
        player.OpenShop();
        player.Click("Pack6/Tickets");
        studio.ShootSoon(player, "bonus");
    }

    [Gallery("shop-video")]
    static void Video(Studio studio)
    {
        // A casino of its own with one video a day: the first video is watched and paid, so the
        // second offer meets the limit.
        var player = studio.OpenCasino(new Dictionary<string, string?> { ["Shop:VideosPerDay"] = "1" }).NewGuest();
        player.OpenVideoOffer();
        studio.ShootSoon(player);
        player.Click("VideoPopup/Watch");
        player.Wait(3);
        studio.ShootSoon(player, "advert");
        player.UntilShows("WonChips");
        studio.ShootSoon(player, "paid");
        player.UntilGone("WonChips");
        player.OpenVideoOffer();
        studio.ShootSoon(player, "limit");
    }

    [Gallery("shop-winners")]
    static void Winners(Studio studio)
    {
        const string fields = "LunaBluff|5000000|Lisbon-1|s14,s13,s12,s11,s10|7|24|48250000|3|42||avatar_4||0|0|0|1|2";
        // Each bar becomes four, and an empty field keeps its place: the two bars in
        // "42||avatar_4" become eight. Both records below are read from this same string.
        var packed = fields.Replace("|", "||||");
        studio.Show(() => new Hall());
        var bar = studio.Show(() => new XpBar().AtPoint(640, 520));
        studio.Bare.Do(() =>
        {
            Toast.Winner("Big jackpot!", new RowBjpNotification(PackedUserRecord.OfBigJackpot(packed)));
            Toast.Winner("Slot jackpot!", new RowSlotJackpotNotification(PackedUserRecord.OfSlotJackpot(packed)));
            bar.showXp(earned: 15, previous: 420, needed: 300, previousLimit: 300, beforeVipBonus: 0);
        });
        studio.ShootSoon(studio.Bare);
    }

    [Bench("shop-won-chips")]
    static void WonChips(Studio studio)
    {
        var player = studio.Casino.NewGuest();
        player.Wait(1);
        // The third amount is the sum of the first two. The animation starts before Measure, which
        // covers the four seconds that follow.
        player.Do(() => LobbyManagement.Current!.showWonChipsAnimation(2_000_000, 8_000_000, 10_000_000));
        studio.Measure(() => player.Wait(4));
    }
}
