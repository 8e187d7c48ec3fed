/*
 * Sets how long and how fast each reel turns, and plays the lights and sounds that build suspense.
 * TimeTheReels runs before the reels start and writes times and flags onto them from the known
 * window. ContinueTease reads those flags as each reel stops and lights the next one or puts the
 * lights out. Turbo mode skips the star and clover teases, but not the vibration.
 */
namespace VelvetAce.Client.Slots.Clover;

// The suspense: reels turn longer, and light up, when stars or clovers are about to land.
sealed partial class SlotController_Clover
{
    const float ReelStep = 0.25f;
    const float TeaseStep = 2.5f;

    void ResetReelTiming()
    {
        foreach (var reel in slotGroupsBeh)
        {
            // Normal times rise by reel from 0.25 to 1.25 seconds for five reels, so they stop
            // from left to right; in turbo they share one short time.
            reel.addRotateTime = TurboSpin ? TurboRotateTime : (reel.ColumnNo + 1) * ReelStep;
            reel.BonusReelFx = reel.BonusShown = reel.AddBonusFx = false;
        }
    }

    void TimeTheReels()
    {
        if (!TurboSpin)
            ResetReelTiming();
        if (spin.CloverAktif && !TurboSpin)
            foreach (var reel in slotGroupsBeh)
                reel.spinSpeedMultiplier = 2;
        // TeaseClovers is an argument, so it runs first, and TeaseStars may then overwrite the
        // times it set.
        if (spin.VibrationFlag)
            Vibrate();
        else if (!spin.CloverAktif && !TurboSpin)
            TeaseStars(clovers: TeaseClovers());
    }

    /// <returns>The clovers and tiers in the window.</returns>
    int TeaseClovers()
    {
        var (landed, teases) = (0, 0);
        // Each reel is paired with its successor, so the last one is never counted in landed. With
        // 2, 1 and 2 tiles on the first three reels, the third gets 2.5 seconds because 3 have
        // landed; at 5 the fourth copies that 2.5, and so does the fifth.
        foreach (var (reel, next) in slotGroupsBeh.Zip(slotGroupsBeh.Skip(1)))
        {
            landed += TilesOn(reel).Count();
            if (landed <= 2)
                continue;
            (next.addRotateTime, next.spinSpeedMultiplier) = (++teases * TeaseStep, 2);
            if (landed > 4)
                next.addRotateTime = reel.addRotateTime;
            else if (reel.ColumnNo > 0)
                next.BonusReelFx = reel.AddBonusFx = true;
        }
        return window.Tiles.Count();
    }

    void TeaseStars(int clovers)
    {
        var (first, third, fourth, last) = (slotGroupsBeh[0], slotGroupsBeh[2], slotGroupsBeh[3], slotGroupsBeh[4]);
        (first.addRotateTime, slotGroupsBeh[1].addRotateTime) = (0.25f, 0.5f);
        if (window.HasStar(0))
            (first.BonusShown, third.addRotateTime, fourth.addRotateTime) = (true, 1.5f, 2.25f);
        if (window.HasStar(0) && window.HasStar(2))
        {
            (last.addRotateTime, last.spinSpeedMultiplier) = (5.5f, 4);
            last.BonusReelFx = fourth.BonusSound = third.BonusShown = true;
        }
        else if (clovers <= 2)
        {
            (third.addRotateTime, fourth.addRotateTime, last.addRotateTime) = (0.75f, 1, 1.25f);
            last.spinSpeedMultiplier = 2;
            fourth.BonusSound = fourth.BonusReelFx = false;
        }
    }

    void Vibrate()
    {
        After(1, PlayBonusWaiting);
        AllReels.Animator.Play("clover_reels_vibration");
        BackgroundImg.Animator.Play("clover_bg_vibration");
        foreach (var reel in slotGroupsBeh)
        {
            After(reel.ColumnNo * ReelStep, reel.AddReelsFxToReel);
            (reel.BonusReelFx, reel.addRotateTime) = (false, 4 + reel.ColumnNo * ReelStep);
        }
    }

    void ContinueTease(ReelsBehaviour stopped)
    {
        // The first matching flag wins. BonusSound is set on the fourth reel when the first and
        // third show stars, so its stop lights the last reel.
        if (stopped.BonusSound)
        {
            stopped.BonusSound = false;
            PlayBonusWaiting();
            LightUp(slotGroupsBeh[^1]);
        }
        else if (stopped.AddBonusFx)
            LightUp(slotGroupsBeh[stopped.ColumnNo + 1]);
        else if (stopped.BonusReelFx)
            this.DestroyTagged(CloverTags.ReelFx);
        else if (stopped.BonusShown)
        {
            stopped.BonusShown = false;
            if (stopped.ColumnNo == 0)
                Play(Sound.BonusShownEffect);
            else
                After(0.2f, () => Play(Sound.BonusShownEffect2));
        }
    }

    void LightUp(ReelsBehaviour reel)
    {
        reel.AddReelsFxToReel();
        After(0.5f, PlayBonusWaiting);
    }

    static void PlayBonusWaiting() => Play(Sound.BonusWaiting);
}
