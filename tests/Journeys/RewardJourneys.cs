/*
 * Follows chips, tickets and codes from the button that grants them to the balance on screen: the
 * lucky wheel, push and promotion codes, VIP and level rewards, the seasonal gift and the lottery.
 * Each test opens its own casino, because some need special settings, and fixes the wheel's slot
 * where the prize matters. The usual path is to note the balance, act through the lobby, and wait
 * until the balance has grown by exactly one payment. Refusals are played by handing the client a
 * server message directly.
 */
using VelvetAce.Client.Core;
using VelvetAce.Engine.Input;
using VelvetAce.Harness;
using VelvetAce.Server.Lobby;
using VelvetAce.Server.Lottery;
using VelvetAce.Server.Poker;
using VelvetAce.Server.Rewards;

namespace VelvetAce.Tests.Journeys;

public sealed class RewardJourneys
{
    /// <summary>
    /// The balance before any reward, so that the expected totals below can be written as this plus
    /// the prize.
    /// </summary>
    const long Start = 10_000_000;

    [Fact]
    public void A_newcomer_spins_once_however_often_the_button_is_pressed_and_is_then_led_to_a_table()
    {
        using var casino = new TestCasino();
        var player = casino.NewMember(Start);
        Tutorials.SetPending(player.Member, Tutorials.LuckyBonus, true);
        Tutorials.SetPending(player.Member, Tutorials.EnterTable, true);
        // Slot 2 pays 7,500,000. Without a fixed slot the expected balance could not be written
        // down.
        casino.Get<TimedBonuses>().FixedSlot = 2;
        player.Launch().UntilShows("OpenLuckyBonusPanel");

        player.Click("LeaderBoardBar/LuckyBonus");
        player.Until(() => player.CanClick("LuckyBonusSpinBtn"));
        // During the tutorial the wheel has no close button, so the newcomer can leave only by
        // spinning.
        Assert.False(player.Shows("LuckyBonusCanvas/Close"));
        // Keeps the answer away for long enough that the second press comes before it. One prize
        // on the balance then shows that one spin was paid.
        player.Network.Delay = TimeSpan.FromSeconds(0.2);
        player.Click("LuckyBonusSpinBtn");
        player.Click("LuckyBonusSpinBtn");

        player.UntilBalance(Start + 7_500_000);
        player.UntilShows("EnterRoomPanel");
        player.UntilGone("WonChips");
        player.Click("LeaderBoardBar/LuckyBonus");
        // Watches for a whole second, since a window that opened late would be missed by a single
        // look.
        Assert.False(player.Within(1, () => player.Shows("LuckyBonusCanvas")));
    }

    [Fact]
    public void After_the_newcomers_spin_the_wheel_waits_also_when_the_lobby_opens_again()
    {
        using var casino = new TestCasino();
        casino.Get<TimedBonuses>().FixedSlot = 2;
        var player = casino.NewDevice().Launch().UntilLogin();
        player.Click("GuestLoginButton");
        player.ClaimFirstChips().UntilShows("OpenLuckyBonusPanel");
        // Read after the first chips were claimed, or they would be taken for part of the prize.
        var before = player.Hub.USerChipAmount;
        player.Click("LeaderBoardBar/LuckyBonus");
        player.Click("LuckyBonusSpinBtn");
        player.UntilBalance(before + 7_500_000);
        player.UntilGone("WonChips");

        player.Wait(12);
        player.ChooseMode("Texas").Click("Stake1");
        player.UntilScene(SceneNames.Table);
        // The player may arrive at a seat or at the buy-in window, depending on how the table
        // receives them, so either ends the wait.
        player.Until(
            () => player.Shows("btnCheckActive") || player.Shows("btnCallActive") || player.Shows("BuyInPopup"),
            60
        );
        player.Wait(30);
        player.LeaveTable();

        // Coming back from the table opens the lobby anew. Neither the free spin nor the tutorial
        // may return with it.
        player.Wait(2);
        Assert.NotEqual(player.Lang.LuckyBonusFreeSpin, player.Lobby.Dock.LuckyBonus.Status.Text);
        Assert.False(player.Shows("OpenLuckyBonusPanel"));
    }

