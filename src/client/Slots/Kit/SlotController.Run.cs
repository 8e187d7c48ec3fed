using VelvetAce.Client.Slots.Kit.Reels;
using VelvetAce.Client.Slots.Kit.Services;
using VelvetAce.Client.Slots.Kit.Tweens;

namespace VelvetAce.Client.Slots.Kit;

// The reel run: from the server's stops to the word on whether the window holds a win.
sealed partial class SlotController
{
    const float SettleSeconds = 0.2f;

    readonly RNG rng;
    int[] randsCache = [];

    public ReelMotion Motion { get; set; } = new();
    public float mainRotateTime { get; private set; } = NormalRotateTime;

    /// <summary>True from the start of a run to the end of its show.</summary>
    public bool ReelsSpin { get; private set; }
    public bool IsFreeSpin { get; set; }

    /// <summary>The server knows no line bet, so a machine that it pays must leave these two off.</summary>
    public bool useLineBetMultiplier { get; set; }
    public bool useLineBetFreeSpinMultiplier { get; set; }

    /// <summary>The pay of the lines and scatters, in line units.</summary>
    int WinCoins => winController.Wins.Units * (useLineBetMultiplier ? controls.LineBet : 1);
    int WinSpins => winController.Wins.FreeSpins * (useLineBetFreeSpinMultiplier ? controls.LineBet : 1);

    public void RunSlot(int[] stops)
    {
        StopRoutines();
        Run(RunSlotsAsync(stops));
    }

    public void RunSlotEndLess()
    {
        randsCache = rng.GetRandSymbols();
        RunSlot([.. randsCache.Select(_ => SlotGroupBehavior.NoTarget)]);
    }

    public void StopSlot()
    {
        if (ReelsSpin)
            foreach (var (reel, stop) in Reels.Reels.Zip(randsCache))
                reel.SetNextOrder(stop);
    }

    /// <summary>Stops every turning reel on its stop at once; the run then goes on as after a normal stop.</summary>
    public void ForceStopSlot()
    {
        if (ReelsSpin)
            foreach (var reel in Reels.Reels)
                reel.ForceStop();
    }

    IEnumerable<Wait> RunSlotsAsync(int[] stops)
    {
        StartSpinEvent?.Invoke();
        ReelsSpin = true;
        if (controls.Auto && !IsFreeSpin)
            controls.IncAutoSpinsCounter();
        MPlayer.SetWinCoinsCount(0);
        linesController.HideAllLines();
        MSound.StopAllClip(stopMusic: false);
        MSound.PlayClip(0, Clip("ReelLoop"), loop: true);

        var allReelsDone = false;
        RotateSlots(stops, () => allReelsDone = true);
        yield return Wait.Until(() => allReelsDone);
        MSound.StopClips(Clip("ReelLoop"));
        yield return Wait.Seconds(SettleSeconds);

        EndSpinEvent?.Invoke();
        BeginWinCalcEvent?.Invoke();
        winController.SearchWinSymbols();
        Hub.Spinning = false;
        if (winController.HasAnyWinn)
            ReportWin();
        else
            SlotStatistic.Instance.Add(new(controls.TotalBet, IsFreeSpin), MPlayer.Coins);
        EndWinCalcEvent?.Invoke(winController.HasAnyWinn);
    }

    void RotateSlots(int[] stops, Action done)
    {
        var motion = Motion with { mainRotateTime = mainRotateTime };
        var held =
            controls.UseHold && controls.hold!.GetHoldReels() is var flags && flags.Length == stops.Length
                ? flags
                : new bool[stops.Length];
        var reels = new ParallelTween();
        foreach (var (i, reel) in Reels.Reels.Index().Where(reel => !held[reel.Index]))
            reels.Add(next => reel.NextRotateCylinderEase(motion, stops[i], next));
        reels.Start(done);
    }

    void ReportWin()
    {
        AnyWinEvent?.Invoke();
        foreach (var jackPot in winController.JackPotWins)
            jackPot.SetCount(KazanilanJackpotMiktar);
        var coins = KazanilanJackpotMiktar + WinCoins;
        if (coins > 0)
            WinCoinsEvent?.Invoke(coins);
        if (WinSpins > 0)
            FreeSpinWinEvent?.Invoke(WinSpins);
        SlotStatistic.Instance.Add(
            StatisticData.Won(controls.TotalBet, coins, IsFreeSpin, winController.Wins, winController.JackPotWins),
            MPlayer.Coins
        );
    }
}
