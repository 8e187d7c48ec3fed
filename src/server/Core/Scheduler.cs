namespace VelvetAce.Server.Core;

/// <summary>Timers that fire on the server's thread, in order. Disposing the result cancels one.</summary>
sealed class Scheduler : IDisposable
{
    static readonly TimeSpan LongestSleep = TimeSpan.FromHours(1);

    readonly ServerCore server;
    readonly ITimer alarm;
    readonly PriorityQueue<Action, (DateTimeOffset Due, long Order)> waiting = new();
    long scheduled;

    public Scheduler(ServerCore server)
    {
        this.server = server;
        alarm = server.Time.CreateTimer(
            _ => server.Post(RunDue),
            null,
            Timeout.InfiniteTimeSpan,
            Timeout.InfiniteTimeSpan
        );
    }

    public IDisposable After(double seconds, Action action) => After(TimeSpan.FromSeconds(seconds), action);

    public IDisposable After(TimeSpan delay, Action action) => At(server.Now + delay, action);

    public IDisposable At(DateTimeOffset due, Action action) => Schedule(new Ticket(), due, action);

    /// <summary>Repeats, even after a failure. Rounds missed while the machine slept are skipped.</summary>
    public IDisposable Every(TimeSpan interval, Action action)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(interval, TimeSpan.Zero);
        var ticket = new Ticket();
        void Round(DateTimeOffset due) => Schedule(ticket, due, () =>
            {
                Round(due + interval > server.Now ? due + interval : server.Now + interval);
                action();
            });
        Round(server.Now + interval);
        return ticket;
    }

    /// <summary>Runs an iterator, at once up to its first pause. It yields the seconds to wait.</summary>
    public IDisposable Run(IEnumerable<double> routine)
    {
        var (ticket, steps) = (new Ticket(), routine.GetEnumerator());
        void Step()
        {
            if (steps.MoveNext())
                Schedule(ticket, server.Now.AddSeconds(steps.Current), Step);
        }
        Step();
        return ticket;
    }

    public void Dispose() => alarm.Dispose();

    Ticket Schedule(Ticket ticket, DateTimeOffset due, Action action)
    {
        waiting.Enqueue(
            () =>
            {
                if (!ticket.IsCancelled)
                    server.Guard("timer", action);
            },
            (due, scheduled++)
        );
        SetAlarm();
        return ticket;
    }

    void RunDue()
    {
        while (waiting.TryPeek(out _, out var next) && next.Due <= server.Now)
            waiting.Dequeue()();
        SetAlarm();
    }

    void SetAlarm()
    {
        if (!waiting.TryPeek(out _, out var next))
            return;
        // Timers count whole milliseconds, so a wait rounded down would ring early, again and again.
        var wait = Math.Clamp(
            Math.Ceiling((next.Due - server.Now).TotalMilliseconds),
            0,
            LongestSleep.TotalMilliseconds
        );
        alarm.Change(TimeSpan.FromMilliseconds(wait), Timeout.InfiniteTimeSpan);
    }

    sealed class Ticket : IDisposable
    {
        public bool IsCancelled { get; private set; }

        public void Dispose() => IsCancelled = true;
    }
}
