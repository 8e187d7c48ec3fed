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

    /// <summary>Starts a new countdown, in place of any stored one. Hours go up to 24, minutes and seconds to 60.</summary>
    public GlobalTimer(string timerName, int daySpan, int hoursSpan, int minutesSpan, float secondsSpan)
    {
        var length =
            TimeSpan.FromDays(Math.Max(0, daySpan))
            + TimeSpan.FromHours(Math.Clamp(hoursSpan, 0, 24))
            + TimeSpan.FromMinutes(Math.Clamp(minutesSpan, 0, 60))
            + TimeSpan.FromSeconds(Math.Clamp(secondsSpan, 0, 60));
        (name, startDT, endDT) = (timerName, lastDT, lastDT + length);
        RemoveTimerPrefs(name);
        Store(Start, startDT);
        Store(End, endDT);
        Store(Last, lastDT);
        Stage.Current.Log.Info(
            $"-------------------- new timer: {name} ; initTime: {length.TotalSeconds.ToString(CultureInfo.InvariantCulture)} ;startTD: {Text(startDT)} ;endTD: {Text(endDT)} -----------------------"
        );
    }

    /// <inheritdoc cref="GlobalTimer(string, int, int, int, float)"/>
    public GlobalTimer(string timerName, TimeSpan length)
        : this(timerName, length.Days, length.Hours, length.Minutes, length.Seconds + length.Milliseconds / 1000f) { }

    /// <summary>Continues a stored countdown.</summary>
    public GlobalTimer(string timerName)
    {
        (name, startDT, endDT) = (timerName, GetStartTick(timerName), GetEndTick(timerName));
        if (Exist(name))
            Stage.Current.Log.Info(
                $"-------------------- continue timer: {name} ; end time: {Text(endDT)} ------------------------"
            );
    }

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

    // The whole seconds, and one more for the milliseconds past them when those are more than half a second: they
    // are rounded on their own, half to even, so that exactly half a second (30.5 s as 31.5 s) is dropped.
    static TimeSpan WholeSeconds(TimeSpan span) =>
        TimeSpan.FromSeconds(
            span.Ticks / TimeSpan.TicksPerSecond + Math.Round(span.Milliseconds / 1000.0, MidpointRounding.ToEven)
        );

    static DateTime Read(string name, string key)
    {
        if (!Exist(name))
            return DateTime.MinValue;
        var text = Prefs.GetString(name + key);
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, out var time))
            return time;
        if (text != "")
            Stage.Current.Log.Info(text + "--> Bad Format");
        return Now;
    }

    static string Text(DateTime time) => time.ToString(CultureInfo.InvariantCulture);

    void Store(string key, DateTime time) => Prefs.SetString(name + key, Text(time));
}
