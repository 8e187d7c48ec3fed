/*
 * Plays the clover slot through the client and compares what it shows with the chips in the
 * member's account. The tests before the last queue known reel stops with FixCloverStops, spin,
 * and let a set time pass before they read the screen, so the waits are part of what is checked.
 * The last one fixes no stops and plays 2,000 rounds instead. AssertPaidAsShown ties the win
 * label, the balance label and the account together, with Amount and Digits turning label text
 * into numbers.
 */
using VelvetAce.Client.Core;
using VelvetAce.Client.Slots.Clover;
using VelvetAce.Engine.Text;
using VelvetAce.Harness;
using VelvetAce.Rules.Slots.Clover;

namespace VelvetAce.Tests.Journeys;

public sealed class CloverSlotTests : IDisposable
{
    const long Chips = 10_000_000;
    /// <summary>
    /// The bet at multiplier 1; the multiplier counts how many of these a spin costs.
    /// </summary>
    const long Stake = 25_000;

    readonly TestCasino casino = new();

    public void Dispose() => casino.Dispose();

    [Fact]
    public void A_line_win_changes_the_balance_by_the_win_shown_less_the_bet_and_the_lobby_agrees()
    {
        var player = casino.NewGuest(Chips).EnterClover(stake: 2);

        player.FixCloverStops(CloverStops.LineWin).SpinClover();

        Assert.True(Amount(player, "WinTxt") > 0);
        // Two stakes are 50,000, so the account must hold 9,950,000 plus the win shown.
        AssertPaidAsShown(player, Chips - 2 * Stake);
        player.Click("LobbyBtn");
        player.UntilLobby().Until(() => player.Hub.USerChipAmount == player.Member.Chips);
    }

    [Fact]
    public void The_bet_follows_the_balance_and_auto_mode_ends_with_one_message_when_the_chips_run_out()
    {
        var player = casino
            .NewGuest(7 * Stake)
            .EnterClover()
            .FixCloverStops([.. Enumerable.Repeat(CloverStops.Loss, 7)]);
        // Seven stakes in hand cap the multiplier at 7: MaxBetBtn reaches it and PlusBtn then
        // leaves it there.
        Assert.Equal(
            [1, 2, 7, 7, 6],
            new[] { "MinusBtn", "PlusBtn", "MaxBetBtn", "PlusBtn", "MinusBtn" }.Select(MultiplierAfter)
        );
        while (MultiplierAfter("MinusBtn") > 1) { }

        StartAuto(player, "AutoSpinBtn");
        player.Wait(1);
        player.Click("AutoSpinPanelBtn");
        player.Do(player.Clover.RunSlot);
        StartAuto(player, "TurboSpinBtn");
        player.Wait(10);
        // All the clicking since auto mode began may cost only one bet: 7 stakes less 1 leaves 6,
        // which is also the new top of the multiplier.
        Assert.Equal((6 * Stake, "TRY AGAIN"), (player.Member.Chips, player.TextOf("WinTxt")));
        Assert.Equal(6, MultiplierAfter("MaxBetBtn"));
        while (MultiplierAfter("MinusBtn") > 2) { }

        // At two stakes a spin, three losses take the 6 stakes to exactly 0.
        player.Click("TurboSpinBtn");
        player.Until(player.Shows<WarningMsg>, 8);
        // The extra seconds give a second message time to appear, should auto mode try again.
        player.Wait(5);
        Assert.Single(player.FindAll<WarningMsg>());
        Assert.Equal((0, false), (player.Member.Chips, player.Clover.AutoSpin));

        int MultiplierAfter(string button)
        {
            player.Click(button);
            return player.Clover.SpinMultiplier;
        }
    }

    [Fact]
    public void The_picked_star_shows_what_is_credited()
    {
        var player = casino.NewGuest(Chips).EnterClover().FixCloverStops(CloverStops.Stars).SpinClover();
        Assert.False(player.CanClick("SpinBtn"));

        player.Click("Reel5/Star");
        player.Wait(7);

        Assert.Equal(["x25", "x50", "x75"], player.FindAll<BonusShown>().Select(label => label.Text).Order());
        Assert.Equal(player.TextOf("WinTxt"), player.TextOf("WinTypePopup/AmountTxt"));
        AssertPaidAsShown(player, Chips - Stake);
    }

