/*
 * Pictures the lucky wheel, the rewards and the lottery, and measures the wheel while it turns.
 * The scenes reach each screen through the bar in the lobby. Whatever a screen should show, such
 * as a pending tutorial, granted rewards or tickets, is put in place on the server before the
 * click that opens it.
 */
using VelvetAce.Server.Lobby;
using VelvetAce.Server.Lottery;
using VelvetAce.Server.Rewards;

namespace VelvetAce.Tools.Scenes;

static class RewardScenes
{
    [Gallery("wheel")]
    static void Wheel(Studio studio)
    {
        var player = studio.Casino.NewGuest();
        player.Click("LeaderBoardBar/LuckyBonus");
        studio.ShootSoon(player);
        player.Click("LuckyBtn");
        player.Click("LuckyBonusSpinBtn");
        player.Wait(4);
        studio.Shoot("turning");
        // The wait is for the winnings to appear, not for a fixed time, so the picture does not
        // depend on how long the wheel turns.
        player.UntilShows("WonChips");
        studio.ShootSoon(player, "won");
    }

    [Gallery("wheel-tutorial")]
    static void WheelTutorial(Studio studio)
    {
        var player = studio.Casino.NewMember();
        Tutorials.SetPending(player.Member, Tutorials.LuckyBonus, true);
        player.Launch().UntilLobby().Click("LeaderBoardBar/LuckyBonus");
        studio.ShootSoon(player);
    }

    [Gallery("rewards")]
    static void Rewards(Studio studio)
    {
        var player = studio.Casino.NewGuest();
        var (book, member) = (studio.Casino.Get<RewardBook>(), player.Member);
        // The first hand is put in front of the list once more, so it is granted twice and the
        // others once. The chips are the number of blinds times 200,000, reckoned as a long: 50
        // blinds give 10,000,000.
        foreach (var (hand, blinds) in RewardBook.HandRewards.Prepend(RewardBook.HandRewards[0]))
            book.Grant(member, RewardKind.Hand, blinds * 200_000L, (int)hand, 200_000);
        book.Grant(member, RewardKind.Reference, 10_000_000);
        book.Grant(member, RewardKind.Level, RewardBook.ChipsForLevel(1), 1);
        player.Click("LeaderBoardBar/Rewards");
        studio.ShootSoon(player);
        player.Click("btnShowHandRewardsInfo");
        studio.ShootSoon(player, "stakes");
        player.Click("CanvasStakeRewardsInfo/Close");
        // The tab names complete the button names and, in lower case, name the pictures.
        foreach (var tab in new[] { "Level", "Friend", "Bjp" })
        {
            player.Click("btnRewardCategory" + tab);
            studio.ShootSoon(player, tab.ToLowerInvariant());
        }
        player.Click("panelRewards/Close");
        player.Do(() => player.Lobby.showPromotionCodeScreen());
        studio.ShootSoon(player, "code");
    }

    [Gallery("lottery")]
    static void Lottery(Studio studio)
    {
        var player = studio.Casino.NewGuest();
        player.Click("LeaderBoardBar/Lottery");
        studio.ShootSoon(player);
        // The results are opened before any draw has been skipped to, which gives the picture of
        // an empty list.
        player.Click("btnLotteryMenuResults");
        studio.ShootSoon(player, "no-results");
        player.Click("CanvasLottery/Close");
        // The tickets are given before the skip, so the player holds them when the draw comes. The
        // lottery was closed above and is opened afresh afterwards.
        studio.Casino.Get<Draws>().GiveTickets(player.Member, 40, "chips");
        studio.Casino.SkipToDraw();
        player.Click("LeaderBoardBar/Lottery");
        player.Wait(73);
        studio.Shoot("drawing");
        player.Wait(20);
        player.Click("btnLotteryMenuMyTickets");
        studio.ShootSoon(player, "tickets");
    }

    [Bench("wheel")]
    static void Turning(Studio studio)
    {
        var player = studio.Casino.NewGuest();
        player.Click("LeaderBoardBar/LuckyBonus");
        player.Click("LuckyBonusSpinBtn");
        // Half a second passes outside the measurement, so the five measured seconds begin with
        // the wheel already under way.
        player.Wait(0.5);
        studio.Measure(() => player.Wait(5));
    }
}