    [Fact]
    public void The_pointer_stops_on_the_slot_that_was_paid_whichever_it_is()
    {
        // Zero hours between spins lets one guest turn the wheel once for each slot in the same
        // test.
        using var casino = new TestCasino(new Dictionary<string, string?> { ["Rewards:WheelHours"] = "0" });
        var player = casino.NewGuest(Start);
        foreach (var (slot, prize) in TimedBonuses.Slots.Index())
        {
            var before = player.Member.Chips;
            casino.Get<TimedBonuses>().FixedSlot = slot;
            player.SpinLuckyWheel();

            var window = player.Lobby.LuckyBonusCanvas;
            // The label standing highest on the turned wheel is the one under the pointer, as y
            // runs up. It has to carry the prize of the slot that the server paid.
            Assert.Equal(
                Functions.paraCevir(prize.Chips),
                window.ChipsAmountTxts.MaxBy(label => label.WorldPosition.Y)!.Text
            );
            player.UntilBalance(before + prize.Chips);
            // The prize window must be gone before the next turn, or it would cover the wheel.
            player.UntilGone("WonChips");
        }
    }

    [Fact]
    public void Closing_the_wheel_in_mid_turn_shows_the_balance_and_the_spin_ends_at_the_next_opening()
    {
        using var casino = new TestCasino();
        var player = casino.NewGuest(Start);
        casino.Get<TimedBonuses>().FixedSlot = 2;
        player.Click("LeaderBoardBar/LuckyBonus");
        player.Click("LuckyBonusSpinBtn");
        player.Wait(1);

        // One second into the turn, the prize is already paid but not yet shown. Closing has to
        // bring the balance up to date at once.
        player.Click("LuckyBonusCanvas/Close");
        player.UntilBalance(Start + 7_500_000);

        player.Click("LeaderBoardBar/LuckyBonus");
        // The interrupted spin shows its prize now. The balance stays at one payment, so this is
        // the end of the old spin and not a new one.
        player.UntilShows("WonChips");
        player.UntilBalance(Start + 7_500_000);
    }

    [Fact]
    public void A_refused_spin_lets_the_newcomer_out()
    {
        using var casino = new TestCasino();
        var player = casino.NewGuest(Start);
        player.Hub.LuckyBonusTutorial = true;
        player.Click("LeaderBoardBar/LuckyBonus");
        player.UntilShows("SpinLuckyBonusPanel");

        // Plays the server's refusal to the client without any spin having been asked for. The
        // panel is checked straight after, with no wait, and the close button has to work again.
        player.Receive("lucky_bonus", new() { ["snc"] = "error" });

        Assert.False(player.Shows("SpinLuckyBonusPanel"));
        player.Click("LuckyBonusCanvas/Close");
    }

    [Fact]
    public void The_code_of_an_opened_push_message_pays_at_the_first_start_only()
    {
        using var casino = new TestCasino();
        casino.Core.Operator.Codes.Add(new() { Code = "HELLO", Chips = 3_000_000 });
        var player = casino.NewMember(Start);
        player.Host.Settings["Client:PushBonusCode"] = "HELLO";

        player.Launch().UntilShows("WonChips");
        player.UntilShows("ChipTxt");
        player.UntilBalance(Start + 3_000_000);

        // The second start must not pay the code again, which the unchanged balance confirms.
        Assert.False(player.Restart().UntilLobby().Shows("WonChips"));
        player.UntilBalance(Start + 3_000_000);
    }

    [Fact]
    public void A_vip_package_brings_tickets_and_level_rewards_and_multiplies_the_spin_and_the_claim()
    {
        using var casino = new TestCasino();
        var player = casino.NewGuest(Start);
        casino.Get<TimedBonuses>().FixedSlot = 1;
        player.OpenVipPanel();
        player.Buy("Vip2");
        player.Wait(10);
        var dock = player.Lobby.Dock;
        // One level reward waits for each level above the first, so a member at level 5 would have
        // four. Both numbers are read after the wait, when the purchase has raised the level.
        var (chips, waiting) = (player.Member.Chips, player.Member.Level - 1);
        Assert.Equal((10, waiting), (dock.Lottery.Badge.Count, dock.Rewards.Badge.Count));

        player.SpinLuckyWheel();
        // Slot 1 pays 2,000,000, tripled by this package. The sum is added to the variable itself,
        // so the claim below counts on from it.
        player.UntilBalance(chips += 3 * 2_000_000);
        player.Click("LeaderBoardBar/Rewards");
        player.Click("btnRewardCategoryLevel");
        player.Click("level/btnClaim");

        player.UntilBalance(chips + 3 * RewardBook.ChipsForLevel(2));
        // Level rewards are claimed from the lowest up: the claim took level 2, and level 3 moves
        // into its place.
        player.Until(() => player.ShowsText("Level 3") && !player.Texts.Contains("Level 2"));
        Assert.Equal(waiting - 1, dock.Rewards.Badge.Count);
        player.Click("btnRewardCategoryHand");
        player.Click("btnShowHandRewardsInfo");
        player.UntilText("100K / 200K");
    }

