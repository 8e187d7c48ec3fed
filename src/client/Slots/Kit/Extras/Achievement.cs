/*
 * Counts play towards a target and lets the reward be claimed once. Count and claim are read from
 * Prefs each time, under keys made from the unique name, so two achievements with the same name
 * would share them. The subclasses feed the count, three from game events and one from a repeating
 * timer. OnGetRewardEvent marks the claim and announces the reward; paying it out is left to the
 * listeners.
 */
using VelvetAce.Client.Slots.Kit.Services;

namespace VelvetAce.Client.Slots.Kit.Extras;

/// <summary>A count towards a target, kept on this device. Its reward goes to the machine's own wallet.</summary>
abstract class Achievement(string uniqueName, int target, int reward) : Component
{
    /// <summary>The count or the claim has changed.</summary>
    public event Action? Changed;
    public event Action<int>? RewardReceivedEvent;

    public string UniqueName => uniqueName;
    public int targetCount => target;
    public int achReward => reward;

    /// <summary>The machines that count; none means all.</summary>
    public IReadOnlyList<string> machineIDs { get; init; } = [];

    public int CurrentCount => Prefs.GetInt(CountKey);
    public bool RewardReceived => Prefs.GetBool(ReceivedKey);
    public bool TargetAchieved => CurrentCount >= targetCount;
    public bool CanClaim => TargetAchieved && !RewardReceived;

    string CountKey => "achievement_count_" + uniqueName;
    string ReceivedKey => "achievement_received_" + uniqueName;

    /// <summary>
    /// Added as longs so that a large count cannot wrap, then kept between 0 and the target: 95 +
    /// 10 towards 100 stores 100.
    /// </summary>
    public void IncCurrentCount(int count = 1) =>
        Store(CountKey, (int)Math.Clamp((long)CurrentCount + count, 0, targetCount));

    /// <summary>
    /// Leaves the claim as it is. To be earned afresh, an achievement needs ResetRewardReceived as
    /// well.
    /// </summary>
    public void ResetCurrentCount() => Store(CountKey, 0);

    public void ResetRewardReceived() => Store(ReceivedKey, 0);

    public void OnGetRewardEvent()
    {
        if (!CanClaim)
            return;
        // Stored before the reward is announced, so a listener that calls back in finds CanClaim
        // false and cannot be paid twice.
        Store(ReceivedKey, 1);
        RewardReceivedEvent?.Invoke(achReward);
    }

    protected void CountFor(string machineID, int count)
    {
        if (machineIDs.Count == 0 || machineIDs.Contains(machineID))
            IncCurrentCount(count);
    }

    protected void CountOneFor(string machineID) => CountFor(machineID, 1);

    void Store(string key, int value)
    {
        Prefs.SetInt(key, value);
        Changed?.Invoke();
    }
}

sealed class SpinsCountAchievement(int target, int reward) : Achievement("spinscount", target, reward)
{
    protected override void OnCreate() => GameEvents.Instance.SpinEvent += CountOneFor;

    /// <summary>
    /// Without this the shared GameEvents instance would keep the destroyed achievement alive and
    /// counting.
    /// </summary>
    protected override void OnDestroy() => GameEvents.Instance.SpinEvent -= CountOneFor;
}

sealed class WinCountAchievement(int target, int reward) : Achievement("wincount", target, reward)
{
    protected override void OnCreate() => GameEvents.Instance.WinEvent += CountOneFor;

    protected override void OnDestroy() => GameEvents.Instance.WinEvent -= CountOneFor;
}

sealed class WinCoinsAmountAchievement(int target, int reward) : Achievement("wincoinsamount", target, reward)
{
    /// <summary>
    /// Passes the event's number straight to CountFor, so the target is a sum of coins and not a
    /// number of wins.
    /// </summary>
    protected override void OnCreate() => GameEvents.Instance.WinCoinsEvent += CountFor;

    protected override void OnDestroy() => GameEvents.Instance.WinCoinsEvent -= CountFor;
}

/// <summary>Counts periods in a row. Staying away for longer than one begins the row again.</summary>
sealed class DaysRowAchievement(int target, int reward) : Achievement("daysrow", target, reward)
{
    const string timerName = "slot_daysrowachievement_timer";

    GlobalTimer? gTimer;

    public event Action? TimePassEvent;

    public TimeSpan Period { get; init; } = TimeSpan.FromHours(24);
    public TimeSpan RestTime => gTimer?.RestTime ?? TimeSpan.Zero;

    protected override void OnCreate()
    {
        // With the target reached no timer is made, so OnFrame does nothing and RestTime is zero.
        if (TargetAchieved)
            return;
        var stored = GlobalTimer.Exist(timerName);
        // With a period of 24 hours, a last tick 30 hours ago clears the count and starts a new
        // timer, while one 20 hours ago lets the stored timer go on.
        var broken = stored && GlobalTimer.Now - GlobalTimer.GetLastTick(timerName) > Period;
        if (broken)
            ResetCurrentCount();
        Follow(stored && !broken ? new(timerName) : new(timerName, Period));
    }

    protected override void OnFrame() => gTimer?.Update();

    void Follow(GlobalTimer timer)
    {
        // OnFrame updates only the timer held here, so each new one takes over from the last. The
        // chain ends when the target is reached.
        gTimer = timer;
        timer.TimePassedEvent += () =>
        {
            IncCurrentCount();
            TimePassEvent?.Invoke();
            if (!TargetAchieved)
                Follow(new(timerName, Period));
        };
    }
}