    [Fact]
    public void A_link_feature_resets_its_respins_and_pays_double_at_the_bet_that_started_it()
    {
        var player = casino.NewGuest(Chips).EnterClover();
        player.CloverDealer.FixedDoubling = true;
        // MaxBetBtn is clicked once the feature has begun. The respins must neither cost anything
        // nor take up the new bet, which the sum with a single Stake shows at the end.
        player.FixCloverStops([.. CloverStops.LinkWithReset, CloverStops.Loss]).SpinClover().Click("MaxBetBtn");

        // The second respin puts the count back from 2 to 3. ToList plays the five respins in
        // order before anything is compared.
        Assert.Equal(
            ["2 FREE SPINS LEFT", "3 FREE SPINS LEFT", "2 FREE SPINS LEFT", "LAST FREE SPIN", "Awesome!"],
            Enumerable.Range(0, 5).Select(_ => player.SpinClover().TextOf("FreeSpinObj")).ToList()
        );
        player.Do(player.Clover.RunSlot);
        player.UntilShows("WinTypePopup");
        player.Wait(7);

        Assert.Equal(7, player.FindAll<FeatureTile>().Count());
        AssertPaidAsShown(player, Chips - Stake);
        // The tiles and the popup stay on after the payment; the next spin has to clear them.
        player.SpinClover();
        Assert.False(player.Shows<FeatureTile>() || player.Shows("FreeSpinObj") || player.Shows("WinTypePopup"));
    }

    [Fact]
    public void A_jackpot_counts_up_starts_anew_and_holds_auto_mode_for_35_seconds()
    {
        var player = casino
            .NewGuest(Chips)
            .EnterClover()
            .FixCloverStops(CloverStops.Jackpot(CloverSymbols.Major), CloverStops.Loss);
        // Read before the spin, because the bet itself adds 25,000 / 200 = 125 to the pool. The
        // jackpot pays the seed plus 125, and the label then falls back to the seed.
        var seed = Amount(player, "Major");

        StartAuto(player, "AutoSpinBtn");
        player.UntilShows("CloverJackpotManagement");
        player.Wait(34);

        Assert.Equal((seed + Stake / 200, seed), (Amount(player, "AmountTxt"), Amount(player, "Major")));
        AssertPaidAsShown(player, Chips - Stake);
        // At 34 seconds only one stake is gone; 1.5 more pass the 35-second mark, and by then the
        // next auto spin must be running.
        player.Wait(1.5);
        Assert.True(player.Clover.IsBusy && !player.Shows("CloverJackpotManagement"));
    }

    [Fact]
    public void A_jackpot_makes_way_for_a_quick_next_spin_and_keeps_its_amount()
    {
        var player = casino.NewGuest(Chips).EnterClover();
        var pool = Amount(player, "Major") + Stake / 200;

        player.FixCloverStops(CloverStops.Jackpot(CloverSymbols.Major), CloverStops.Loss).SpinClover(2);

        // The display has to lie more than one tile's height past the centre of the reels, yet
        // still count up to the full pool.
        Assert.True(player.Find<CloverJackpotManagement>().Y > CloverReels.Centre.Y + ReelsBehaviour.TileSize.Y);
        player.Until(() => Amount(player, "AmountTxt") == pool);
    }

    [Fact]
    public void After_a_pick_auto_mode_leaves_Stop_as_the_way_on_and_a_muted_game_stays_silent()
    {
        var player = casino.NewGuest(Chips).EnterClover().FixCloverStops(CloverStops.Stars, CloverStops.Link);
        player.Hub.SoundToggle = 0;
        // Cleared after muting, so that sounds from entering the machine do not count.
        player.Heard.Clear();

        StartAuto(player, "TurboSpinBtn");
        player.Click("Reel1/Star");
        player.Wait(3);
        Assert.False(player.CanClick("SpinBtn"));
        player.Click("AutoSpinPanelBtn");
        player.SpinClover().Wait(3);

        Assert.True(player.Shows("FreeSpinObj"));
        Assert.Empty(player.Heard);
    }

