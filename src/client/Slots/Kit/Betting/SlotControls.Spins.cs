/*
 * Keeps the auto and free spin counts and reports their changes through events. SetAutoSpinsMode
 * opens a run, IncAutoSpinsCounter counts its spins, and EndAutoRunIfDone closes it once the
 * counter has reached AutoSpinCount. The count setters limit the value and stay silent when
 * nothing changes, whereas SetAuto raises its event on every call.
 */
using VelvetAce.Client.Slots.Kit.Scenery;

namespace VelvetAce.Client.Slots.Kit.Betting;

// Auto spins, and the free spins that the machine has found in its window.
sealed partial class SlotControls
{
    public event Action<int>? ChangeFreeSpinsEvent;
    public event Action<int>? ChangeAutoSpinsEvent;
    public event Action<int, int>? ChangeAutoSpinsCounterEvent;
    public event Action<bool>? ChangeAutoSpinModeEvent;

    public int maxAutoSpins { get; init; } = int.MaxValue;
    public int defAutoSpins { get; init; } = int.MaxValue;

    public bool Auto { get; private set; }

    /// <summary>How many paid spins an auto run is to have, and how many the present one has had.</summary>
    public int AutoSpinCount { get; private set; }
    public int AutoSpinsCounter { get; private set; }

    public int FreeSpins { get; private set; }
    public bool HasFreeSpin => FreeSpins > 0;

    static string SaveAutoSpinsKey =>
        $"{SceneLoader.GetCurrentSceneName()}{SceneLoader.GetCurrentSceneBuildIndex()}_zk_slot_autospins";

    public void SetAutoSpinsMode()
    {
        // The counter goes first, so that listeners to the mode change already find it at zero.
        SetAutoSpinsCounter(0);
        SetAuto(true);
    }

    public void ResetAutoSpinsMode() => SetAuto(false);

    public void EndAutoRunIfDone()
    {
        if (Auto && AutoSpinsCounter >= AutoSpinCount)
            ResetAutoSpinsMode();
    }

    public void SetAutoSpinsCount(long count)
    {
        // Limited while still a long, so the cast cannot wrap. The lowest count is 1, so
        // maxAutoSpins must be at least 1.
        var wanted = (int)Math.Clamp(count, 1, maxAutoSpins);
        if (wanted == AutoSpinCount)
            return;
        AutoSpinCount = wanted;
        if (saveData)
            Prefs.SetInt(SaveAutoSpinsKey, wanted);
        ChangeAutoSpinsEvent?.Invoke(wanted);
    }

    /// <summary>
    /// The long literal matters at int.MaxValue, the default count: an int sum would wrap to a
    /// negative number and be limited to 1.
    /// </summary>
    public void AutoSpinPlus_Click() => SetAutoSpinsCount(AutoSpinCount + 1L);

    public void AutoSpinMinus_Click() => SetAutoSpinsCount(AutoSpinCount - 1);

    public void IncAutoSpinsCounter() => SetAutoSpinsCounter(AutoSpinsCounter + 1);

    public void SetAutoSpinsCounter(int count)
    {
        if (Math.Max(0, count) == AutoSpinsCounter)
            return;
        AutoSpinsCounter = Math.Max(0, count);
        ChangeAutoSpinsCounterEvent?.Invoke(AutoSpinsCounter, AutoSpinCount);
    }

    public void SetFreeSpinsCount(int count)
    {
        if (Math.Max(0, count) == FreeSpins)
            return;
        FreeSpins = Math.Max(0, count);
        ChangeFreeSpinsEvent?.Invoke(FreeSpins);
    }

    public void AddFreeSpins(int n) => SetFreeSpinsCount(FreeSpins + n);

    public bool ApplyFreeSpin()
    {
        // Read before the subtraction. With one spin left this returns true and leaves none; with
        // none left it returns false, and the count stays at 0 without an event.
        var had = HasFreeSpin;
        AddFreeSpins(-1);
        return had;
    }

    /// <summary>The number of free spins left, or the given text when there are none.</summary>
    public string FreeSpinsOr(string text) => HasFreeSpin ? FreeSpins.ToWire() : text;

    void SetAuto(bool auto)
    {
        Auto = auto;
        ChangeAutoSpinModeEvent?.Invoke(auto);
    }
}
