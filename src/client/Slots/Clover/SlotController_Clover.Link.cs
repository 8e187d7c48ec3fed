/*
 * Runs the link feature from the spin that triggers it to its payout. StartFeature opens the
 * counter and holds the first tiles; on respins AddCloverCell adds new ones as each reel stops.
 * ClaimCloverHandBonus follows the last respin: it doubles the tiles if the reply says so,
 * collects them and ends the feature. The tiles then stay on view until the reply to the next spin
 * leads to ClearFeature.
 */
using VelvetAce.Rules.Slots.Clover;

namespace VelvetAce.Client.Slots.Clover;

// The link feature: tiles stick through the respins, and are then collected one by one.
sealed partial class SlotController_Clover
{
    int FreeSpinCount;
    int PreviousFreeSpinCount;

    IEnumerable<(CloverCell Cell, FeatureTile Tile)> HeldTiles =>
        from cell in CloverCell.All
        let tile = slotGroupsBeh[cell.Reel].HeldAt(cell.Row)
        where tile is not null
        select (cell, tile);

    void StartFeature()
    {
        After(0.3f, () => Play(Sound.BonusSelectedBell));
        After(1.8f, () => ReelsSound.Play(SoundsAllowed ? Stage.Sounds["Clover/Music"] : null, loop: true));
        StopAutoMode();
        FreeSpinObj.Active = true;
        FreeSpinObj.ShowCount(CloverMachine.Respins);
        foreach (var reel in slotGroupsBeh)
            AddCloverCell(reel);
    }

    /// <summary>Holds the tiles that have newly landed on a reel.</summary>
    void AddCloverCell(ReelsBehaviour reel)
    {
        this.DestroyTagged(CloverTags.CloverAmount);
        // The list is fixed before any tile is added: the filter asks HeldAt, and a lazy query
        // would ask again for the count below, after the reel has changed.
        var landed = TilesOn(reel).Where(cell => reel.HeldAt(cell.Row) is null).ToList();
        foreach (var cell in landed)
            reel.AddCloverTileToReel(cell.Row, window[cell], spin.MultipleAt(cell), Bet);
        if (landed.Count > 0)
            Play(Sound.CloverShownEffect);
        reel.ColorBlackSymbol(true);
    }

    /// <summary>
    /// Runs before FreeSpinCount takes the new reply's value, so it counts down from the last
    /// reply: 3 shows 2 while the reels turn. It stops at 1, and ShowRespinsLeft later puts up the
    /// real count, with a pop if new tiles brought it back to the full number.
    /// </summary>
    void CountRespinDown() => FreeSpinObj.ShowCount(PreviousFreeSpinCount = Math.Max(1, FreeSpinCount - 1));

    void ShowRespinsLeft()
    {
        FreeSpinObj.ShowCount(FreeSpinCount);
        if (FreeSpinCount == CloverMachine.Respins && PreviousFreeSpinCount < FreeSpinCount)
            FreeSpinObj.Expand();
    }

    IEnumerable<Wait> ClaimCloverHandBonus()
    {
        // SpinRun has just cleared this. It must be set before StopAutoMode, which would otherwise
        // switch the spin button on.
        IsBusy = true;
        StopAutoMode();
        Enable(false, panel.SpinBtn, panel.AutoSpinPanelBtn, panel.AutoSpinBtn, panel.TurboSpinBtn);
        FreeSpinObj.ShowText(Lang.SlotSceneCloverWinAwesome);
        Play(Sound.BonusSelectedBell);
        this.DestroyTagged(CloverTags.Highlight);
        foreach (var (cell, tile) in HeldTiles)
        {
            if (tile.IconID == CloverSymbols.Grand)
                tile.SetIcon(slotIcons[CloverSymbols.Minor]);
            slotGroupsBeh[cell.Reel].AddParticleToReel(cell.Row);
        }
        if (spin.CloverDouble)
            yield return Run(DoubleTheTiles());
        yield return Run(CollectTheTiles());
    }

    IEnumerable<Wait> DoubleTheTiles()
    {
        popups.Add(new CloverDoubleTxtOnEnd());
        foreach (var (_, tile) in HeldTiles.OrderBy(held => (held.Cell.Reel, -held.Cell.Row)))
        {
            Play(Sound.CloverDouble);
            tile.DoubleItAmount(2 * Bet);
            yield return Wait.Seconds(1);
        }
    }

    IEnumerable<Wait> CollectTheTiles()
    {
        // Respins do not touch TotalWonAmount, so this starts from the win of the triggering spin.
        // With 500 won there and doubled tiles worth 200 and 300, the counter shows 900 and then
        // 1500.
        var TotalCloverWonAmount = TotalWonAmount;
        foreach (var (cell, tile) in HeldTiles)
        {
            TotalCloverWonAmount += tile.Tile.Value(Bet, MiniBonus, MinorBonus) * (spin.CloverDouble ? 2 : 1);
            tile.DecreaseAlpha();
            popups.Add(new CollectionTrail(cell));
            slotGroupsBeh[cell.Reel].RemoveHighlight(cell.Row);
            Play(Sound.CloverFireWorksEffect);
            yield return Wait.Seconds(1);
            popups.Add(new CloverFireworks(RespinCounter.Centre));
            FreeSpinObj.ShowText(Functions.paraCevir(TotalCloverWonAmount));
            FreeSpinObj.Expand();
            yield return Wait.Seconds(0.4f);
        }
        EndOfTheCloverLinkFeature(TotalCloverWonAmount);
    }

    void EndOfTheCloverLinkFeature(long total)
    {
        CelebrateBigWin(total + spin.TotalJackpotAmount);
        // The source has been looping the feature's music, so it gets its stop clip back for
        // PlayReelsSound.
        ReelsSound.Stop();
        (ReelsSound.Clip, ReelsSound.Loop, IsBusy) = (ReelStoppedSound, false, false);
        Enable(true, panel.SpinBtn, panel.AutoSpinBtn, panel.TurboSpinBtn);
    }

    void ClearFeature()
    {
        FreeSpinObj.Active = false;
        foreach (var reel in slotGroupsBeh)
        {
            reel.DestroyTheCloveFeatureObjects();
            reel.ColorBlackSymbol(false);
        }
    }
}
