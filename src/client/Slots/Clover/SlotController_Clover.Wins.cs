/*
 * Works out and shows what an ordinary spin won. CalculateHand runs once the reels rest: it sums
 * the win, then starts whichever of the jackpot, the link feature, the win display and the star
 * pick apply. With neither a pick nor a jackpot, auto mode goes on at once; after a jackpot it
 * waits for DestroyJackpotGoldParticle. CelebrateBigWin also serves the star pick and the
 * feature's payout.
 */
using VelvetAce.Rules.Slots.Clover;

namespace VelvetAce.Client.Slots.Clover;

// Showing what a spin won.
sealed partial class SlotController_Clover
{
    const float JackpotDelay = 2;

    /// <summary>The lines, scatters and jackpot of the last spin that was not a respin.</summary>
    public long TotalWonAmount { get; private set; }

    void CalculateHand()
    {
        var wins = window.Wins();
        // Set before anything is shown, since the win text, the star pick and the tile collection
        // build on it.
        TotalWonAmount = window.Payout(Bet) + (spin.HasJackpot ? spin.TotalJackpotAmount : 0);
        if (spin.HasJackpot)
            AnnounceJackpot(spin.TotalJackpotAmount, spin.MajorJackpot);
        if (spin.CloverFeature)
            StartFeature();
        ShowResult(wins);
        if (BonusSecimiYaptir)
            OfferStars();
        else if (!spin.HasJackpot)
            RepeatIfAuto();
    }

    void ShowResult(List<CloverWin> wins)
    {
        if (wins.Count > 0)
            Play(Sound.WinSound);
        // A spin that starts the feature does not cycle its wins, and without a jackpot its win
        // text stays empty.
        var showsWins = wins.Count > 0 && !spin.CloverFeature;
        if (showsWins)
            Run(ShowWinningCells(wins, beforePick: BonusSecimiYaptir));
        if (showsWins || spin.HasJackpot)
            panel.WinTxt.Text = Functions.currencyFormatter(TotalWonAmount);
        else if (!BonusSecimiYaptir && !spin.CloverFeature)
            panel.WinTxt.Text = Lang["clover.tryAgain"];
    }

    /// <summary>A single win stays lit. Several take turns, until the next spin or, before a pick, once each.</summary>
    IEnumerable<Wait> ShowWinningCells(List<CloverWin> wins, bool beforePick)
    {
        do
        {
            foreach (var win in wins)
            {
                // Each win takes 2.2 seconds, so three take 6.6 before they repeat. A single win
                // outside a pick ends the routine while lit, and ClearWinDisplay removes it on the
                // next reply.
                Highlight(win);
                if (wins.Count == 1 && !beforePick)
                    yield break;
                yield return Wait.Seconds(2);
                StopSymbolAnimations(clickFlag: false);
                yield return Wait.Seconds(0.2f);
                AllReels.HideLines();
                this.DestroyTagged(CloverTags.Highlight);
            }
        } while (!beforePick);
    }

    void Highlight(CloverWin win)
    {
        foreach (var cell in win.Cells)
            slotGroupsBeh[cell.Reel].AddParticleToReel(cell.Row);
        if (win.Line is { } line)
            AllReels.AllWinLines[line].Active = true;
    }

    void ClearWinDisplay()
    {
        AllReels.HideLines();
        this.DestroyTagged(CloverTags.StarAmount, CloverTags.Highlight, CloverTags.BigWin, CloverTags.BigWinEffect);
    }

    void CelebrateBigWin(long amount)
    {
        Run(CloverBanner.CountUp(panel.WinTxt, amount));
        Play(Sound.BonusSelectedBell);
        After(2, PlayWinMusic);
        popups.AddAll([new BigWinParticle(), new WinTypePopup(amount)]);
    }

    /// <summary>
    /// A named method rather than a lambda, so that OnSpinReply can name the same call when
    /// cancelling it.
    /// </summary>
    static void PlayWinMusic() => Play(Sound.BonusSelectedMusic, loop: true);

    void AnnounceJackpot(long amount, bool isMajor)
    {
        ReelsSound.Stop();
        Play(Sound.BonusSelectedBell);
        After(JackpotDelay, () => PlayJackpotEffect(amount, isMajor));
    }

    void PlayJackpotEffect(long amount, bool isMajor)
    {
        Play(Sound.CloverGrandMajorJackpotMusic);
        popups.Add(new BigWinParticle());
        // It comes to rest where the respin counter stands, and must not hide that.
        Add(new CloverJackpotManagement(amount, isMajor, () => IsBusy, DestroyJackpotGoldParticle)).SiblingIndex =
            FreeSpinObj.SiblingIndex;
    }

    void DestroyJackpotGoldParticle()
    {
        this.DestroyTagged(CloverTags.BigWinEffect, CloverTags.Jackpot);
        Sound.Stop();
        PlayReelsSound();
        // CalculateHand did not repeat the spin because of the jackpot, so auto mode resumes here.
        // RepeatIfAuto still refuses while a pick or payout is running.
        if (!spin.CloverBitti)
            RepeatIfAuto();
    }
}
