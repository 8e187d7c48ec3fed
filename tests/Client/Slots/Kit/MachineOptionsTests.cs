/*
 * Checks the slot machine and the kit around it: bets, auto spins, holds, wins, the bonus wheel,
 * statistics, jackpots, achievements, gifts, sound and layout. The constructor seats a guest with
 * 620,000 chips at the themed slot, and the tests then work on that machine. FixStops and SpinTo
 * decide where the reels land, which makes wins and chip counts exact. Features the scene lacks
 * are added to the machine inside player.Do or player.Read. UntilMachineRests has to come before
 * checks on a finished spin.
 */
using System.Numerics;
using VelvetAce.Client.Core;
using VelvetAce.Client.Slots.Kit;
using VelvetAce.Client.Slots.Kit.Betting;
using VelvetAce.Client.Slots.Kit.Extras;
using VelvetAce.Client.Slots.Kit.Reels;
using VelvetAce.Client.Slots.Kit.Scenery;
using VelvetAce.Client.Slots.Kit.Services;
using VelvetAce.Client.Slots.Kit.Windows;
using VelvetAce.Client.Slots.Kit.Wins;
using VelvetAce.Engine.Controls;
using VelvetAce.Harness;
using VelvetAce.Rules.Slots;

namespace VelvetAce.Tests.Client.Slots.Kit;

/// <summary>What a machine can do beyond the game's own scene, and the corners of its controls.</summary>
public sealed class MachineOptionsTests : IDisposable
{
    readonly TestCasino casino = new();
    readonly TestPlayer player;
    readonly SlotController machine;

    public MachineOptionsTests()
    {
        player = casino.NewGuest(chips: 620_000).EnterThemedSlot();
        machine = player.Machine;
    }

    public void Dispose() => casino.Dispose();

    /// <summary>
    /// A bet step costs 50,000 chips. With 149,999 the third step is out of reach, so Plus stays at
    /// 2, and 120,000 lets MaxBet reach 2. The bet stays between 1 and 9, and even without chips it
    /// is not set below 1.
    /// </summary>
    [Theory]
    [InlineData("Minus", 1, 620_000, 1)]
    [InlineData("Plus", 9, 620_000, 9)]
    [InlineData("Plus", 2, 149_999, 2)]
    [InlineData("MaxBet", 1, 620_000, 9)]
    [InlineData("MaxBet", 3, 120_000, 2)]
    [InlineData("MaxBet", 3, 0, 1)]
    public void The_bet_stays_within_its_limits_and_the_chips(string button, int from, long chips, int expected)
    {
        (player.Hub.SlotBetKatSayi, player.Hub.USerChipAmount) = (from, chips);

        player.Click(button);

        Assert.Equal(expected, player.Hub.SlotBetKatSayi);
    }

    [Fact]
    public void An_auto_run_of_two_has_two_paid_spins_and_its_free_spins_besides()
    {
        // The first stop grants free spins and the twelve after it lose, so nothing is won back.
        // Two paid spins at 50,000 take 620,000 down to 520,000; a charge for a free spin, or
        // counting one towards the two, would change the sum.
        player
            .FixStops([SlotStops.FreeSpins, .. Enumerable.Repeat(SlotStops.Loss, 12)])
            .Do(() => machine.controls.SetAutoSpinsCount(2));
        player.Click("AutoSpin");
        player.Click("AutoSpinNormalSpeed");
        player.Click("OkBtn");

        Assert.Equal(520_000, player.UntilMachineRests().Member.Chips);
    }

    [Fact]
    public void Reels_stopped_by_hand_cost_nothing_and_held_ones_stay_put()
    {
        // With manualStop on, reels turn until the button is pressed again, which is why nothing
        // has landed after ten seconds.
        machine.controls.manualStop = true;
        player.Do(() => machine.controls.hold = machine.Add(new HoldFeature(5)));
        // Three holds are clicked, yet reel 1 lands below: the third hold lets go of the first,
        // leaving reels 2 and 3 held.
        foreach (var reel in new[] { 1, 2, 3 })
            player.Click($"Hold{reel}");
        List<int> landed = [];
        // Index counts from 0 while the hold buttons count from 1, hence the 1 added.
        foreach (var (number, reel) in machine.Reels.Reels.Index())
            reel.Landed += () => landed.Add(number + 1);

        player.Click("SpinBtn");
        player.Wait(10);
        Assert.Empty(landed);
        player.Click("SpinBtn");
        player.UntilMachineRests();

        Assert.Equal([1, 4, 5], landed);
        Assert.Equal((4, 620_000), (machine.controls.HoldMultipler, player.Member.Chips));
    }