    /// <summary>
    /// Reels count from 0. A single star leaves even steps of 0.25 seconds; a second one on reel 2
    /// lifts that reel from 0.75 to 1.5. A third clover on reel 2 lifts reel 3 from 1 to 2.5, and
    /// one on reel 1 does so a reel earlier.
    /// </summary>
    [Theory]
    [InlineData("bonus", new[] { 0.25f, 0.5f, 1.5f, 2.25f, 5.5f }, 0, 2)]
    [InlineData("bonus", new[] { 0.25f, 0.5f, 0.75f, 1, 1.25f }, 0)]
    [InlineData("clover", new[] { 0.25f, 0.5f, 0.75f, 2.5f, 5 }, 0, 1, 2)]
    [InlineData("clover", new[] { 0.25f, 0.5f, 2.5f, 5, 7.5f }, 0, 0, 1)]
    public void Stars_and_clovers_draw_out_the_later_reels(string kind, float[] extraSeconds, params int[] onReels)
    {
        // SequenceEqual rejects a window with an extra star or clover as well as one that lacks
        // any, so onReels must list all of them, in the order of CloverCell.All.
        var stops = CloverStops.Find(window =>
            CloverCell
                .All.Where(cell => window[cell] is CloverSymbols.Star or >= CloverSymbols.Clover)
                .Select(cell => (CloverSymbols.Names[window[cell]], cell.Reel))
                .SequenceEqual(onReels.Select(reel => (kind, reel)))
        );

        var player = casino.NewGuest(Chips).EnterClover().FixCloverStops(stops).SpinClover();

        Assert.Equal(extraSeconds, player.Find<CloverReels>().Reels.Select(reel => reel.addRotateTime));
        Assert.Empty(player.Stage.FindTagged(CloverTags.ReelFx));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1.5, false)]
    public void A_win_stays_for_a_second_but_does_not_hold_up_a_player_who_has_seen_it(double pause, bool staysOn)
    {
        var player = casino.NewGuest(Chips).EnterClover().FixCloverStops(CloverStops.LineWin).SpinClover();
        player.Wait(pause);

        player.Do(player.Clover.RunSlot);
        // A spin asked for at once must leave the win on for 0.9 seconds; after a pause of 1.5
        // seconds it must be gone within 0.2.
        player.Wait(staysOn ? 0.9 : 0.2);

        Assert.Equal(staysOn, Amount(player, "WinTxt") > 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_feature_that_is_left_is_paid_and_the_next_visit_starts_clean(bool connectionDrops)
    {
        var player = casino.NewGuest(Chips).EnterClover().FixCloverStops(CloverStops.LinkWithReset).SpinClover(2);
        var before = player.Member.Chips;

        if (connectionDrops)
        {
            player.Click("SpinBtn");
            player.Wait(1);
            player.DropConnection();
        }
        else
            player.Click("LobbyBtn");
        // The unfinished feature has to pay at least 16 stakes, 400,000 chips, without being
        // played to its end.
        player.UntilLobby().Until(() => player.Hub.USerChipAmount >= before + 16 * Stake);

        var settled = player.Member.Chips;
        player.EnterClover().FixCloverStops(CloverStops.Loss).SpinClover();
        Assert.Equal((settled - Stake, "TRY AGAIN"), (player.Member.Chips, player.TextOf("WinTxt")));
    }

    [Fact]
    public void Auto_spins_do_not_go_on_behind_the_maintenance_screen()
    {
        var player = casino.NewGuest(Chips).EnterClover().FixCloverStops(CloverStops.Loss);
        StartAuto(player, "TurboSpinBtn");
        player.Wait(3);

        casino.Core.Operator.SetMaintenance(true);
        player.Wait(1);
        // Read a second into the maintenance, since a spin already under way may still be charged.
        var charged = player.Member.Chips;
        player.Wait(15);

        Assert.Equal(charged, player.Member.Chips);
    }

    [Fact]
    public void Over_thousands_of_spins_the_win_shown_is_the_win_paid()
    {
        var player = casino.NewGuest(1_000_000_000).EnterClover();
        var (machine, win, member) = (player.Clover, player.Find<Label>("WinTxt"), player.Member);
        var (picks, links) = (0, 0);
        player.Do(() => player.Stage.TimeScale = 12);

        for (var round = 0; round < 2000; round++)
        {
            player.Do(() => machine.SetTotalBet(round % 16 < 8));
            // Taken before the spin, so that the difference from the final balance is the win
            // alone.
            var afterBet = member.Chips - Stake * machine.SpinMultiplier;
            // One round is one bet with all its respins: it repeats while the free spin text is up
            // and no win popup has come. The inner wait also ends at a star prompt, because the
            // machine stays busy until a star is picked.
            do
            {
                player.Do(machine.RunSlot);
                player.Until(() => !machine.IsBusy || player.Stage.FindTagged(CloverTags.StarPrompt) is [_]);
            } while (player.Shows("FreeSpinObj") && !player.Shows("WinTypePopup"));
            links += player.Shows("FreeSpinObj") ? 1 : 0;
            if (machine.IsBusy)
            {
                // The picks go through 0, 2 and 4 in turn.
                player.Do(() => machine.BonusSelected(picks++ % 3 * 2));
                player.Until(() => !machine.IsBusy);
            }
            if (player.Shows("WinTypePopup"))
                player.Wait(7);
            Assert.Equal(member.Chips - afterBet, Digits(win.Text));
        }

        // The stops are left to chance, so this makes sure that both features really came up.
        Assert.True(picks > 0 && links > 0);
    }

    static void StartAuto(TestPlayer player, string mode)
    {
        player.Click("AutoSpinPanelBtn");
        player.Click(mode);
    }

    /// <summary>
    /// Expects afterBet to be the balance with the bet already taken off, and checks the account
    /// and the balance label separately, so neither can drift unnoticed.
    /// </summary>
    static void AssertPaidAsShown(TestPlayer player, long afterBet)
    {
        Assert.Equal(player.Member.Chips, afterBet + Amount(player, "WinTxt"));
        Assert.Equal(player.Member.Chips, Amount(player, "BalanceTxt"));
    }

    static long Amount(TestPlayer player, string label) => Digits(player.TextOf(label));

    /// <summary>
    /// The leading 0 makes text without digits, such as TRY AGAIN, count as 0 instead of failing to
    /// parse. Other characters are dropped, so 1,250 gives 1250 but 1.5M would give 15: use it only
    /// on labels that write amounts out in full.
    /// </summary>
    static long Digits(string text) => long.Parse(['0', .. text.Where(char.IsAsciiDigit)]);
}
