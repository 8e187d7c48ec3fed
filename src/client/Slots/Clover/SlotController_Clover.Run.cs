/*
 * Takes a spin from the server's reply to resting reels. OnSpinReply clears what the last spin
 * left on screen, stores the reply and its window, and starts SpinRun. That routine turns the
 * reels through RotateObj, waits for them, and hands over to the win display, the feature's payout
 * or the next respin. OnReelStopped meanwhile handles each reel as it lands. Other parts of the
 * controller read spin and window, so both are replaced together.
 */
using VelvetAce.Client.Slots.Kit.Reels;
using VelvetAce.Client.Slots.Kit.Tweens;
using VelvetAce.Rules.Slots.Clover;

namespace VelvetAce.Client.Slots.Clover;

// From the server's reply until the reels rest.
sealed partial class SlotController_Clover
{
    const float PollSeconds = 0.2f;

    static readonly ReelMotion Motion = new()
    {
        inRotTime = 0.3f,
        inRotAngle = 1.4f,
        mainRotateType = Ease.OutQuad,
        mainRotateTime = 1,
        mainRotateTimeRandomize = 10,
        outRotType = Ease.InOutSine,
        outRotTime = 0.2f,
        outRotAngle = 1.2f,
    };

    // Both are null until the first reply.
    CloverReply spin = null!;
    CloverWindow window = null!;

    /// <summary>Logs the symbols that each spin is going to show.</summary>
    public bool debugPredictSymbols { get; set; }

    /// <summary>The bet that the last spin was played at.</summary>
    long Bet => BetAmount * spin.BetMultiplier;

    /// <summary>
    /// The order matters. The old spin decides whether a finished feature is cleared, so it is
    /// tested before being replaced; the countdown needs the old FreeSpinCount, so it comes before
    /// that is overwritten. StopRoutines ends the endless turn-taking of wins and must precede the
    /// new SpinRun, or it would stop that too.
    /// </summary>
    void OnSpinReply(DataObject data)
    {
        if (data["notenoughmoney"] is not null)
        {
            OnRefusal();
            return;
        }
        var reply = new CloverReply(data);
        Sound.Stop();
        // The win music starts two seconds after a celebration, so stopping the sound alone would
        // let a pending call start it during this spin.
        CancelCalls(PlayWinMusic);
        if (spin is { CloverBitti: true })
            ClearFeature();
        (spin, window) = (reply, new(strips, reply.Stops));
        if (spin is { CloverAktif: true, CloverBitti: false })
            CountRespinDown();
        FreeSpinCount = spin.FreeSpinCount;
        ShowBalance(spin.Balance);
        panel.WinTxt.Text = "";
        StopSymbolAnimations(clickFlag: true);
        ClearWinDisplay();
        this.DestroyTagged(CloverTags.CloverAmount, CloverTags.StarHighlight);
        StopRoutines();
        Run(SpinRun());
    }

    IEnumerable<Wait> SpinRun()
    {
        // The callback only sets a flag, which is polled, so the result follows the last stop by
        // roughly 0.2 to 0.4 seconds.
        var allStopped = false;
        RotateObj(() => allStopped = true);
        while (!allStopped)
            yield return Wait.Seconds(PollSeconds);
        this.DestroyTagged(CloverTags.ReelFx);
        yield return Wait.Seconds(PollSeconds);

        // Cleared before the branches, because RepeatIfAuto does nothing while busy. The star pick
        // and the feature's payout set it again themselves.
        IsBusy = false;
        Enable(!AutoSpin, panel.SpinBtn);
        Enable(true, panel.AutoSpinPanelBtn, panel.AutoSpinBtn, panel.TurboSpinBtn, panel.LobbyBtn);
        if (!spin.CloverAktif)
            CalculateHand();
        else if (spin.CloverBitti)
            Run(ClaimCloverHandBonus());
        else
        {
            ShowRespinsLeft();
            RepeatIfAuto();
        }
    }

    void RotateObj(Action allStopped)
    {
        // Decided before the reels turn, and read once they rest to choose between a star pick and
        // the next auto spin.
        BonusSecimiYaptir = window.OffersStars && spin is { CloverAktif: false, BonusVarmi: true };
        TimeTheReels();
        if (debugPredictSymbols)
            LogWindow();
        var turns = new ParallelTween();
        foreach (var reel in slotGroupsBeh)
            turns.Add(done =>
                reel.NextRotateCylinderEase(Motion, spin.Stops[reel.ColumnNo], done + (() => OnReelStopped(reel)))
            );
        turns.Start(allStopped);
    }

    void LogWindow()
    {
        foreach (var cell in CloverCell.All)
        {
            if (cell.Row == 0)
                Stage.Log.Info($"------- Reel: {cell.Reel} ------- (down up)");
            Stage.Log.Info($"NextSymb ID: {window[cell]} ;name : {slotIcons[window[cell]]}");
        }
    }

    void OnReelStopped(ReelsBehaviour reel)
    {
        if (spin.CloverAktif)
        {
            AddCloverCell(reel);
            return;
        }
        // Must come before ContinueTease, which can clear BonusShown.
        if (reel.BonusShown)
            foreach (var row in StarRows(reel))
                reel[row].PlayBonusAnim();
        if (reel == slotGroupsBeh[^1])
        {
            AllReels.Animator.Play("clover_reels_idle");
            BackgroundImg.Animator.Play("clover_bg_idle");
        }
        ContinueTease(reel);
        PlayReelsSound();
        foreach (var cell in TilesOn(reel))
        {
            // Window tiles include the jackpot tiers as well, but only plain clovers get an amount
            // here: a multiple of 3 at a bet of 200 shows 600.
            if (window[cell] == CloverSymbols.Clover)
                reel.AddCloverAmountToReel(cell.Row, spin.MultipleAt(cell) * Bet);
        }
        if (TilesOn(reel).Any())
            Play(Sound.CloverShownEffect);
    }

    IEnumerable<CloverCell> TilesOn(ReelsBehaviour reel) => window.Tiles.Where(cell => cell.Reel == reel.ColumnNo);

    void StopSymbolAnimations(bool clickFlag)
    {
        foreach (var reel in slotGroupsBeh)
            reel.StopAllSymbolAnimation(clickFlag);
    }
}
