/*
 * Plays what follows a spin, as routines that the states start once EndWinCalcEvent is raised. A
 * win goes through WinShow, then through FreeInputWinShow, during which a click can already start
 * the next spin; a lost or refused spin goes through LooseShow. The last two hand NeedSpin to
 * their callback, which starts a spin if the state has not been left meanwhile. playFreeSpins, set
 * in the win or loss show, carries the decision to that point.
 */
using VelvetAce.Client.Slots.Kit.Windows;
using VelvetAce.Client.Slots.Kit.Wins;
using VelvetAce.Rules.Slots;

namespace VelvetAce.Client.Slots.Kit;

/// <summary>
/// All becomes a flag for WinEffectsShow in the win show, Sequenced one for WinSymbolShow in the
/// show after it; None leaves both off.
/// </summary>
enum WinLineFlashing
{
    All,
    Sequenced,
    None,
}

// What follows a spin. Each show pauses while the wheel or a window is open.
sealed partial class SlotController
{
    const float loseSpinLevelProgress = 0.5f;
    const float winSpinLevelProgress = 2;
    const float BigWinSeconds = 3;

    bool playFreeSpins;

    public event Action? AnyWinShowEvent;
    public event Action? StartFreeGamesEvent;
    public event Action? EndFreeGamesEvent;

    public WinLineFlashing winLineFlashing { get; set; } = WinLineFlashing.Sequenced;

    bool NeedSpin => controls.Auto || playFreeSpins;
    Wait ScreenIsClear => Wait.Until(() => !Events.MiniGameStarted && MGUI.HasNoPopUp);

    public void WinShow(Action done) => Run(WinShowC(done));

    /// <param name="done">Told whether the next spin is to follow by itself.</param>
    public void FreeInputWinShow(Action<bool> done) => Run(FreeInputWinShowC(done));

    public void LooseShow(Action<bool> done) => Run(LooseShowC(done));

    IEnumerable<Wait> WinShowC(Action done)
    {
        AnyWinShowEvent?.Invoke();
        yield return ScreenIsClear;
        winController.WinEffectsShow(winLineFlashing == WinLineFlashing.All, showSymbolParticles: true);
        // Copied to a list, because ShowJackPot sets each count back to 0 and the number of
        // jackpots is needed again below.
        var jackPots = winController.JackPotWins.Where(jackPot => jackPot.Amount > 0).ToList();
        foreach (var jackPot in jackPots)
            yield return Run(ShowJackPot(jackPot));

        ShowCoins();
        yield return ScreenIsClear;
        if (WinSpins > 0)
            MSound.PlayClip(WinCoins > 0 || jackPots.Count > 0 ? 1.5f : 0, Clip("FreeSpins"));
        var startFreeGames = AddFreeSpins();

        if (winController.Wins.Scatter is { Prize.Event: not WinEvent.None } scatter)
        {
            yield return Wait.Seconds(1);
            Events.Raise(scatter.Prize.Event);
            yield return ScreenIsClear;
        }
        // Three winning lines at a line bet of 5 give 2 * 3 * 5 = 30; a win without lines gives 0
        // here.
        MPlayer.AddLevelProgress(winSpinLevelProgress * winController.Wins.Lines.Count * controls.LineBet);
        foreach (var line in winController.Wins.Lines)
            Events.Raise(line.Win.Prize.Event);
        yield return ScreenIsClear;

        if (startFreeGames)
        {
            MGUI.CreateMessage(WarningMessController.FreeGames, "", WinSpins.ToWire());
            StartFreeGamesEvent?.Invoke();
            yield return ScreenIsClear;
        }
        EndShow();
        controls.EndAutoRunIfDone();
        done();
    }

    IEnumerable<Wait> ShowJackPot(JackPot jackPot)
    {
        MPlayer.SetWinCoinsCount(KazanilanJackpotMiktar);
        MPlayer.AddCoins(jackPot.Amount);
        jackPot.WinShow();
        var playsOn = controls.HasFreeSpin || controls.Auto;
        yield return Wait.Seconds(playsOn ? 5 : 3);
        // When no spin follows by itself, the jackpot's show is left on; PreSpinState calls
        // JPWinCancel before the next spin.
        if (playsOn)
            jackPot.WinCancel();
        jackPot.SetCount(0);
        yield return ScreenIsClear;
    }

    void ShowCoins()
    {
        UpdateBalanceTxt();
        var chips = WinCoins * LineUnit;
        // With a jackpot of 50000, 20 line units and a LineUnit of 100, the counter gets 50000 +
        // 2000 chips; without a jackpot it gets the 20 line units.
        MPlayer.SetWinCoinsCount(Hub.SlotJackpotKazanildi ? KazanilanJackpotMiktar + chips : WinCoins);
        if (WinCoins < 1)
            return;
        var bigWin = WinCoins >= MPlayer.minWin && MPlayer.useBigWinCongratulation;
        if (bigWin)
            MGUI.ShowMessage(WarningMessController.BigWin, " ", Functions.currencyFormatter(chips), BigWinSeconds);
        MSound.PlayClip(0, Clip(bigWin ? "BigWin" : "Coins"));
    }

    /// <summary>True when they begin a series that plays by itself.</summary>
    bool AddFreeSpins()
    {
        controls.AddFreeSpins(WinSpins);
        playFreeSpins = controls.autoPlayFreeSpins && controls.HasFreeSpin;
        if (IsFreeSpin && !playFreeSpins)
            EndFreeGamesEvent?.Invoke();
        // A free spin that wins more spins has IsFreeSpin set, so the series is not announced a
        // second time.
        return playFreeSpins && !IsFreeSpin;
    }

    IEnumerable<Wait> FreeInputWinShowC(Action<bool> done)
    {
        var finished = false;
        winController.WinSymbolShow(winLineFlashing == WinLineFlashing.Sequenced, () => finished = true);
        yield return Wait.Until(() => finished);
        // Read at the end of the show, so that auto mode switched off by a click during it counts.
        done(NeedSpin);
    }

    IEnumerable<Wait> LooseShowC(Action<bool> done)
    {
        MSound.PlayClip(0, Clip("Loss"));
        MPlayer.AddLevelProgress(loseSpinLevelProgress);
        playFreeSpins = controls.autoPlayFreeSpins && controls.HasFreeSpin;
        EndShow();
        // After a refused spin this lasts until its popup is closed.
        yield return ScreenIsClear;
        controls.EndAutoRunIfDone();
        yield return Wait.Seconds(1);
        done(NeedSpin);
    }

    void EndShow()
    {
        ReelsSpin = false;
        MSound.PlayCurrentMusic();
    }
}
