using VelvetAce.Rules.Slots.Clover;

namespace VelvetAce.Tools.Scenes;

static class CloverScenes
{
    [Gallery("clover")]
    static void BaseGame(Studio studio)
    {
        var player = studio.Casino.NewGuest(chips: 12_480_000).EnterClover();
        Picture(studio, player, "idle");
        player.FixCloverStops(CloverStops.LineWin, CloverStops.Stars).SpinClover().Click("AutoSpinPanelBtn");
        Picture(studio, player, "win");
        player.Click("AutoSpinPanelBtn");
        player.Click("SpinBtn");
        Picture(studio, player, "tease", 6.5);
        player.UntilShows("SelectStarPopup");
        Picture(studio, player, "stars");
        player.Click("Reel3/Star");
        Picture(studio, player, "star-won", 6.5);
        player.FixCloverStops(CloverStops.Jackpot(CloverSymbols.Grand)).SpinClover();
        Picture(studio, player, "jackpot", 8.6);
        Picture(studio, player, "jackpot-aside", 6);
    }

    [Gallery("clover-link")]
    static void Link(Studio studio)
    {
        var player = InLinkFeature(studio).SpinClover();
        Picture(studio, player, "held");
        Picture(studio, player.SpinClover(4), "double");
        Picture(studio, player, "collecting", 9.9);
        player.UntilShows("WinTypePopup");
        Picture(studio, player, "won", 6.5);
    }

    [Gallery("clover-short-of-chips")]
    static void ShortOfChips(Studio studio) =>
        Picture(
            studio,
            studio.Casino.NewGuest(chips: 25_000).EnterClover().FixCloverStops(CloverStops.Loss).SpinClover(2),
            ""
        );

    [Bench("clover-spin")]
    static void Spin(Studio studio)
    {
        var player = studio.Casino.NewGuest().EnterClover().FixCloverStops(CloverStops.LineWin, CloverStops.Loss);
        studio.Measure(() => player.SpinClover(2));
    }

    [Bench("clover-payout")]
    static void Payout(Studio studio)
    {
        var player = InLinkFeature(studio).SpinClover(5);
        studio.Measure(() => player.Wait(22));
    }

    static TestPlayer InLinkFeature(Studio studio)
    {
        var player = studio.Casino.NewGuest(chips: 12_480_000).EnterClover();
        player.CloverDealer.FixedDoubling = true;
        return player.FixCloverStops(CloverStops.LinkWithReset).SpinClover();
    }

    static void Picture(Studio studio, TestPlayer player, string suffix, double afterSeconds = 0.6)
    {
        player.Wait(afterSeconds);
        studio.Shoot(suffix);
    }
}