    [Fact]
    public void A_forced_stop_puts_the_reels_on_the_servers_stops_at_once_and_the_run_goes_on()
    {
        var ends = 0;
        player.Do(() => machine.EndWinCalcEvent += _ => ends++);
        player.Click("SpinBtn");
        player.Wait(0.6);
        // Makes sure the stop comes in the middle of a spin; otherwise the checks below would
        // prove nothing about forcing it.
        Assert.True(machine.ReelsSpin && ends == 0);

        player.Do(machine.ForceStopSlot);
        player.Wait(0.5);

        Assert.Equal(1, ends);
        // NextOrderPosition is where a reel is due to land, so equality shows that the stop did
        // not leave reels wherever they happened to be.
        Assert.All(machine.Reels.Reels, reel => Assert.Equal(reel.NextOrderPosition, reel.CurrOrderPosition));
        player.UntilMachineRests();
        // On a machine at rest the call must do nothing, so the count of ends stays at 1.
        player.Do(machine.ForceStopSlot);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void An_expanding_wild_fills_its_reel_until_the_next_spin()
    {
        player.Do(() => new ExpandingWildFeature().InitStart(machine));

        // The tiles of the fourth reel count as wild but are inactive, because the expanded symbol
        // is shown in their place. Both sides have to be undone when the next spin starts.
        player.SpinTo(SlotStops.LineWin).UntilMachineRests();
        Assert.All(machine.Reels.Reels[3].Window, tile =>
            Assert.Equal((Symbols.Wild, false), (tile.IconID, tile.Active))
        );

        player.FixStops(SlotStops.Loss).Click("SpinBtn");
        player.Wait(1);
        Assert.False(player.Shows<ExpandingWildSymbol>());
        Assert.All(machine.Reels.Reels[3].Window, tile => Assert.True(tile.Active));
    }

    [Fact]
    public void A_line_button_selects_up_to_its_line_and_then_up_to_the_one_before()
    {
        var lines = machine.linesController;
        var button = player.Read(() => machine.Add(new LineButtonBehavior(lines, lines.Lines[6])));

        player.Click("Line7");
        Assert.Equal((6, false), (machine.controls.SelectedLinesCount, button.IsLatched));
        player.Click("Line7");
        Assert.Equal((7, true), (machine.controls.SelectedLinesCount, button.IsLatched));
    }

    [Fact]
    public void Every_win_animation_leaves_its_tile_as_it_was_when_cut_short()
    {
        var tile = machine.Reels[new(0, 0)];
        // Counted before any animation runs, so that a symbol copy left behind by one shows up as
        // a higher number.
        var nodes = player.FindAll<SymbolView>().Count();
        // The templates are functions because each round needs a fresh behavior, which is
        // destroyed halfway through.
        Func<WinSymbolBehavior>[] templates =
        [
            () => new WinSpriteBlinkBehavior(),
            () => new WinSpriteScaleBehavior(),
            () => new WinJumpBehavior(new(0, 300), new(0, -300)),
        ];
        foreach (var template in templates)
        {
            var animation = player.Read(() => tile.Add(template()));
            player.Wait(0.8);
            player.Do(animation.Destroy);
            player.Wait(0.1);
            Assert.Equal((1, nodes), (tile.Scale, player.FindAll<SymbolView>().Count()));
        }
    }

    [Fact]
    public void Spin_says_that_holding_it_starts_auto_spins_and_says_so_while_they_run()
    {
        string? held = null;
        Assert.Equal("Hold for AutoSpin", Mode());

        // Replies are held back for three seconds, so the machine is kept busy during the presses.
        // A press of 2.1 seconds then shows AUTO only while it is held, and 1.5 seconds is too
        // short even for that.
        player.Network.Delay = TimeSpan.FromSeconds(3);
        player.Hold("SpinBtn", 1.5, () => held = Mode());
        player.Hold("SpinBtn", 2.1, () => held += " " + Mode());
        Assert.Equal(("Hold for AutoSpin AUTO", "Hold for AutoSpin"), (held, Mode()));
        player.Network.Delay = TimeSpan.Zero;
        player.UntilMachineRests();

        // With the machine at rest the same long press does start auto spins, and they last beyond
        // the release until the next click.
        player.Hold("SpinBtn", 2.1);
        Assert.Equal(("AUTO", true), (Mode(), machine.controls.Auto));
        player.Click("SpinBtn");
        Assert.Equal(("Hold for AutoSpin", false), (Mode(), machine.controls.Auto));

        string Mode() => player.TextOf("SpinModeText");
    }

    [Fact]
    public void The_wheel_winds_up_turns_once_round_and_past_its_sector_and_bounces_back_within_a_second_and_a_half()
    {
        player.SpinTo(SlotStops.Wheel).Until(() => player.CanClick("WheelSpinBtn"));
        var wheel = machine.Events.Instantiator.MiniGame!;
        var angles = new List<float> { player.Read(() => wheel.View.Reel.Rotation) };

        player.Click("WheelSpinBtn");
        // Samples the angle every 0.02 seconds until a sector is won. The limit of 500 samples,
        // about ten seconds, ends the loop if no result comes.
        while (player.Read(() => wheel.WinSector) is null && angles.Count < 500)
        {
            player.Wait(0.02);
            angles.Add(player.Read(() => wheel.View.Reel.Rotation));
        }

        var (start, end) = (angles[0], angles[^1]);
        var moving = angles.SkipWhile(angle => angle == start).Count();
        // Sectors are 60 degrees wide. Sector 2 means 120 + 360 = 480 degrees in all, while sector
        // 0 takes a full turn in place of no way at all, giving 720.
        var way = player.Read(() => wheel.SectorNo) is var sector && sector == 0 ? 360 : 60 * sector;
        Assert.Equal(way + 360, end - start, 0.01f);
        // The lowest angle is the wind-up, 5 degrees behind the start, and the highest is the
        // overshoot, 5 degrees past the end.
        Assert.Equal(start - 5, angles.Min(), 0.01f);
        Assert.Equal(end + 5, angles.Max(), 0.01f);
        Assert.InRange(moving * 0.02, 1.38, 1.44);
    }

    [Fact]
    public void A_cancelled_wheel_reports_nothing_and_falls_silent()
    {
        player.SpinTo(SlotStops.Wheel).Click("WheelSpinBtn");
        // A full spin takes about 1.4 seconds, so after one second the wheel is still turning. The
        // five seconds after the cancel would be ample for a result to arrive.
        player.Wait(1);
        var wheel = machine.Events.Instantiator.MiniGame!;

        player.Do(wheel.CancelSpin);
        player.Wait(5);

        Assert.Null(wheel.WinSector);
        Assert.DoesNotContain(player.Stage.Mixer.Audible, clip => clip.Name == "Slots/WheelLoop");
    }

    [Fact]
    public void A_stored_statistic_is_read_back_by_the_next_run()
    {
        player.Do(() => SlotStatistic.Instance.save = true);

        player.SpinTo(SlotStops.Loss).SpinTo(SlotStops.LineWin);

        // A new object is read instead of Instance, so the two wins, 0 and 80, can only come from
        // what was stored.
        Assert.Equal([0, 80], player.Read(new SlotStatistic { save = true }.Get).Select(spin => spin.winCoins));
    }

    [Fact]
    public void The_statistic_keeps_the_latest_ten_thousand_spins_and_stores_nothing_unless_asked()
    {
        player.SpinTo(SlotStops.LineWin).UntilMachineRests();
        Assert.Equal(400, player.Read(() => SlotStatistic.Instance.Get()).Single().bet);

        player.Do(() =>
        {
            // Together with the real spin of bet 400 this makes 10,001 entries. The oldest has to
            // go, which leaves bet 1 first and bet 10,000 last.
            for (var spin = 1; spin <= 10_000; spin++)
                SlotStatistic.Instance.Add(new(spin, isFreeSpin: false), 0);
        });

        var spins = player.Read(() => SlotStatistic.Instance.Get());
        Assert.Equal((10_000, 1, 10_000), (spins.Count, spins[0].bet, spins[^1].bet));
        // Here save was not switched on, so the key must be absent.
        Assert.False(player.Read(() => player.Stage.Preferences.Has("zk_slot_statistic")));
    }

    [Fact]
    public void A_saved_jackpot_grows_after_each_spin_and_is_read_elsewhere()
    {
        machine.controls.saveData = true;
        player.Do(() =>
            machine.Add(new JackPot(machine, "Own") { startAmount = 1000, incType = JackPotIncType.Percent })
        );

        player.SpinTo(SlotStops.Loss).SpinTo(SlotStops.Loss);

        // GetJPAmount gets the machine and the jackpot's name but not the JackPot object, so it
        // reads the saved amount. Two spins have raised it from 1000 to 1020.
        Assert.Equal(1020, player.Read(() => JackPot.GetJPAmount(machine.MachineID, "Own", 0)));
    }

    [Fact]
    public void A_message_offers_only_the_answers_it_has_and_acts_once_it_has_gone()
    {
        bool? goneWhenAnswered = null;
        // The callback notes whether the pop-up was already gone at the moment it ran. Had it run
        // too early, the value would stay false and the wait at the end would time out.
        player.Do(() =>
            machine.MGUI.CreateMessage(WarningMessController.Plain, "Title", "Text", cancel: () =>
                goneWhenAnswered = machine.MGUI.HasNoPopUp
            )
        );
        player.Wait(0.5);
        Assert.Equal(["Cancel"], player.Clickable.OfType<Clickable>().Select(control => control.Name));

        player.Click("Cancel");

        player.Until(() => goneWhenAnswered == true, 1);
    }

    [Fact]
    public void An_achievement_counts_its_own_machines_and_pays_once()
    {
        // The line win brings 80 coins, shown as 50/50 because progress stops at the target. The
        // spin does not count for the second achievement, which is bound to the machine "Other".
        var list = player.Read(() =>
            machine.Add(
                new AchievementsController(
                    machine.MPlayer,
                    new WinCoinsAmountAchievement(50, 70),
                    new SpinsCountAchievement(1, 9) { machineIDs = ["Other"] }
                )
            )
        );
        player.SpinTo(SlotStops.LineWin).UntilMachineRests();
        player.Do(() => machine.MGUI.ShowPopUp(new AchievementsPU(list)));

        player.Click("wincoinsamount/getButton");
        // The button has gone by now, so the reward handler is called directly. Coins must stay at
        // the 70 already paid.
        player.Do(list.achievements[0].OnGetRewardEvent);

        Assert.True(player.ShowsText("50/50") && player.ShowsText("0/1") && !player.Shows("getButton"));
        Assert.Equal(70, machine.MPlayer.Coins);
    }

    [Theory]
    [InlineData(20, 2)]
    [InlineData(30, 0)]
    public void A_row_of_days_survives_only_a_short_absence(int hoursAway, int expected)
    {
        var row = player.Read(() => machine.Attach(new DaysRowAchievement(7, 1)));
        Pass(24);
        Pass(10);
        // Destroying the achievement and attaching a new one stands for leaving and coming back,
        // so the count has to survive in storage. Being away 20 hours keeps the row at 2, while 30
        // hours break it.
        player.Do(row.Destroy);
        Pass(hoursAway);

        row = player.Read(() => machine.Attach(new DaysRowAchievement(7, 1)));
        player.Wait(0.1);

        Assert.Equal(expected, player.Read(() => row.CurrentCount));

        void Pass(int hours) => casino.Skip(TimeSpan.FromHours(hours));
    }

    [Fact]
    public void The_timed_gift_comes_after_its_countdown_and_starts_it_again()
    {
        player.Do(() =>
            machine.Add(
                new TimeGiftGUIController(machine.Attach(new TimeGiftController(machine.MPlayer) { giftTime = 1 }))
            )
        );
        // giftTime is in minutes, so after 55 seconds the button is still missing. The click that
        // follows waits until it appears.
        player.Wait(55);
        Assert.False(player.Shows("giftButton"));

        player.Click("giftButton");
        player.Wait(1.2);

        Assert.InRange(machine.MPlayer.Coins, 510, 519);
        // 1.2 seconds after the click the new countdown has lost its first second.
        Assert.Equal("00:59", player.TextOf("timerText"));
    }

    [Fact]
    public void The_sound_master_drops_the_eleventh_effect_and_all_while_switched_off()
    {
        var dropped = 0;
        // Gives sounds from entering the machine time to end, as they could take up places among
        // the ten.
        player.Wait(1);

        player.Do(() =>
        {
            // All eleven start within one Do, so no time passes in which one could end and free a
            // place.
            for (var effect = 0; effect < 11; effect++)
                Play();
            Assert.Equal(1, dropped);
            machine.MSound.SetSound(false);
        });
        player.Wait(0.1);
        player.Do(Play);

        // The callback also reports effects that end: 1 refused as the eleventh, 10 finished once
        // the sound is off and 1 refused while it is off make 12.
        Assert.Equal(12, dropped);

        void Play() => machine.MSound.PlayClip(0, player.Stage.Sounds["Slots/Coins"], () => dropped++);
    }

    [Fact]
    public void The_ratio_fitter_extrapolates_and_a_bad_layout_number_keeps_the_scenes_own()
    {
        RatioToImage[] points = [new(1.78f, 2, Vector2.Zero), new(1.33f, 1, Vector2.Zero)];
        // The ratio 2 lies outside both points, so the line through them is carried on: 2 + (2 -
        // 1.78) x 1 / 0.45 = 2.49.
        Assert.Equal(2.49f, ImageAspectRatioBehavior.At(points, 2).lScale, 0.01f);

        var row = Enumerable.Repeat("x", 34).ToArray();
        // Nine of the 34 settings are read as numbers and fail. This has to be announced before
        // Fit runs, and the spin button then keeps the scene's own 554.
        player.ExpectFailure("The text setting \"x\" is malformed.", times: 9);
        var panel = player.Read(() => new SlotPanel());
        player.Do(() => panel.Fit(new SlotModel(row)));

        Assert.Equal(554, panel.SpinBtn.X);
    }
}
