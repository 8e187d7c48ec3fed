/*
 * Plays the themed slot machines with chosen stops, so that each outcome can be pictured or
 * measured at will. Tour is the shared path for the three themes: a line win, auto spin, the
 * windows, a big win, the wheel, the jackpot and free spins. Picture waits before it shoots, so
 * its seconds count from the step before it and decide which moment of an animation is caught.
 */
using VelvetAce.Client.Slots.Kit.Extras;

namespace VelvetAce.Tools.Scenes;

static class ThemedSlotScenes
{
    [Gallery("slot-greek")]
    static void Greek(Studio studio) => Tour(studio, "GREEK");

    [Gallery("slot-egypt")]
    static void Egypt(Studio studio) => Tour(studio, "Egypt");

    [Gallery("slot-atlantis")]
    static void Atlantis(Studio studio) => Tour(studio, "Atlantis");

    [Gallery("slot-night")]
    static void Night(Studio studio)
    {
        // A casino of its own, whose clock starts at two in the morning UTC, gives the night
        // scene.
        var casino = studio.OpenCasino(start: new DateTimeOffset(2030, 3, 6, 2, 0, 0, TimeSpan.Zero));
        var player = casino.NewGuest(chips: 50_000).EnterThemedSlot();
        Picture(studio, player, "lines", 0.5);
        // The losing spin eats into the 50,000 chips, so that the next click on SpinBtn finds too
        // few.
        player.SpinTo(SlotStops.Loss).Click("SpinBtn");
        Picture(studio, player, "short-of-chips");
    }

    [Gallery("slot-achievements")]
    static void Achievements(Studio studio)
    {
        var player = studio.Casino.NewGuest().EnterThemedSlot();
        player.Do(() =>
        {
            var machine = player.Machine;
            var list = machine.Add(
                new AchievementsController(
                    machine.MPlayer,
                    new SpinsCountAchievement(5, 100),
                    new WinCountAchievement(20, 250),
                    new DaysRowAchievement(7, 900)
                )
            );
            // Adds 5 to the first achievement, the one created with 5 and 100, before the popup is
            // built from the list. The other two are left as created.
            list.achievements[0].IncCurrentCount(5);
            machine.MGUI.ShowPopUp(new AchievementsPU(list));
        });
        player.Wait(1.5);
    }

    [Bench("slot-spin")]
    static void SpinAndWin(Studio studio)
    {
        var player = studio.Casino.NewGuest().EnterThemedSlot();
        player.Wait(2);
        studio.Measure(() => player.SpinTo(SlotStops.BigWin).Wait(9));
    }

    [Bench("slot-wheel")]
    static void Wheel(Studio studio)
    {
        // The spin that brings up the wheel is done before Measure, which covers only the wheel,
        // from its click until it is gone.
        var player = studio.Casino.NewGuest().EnterThemedSlot().SpinTo(SlotStops.Wheel);
        studio.Measure(() =>
        {
            player.Click("WheelSpinBtn");
            player.UntilGone("FortuneWheel");
        });
    }

    static void Tour(Studio studio, string theme)
    {
        var player = studio.Casino.NewGuest(chips: 12_480_000).EnterThemedSlot(theme, stake: 2);
        // SpinTo runs before Picture is entered, so the 2.06 seconds begin once it returns.
        Picture(studio, player.SpinTo(SlotStops.LineWin), "win", 2.06);
        player.Click("AutoSpin");
        OpenMenu(player);
        Picture(studio, player, "auto", 1);
        Windows(studio, player);

        // Fixing the stops apart from the click lets two pictures follow one spin: at 2.35
        // seconds, and 2.2 later at about 4.55.
        player.FixStops(SlotStops.BigWin).Click("SpinBtn");
        Picture(studio, player, "spinning", 2.35);
        Picture(studio, player, "big-win", 2.2);
        // The big win may still be playing, so the machine must come to rest before it is spun
        // again.
        player.UntilMachineRests().SpinTo(SlotStops.Wheel);
        Picture(studio, player, "wheel", 1.2);
        player.Click("WheelSpinBtn");
        Picture(studio, player, "wheel-won", 2);
        Picture(studio, player.UntilMachineRests(), "wheel-paid", 1);
        Picture(studio, player.UntilMachineRests().SpinTo(SlotStops.Jackpot), "jackpot", 1.4);
        Picture(studio, player.UntilMachineRests().SpinTo(SlotStops.FreeSpins), "free-games");
        player.Click("OkBtn");
        Picture(studio, player, "free-spins", 1.2);
    }

    /// <summary>
    /// Expects the menu to be open already, since its first click is on PayTableIcon. The page
    /// names only label the pictures and must stay in the order in which NextTab turns the tabs.
    /// </summary>
    static void Windows(Studio studio, TestPlayer player)
    {
        player.Click("PayTableIcon");
        foreach (var page in new[] { "pays", "specials", "lines", "rules" })
        {
            Picture(studio, player, page);
            player.Click("NextTab");
        }
        player.Click("CloseBtn");
        OpenMenu(player);
        foreach (var (button, picture) in new[] { ("SettingsIcon", "settings"), ("RoofJackpotLogo", "jackpot-info") })
        {
            player.Click(button);
            Picture(studio, player, picture);
            player.Click("CloseBtn");
        }
    }

    /// <summary>
    /// Does nothing when MenuIcon is not on screen, so it can be called without knowing the menu's
    /// state.
    /// </summary>
    static void OpenMenu(TestPlayer player)
    {
        if (player.Shows("MenuIcon"))
            player.Click("MenuIcon");
    }

    static void Picture(Studio studio, TestPlayer player, string suffix, double afterSeconds = 0.6)
    {
        player.Wait(afterSeconds);
        studio.Shoot(suffix);
    }
}
