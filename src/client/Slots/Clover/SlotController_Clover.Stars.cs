/*
 * Lets the player pick one of the stars and reveals what lies under them. OfferStars marks the
 * controller busy and makes the stars clickable, BonusSelected sends the chosen column, and
 * OnBonusStar shows the reply. BonusSecimiYaptir, set when the reels start, admits one pick only.
 */
using VelvetAce.Rules.Slots.Clover;

namespace VelvetAce.Client.Slots.Clover;

// The star pick.
sealed partial class SlotController_Clover
{
    /// <summary>A star may be picked.</summary>
    bool BonusSecimiYaptir;

    public void BonusSelected(int ColumnIndex)
    {
        if (!BonusSecimiYaptir)
            return;
        // Cleared before sending, so a second click on any star sends nothing.
        BonusSecimiYaptir = false;
        Send("selectastarclover", new() { ["k"] = ColumnIndex });
    }

    void OfferStars()
    {
        IsBusy = true;
        popups.Add(new SelectStarPopup());
        Play(Sound.BonusWonIrishSong, loop: true);
        Enable(false, panel.SpinBtn, panel.AutoSpinBtn, panel.TurboSpinBtn);
        foreach (var reel in CloverMachine.StarReels.Select(column => slotGroupsBeh[column]))
        foreach (var row in StarRows(reel))
        {
            reel.AddParticleToReel(row, bonus: true);
            (reel[row].ClickFlag, reel[row].Clicked) = (true, () => BonusSelected(reel.ColumnNo));
            reel[row].PlayBonusAnim();
        }
    }

    void OnBonusStar(DataObject reply)
    {
        IsBusy = false;
        Enable(true, panel.AutoSpinPanelBtn);
        Enable(!AutoSpin, panel.SpinBtn);
        // Ends the display of line wins, and has to come before CelebrateBigWin, which starts a
        // count-up routine of its own.
        StopRoutines();
        StopSymbolAnimations(clickFlag: true);
        ClearWinDisplay();
        this.DestroyTagged(CloverTags.StarPrompt);
        var selected = reply.Require<int>("selected");
        var multipliers = DealStarMultipliers(selected, reply.GetInt("starmultiplier"));
        foreach (var (column, multiplier) in multipliers)
            RevealStar(slotGroupsBeh[column], multiplier, picked: column == selected);
        if (reply["userguncelchip"] is not null)
            ShowBalance(reply.Chips("userguncelchip"));
        // The picked column must be a star reel, or this lookup throws. A bet of 200, a multiplier
        // of 10 and 500 from the spin celebrate 2500.
        CelebrateBigWin(Bet * multipliers[selected] + TotalWonAmount);
    }

    /// <param name="paid">The picked star's multiplier, or 0 if the server did not tell.</param>
    Dictionary<int, int> DealStarMultipliers(int selected, int paid)
    {
        // The candidates are one, two and three times BonusMultiplier, less the one paid. If twice
        // was paid, the other two reels share one and three times in random order. With 0 nothing
        // is removed, and the picked reel draws from the queue as well. An empty queue would
        // throw, so the values must cover each reel that draws.
        int[] values =
        [
            .. Enumerable
                .Range(1, 3)
                .Select(step => step * CloverMachine.BonusMultiplier)
                .Where(value => value != paid),
        ];
        Stage.Random.Shuffle(values);
        var rest = new Queue<int>(values);
        return CloverMachine.StarReels.ToDictionary(
            reel => reel,
            reel => reel == selected && paid > 0 ? paid : rest.Dequeue()
        );
    }

    void RevealStar(ReelsBehaviour reel, int multiplier, bool picked)
    {
        if (!picked)
            reel.Lights.DestroyTagged(CloverTags.StarHighlight);
        foreach (var row in StarRows(reel))
            reel.AddBonusAmountToReel(row, multiplier, picked);
    }

    IEnumerable<int> StarRows(ReelsBehaviour reel) =>
        window.CellsOf(CloverSymbols.Star).Where(cell => cell.Reel == reel.ColumnNo).Select(cell => cell.Row);
}
