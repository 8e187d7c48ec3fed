using System.Globalization;

namespace VelvetAce.Client.Slots.Kit.Extras;

/// <summary>A named countdown on the wall clock, stored so that it runs on while the game is closed.</summary>
sealed class GlobalTimer
{
    const string Start = "_startTick";
    const string End = "_endTick";
    const string Last = "_lastTick";

    static readonly string[] Keys = [Start, End, Last];

    readonly string name;
    readonly DateTime startDT,
        endDT;
    DateTime lastDT = Now;

    /// <summary>Starts a new countdown, in place of any stored one.</summary>
    public GlobalTimer(string timerName, TimeSpan length)
    {
        (name, startDT, endDT) = (timerName, lastDT, lastDT + TimeSpan.FromTicks(Math.Max(0, length.Ticks)));
        Store(Start, startDT);
        Store(End, endDT);
        Store(Last, lastDT);
    }

    /// <summary>Continues a stored countdown.</summary>
    public GlobalTimer(string timerName) =>
        (name, startDT, endDT) = (timerName, GetStartTick(timerName), GetEndTick(timerName));

    /// <summary>Once a second: the time passed and the time left.</summary>
    public event Action<TimeSpan, TimeSpan>? TickEvent;
    public event Action? TimePassedEvent;

    public bool IsTimePassed { get; private set; }
    public TimeSpan PassedTime => WholeSeconds((IsTimePassed ? endDT : lastDT) - startDT);
    public TimeSpan RestTime => IsTimePassed || lastDT > endDT ? TimeSpan.Zero : WholeSeconds(endDT - lastDT);

    public static DateTime Now => Stage.Current.Host.Clock.GetLocalNow().DateTime;

    public static bool Exist(string name) => Keys.All(key => Prefs.Has(name + key));

    public static DateTime GetStartTick(string name) => Read(name, Start);

    public static DateTime GetEndTick(string name) => Read(name, End);

    public static DateTime GetLastTick(string name) => Read(name, Last);

    public static void RemoveTimerPrefs(string name) => Array.ForEach(Keys, key => Prefs.Delete(name + key));

    /// <summary>The owner calls it once a frame.</summary>
    public void Update()
    {
        if (IsTimePassed)
            return;
        var now = Now;
        if (now - lastDT >= TimeSpan.FromSeconds(1))
        {
            Store(Last, lastDT = now);
            TickEvent?.Invoke(PassedTime, RestTime);
        }
        if (now < endDT)
            return;
        RemoveTimerPrefs(name);
        IsTimePassed = true;
        TimePassedEvent?.Invoke();
    }

    static TimeSpan WholeSeconds(TimeSpan span) => TimeSpan.FromSeconds(Math.Ceiling(span.TotalSeconds - 0.5));

    static DateTime Read(string name, string key) =>
        !Exist(name) ? DateTime.MinValue
        : DateTime.TryParse(Prefs.GetString(name + key), CultureInfo.InvariantCulture, out var time) ? time
        : Now;

    void Store(string key, DateTime time) => Prefs.SetString(name + key, time.ToString(CultureInfo.InvariantCulture));
}