    [Fact]
    public void A_promotion_code_pays_once_and_the_christmas_gift_once_in_a_while()
    {
        using var casino = new TestCasino(
            new Dictionary<string, string?>
            {
                ["Operator:Codes:0:Code"] = "VELVET",
                ["Operator:Codes:0:Chips"] = "90000000",
                ["Game:Theme"] = "christmas",
            }
        );
        var player = casino.NewGuest(Start);
        player.Click("LeaderBoardBar/Christmas");
        player.UntilBalance(Start + 5_000_000);
        player.UntilGone("WonChips");

        player.Click("ChipBar/Settings");
        player.ClickText(player.Lang.FriendsPromotionCodeTitle);
        player.EnterPromotionCode("SILK");
        player.UntilText(player.Lang.FriendsPromotionCodeNotificationInvalidCode);
        // The code was set up in capitals, so typing it in small letters shows that case does not
        // matter. The balance is 10 million, 5 from the gift and 90 from the code.
        player.EnterPromotionCode("velvet");
        player.UntilBalance(105_000_000);
        // Leaves time for a late second payment before the balance is looked at again.
        player.Wait(3);
        Assert.Equal(105_000_000, player.Hub.USerChipAmount);

        player.Do(() => player.Lobby.showPromotionCodeScreen());
        player.EnterPromotionCode("VELVET");
        player.UntilText(player.Lang.FriendsPromotionCodeNotificationUsedCode);
        player.UntilBalance(105_000_000);

        player.Click("pnlBuyPromoCode/Close");
        player.UntilGone("pnlBuyPromoCode");
        player.Press(Key.Escape);
        // The lobby must be free of windows by now, since this click needs to reach the mode and
        // the stake.
        player.ChooseMode("Texas").Click("Stake3");
        player.UntilShows("CanvasRoomPlayerSelection");
    }

    /// <summary>
    /// The lottery opens from the lobby and from a table, and both ways have to show the same draw.
    /// </summary>
    [Theory]
    [InlineData("LeaderBoardBar/Lottery")]
    [InlineData("btnTicketsGroup")]
    public void A_draw_fills_the_results_live_and_a_won_ticket_is_claimed(string button)
    {
        using var casino = new TestCasino();
        var player = casino.NewGuest(Start);
        // So many tickets are given so that one of them can be expected to win.
        casino.Get<Draws>().GiveTickets(player.Member, 150, "chips");
        casino.SkipToDraw();
        if (button == "btnTicketsGroup")
        {
            casino.Get<PokerRooms>().Script.Company = 0;
            player.EnterTable();
            player.Wait(2);
        }
        var before = player.Member.Chips;

        player.Click(button);
        player.Until(() => player.ShowsText("1B"), seconds: 90);
        Assert.Contains("SoundLotteryWonBig", player.Heard);
        Assert.Contains("SoundLotteryWonSmall", player.Heard);

        player.Click("Winner");
        player.Click("ProfilePanel/Close");

        player.Wait(12);
        player.Click("btnLotteryMenuMyTickets");
        player.UntilShows("btnClaim");
        // A refused claim must leave the balance shown to the player as it was, and the ticket
        // still claimable.
        player.Receive("lct", new() { ["sonuc"] = "error", ["tc"] = "0" });
        Assert.Equal(before, player.Hub.USerChipAmount);
        player.Click("btnClaim");
        player.UntilGone("CanvasLottery");
        // Which ticket wins is not fixed, so the gain is compared with the whole list of prizes.
        // It must equal exactly one of them.
        Assert.Contains(Prize.All, prize => prize.Chips == player.Member.Chips - before);
        Assert.Equal(player.Member.Chips, player.Hub.USerChipAmount);
    }
}
