namespace VelvetAce.Server.Accounts;

/// <summary>Allows each key, such as an address or a device, so many attempts in a quarter of an hour.</summary>
sealed class AttemptLimit(TimeProvider time, int most)
{
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(15);

    readonly Dictionary<string, Queue<DateTimeOffset>> attempts = [];
    int keptAtLastSweep;

    /// <summary>Counts an attempt against every key; false, counting nothing, when one of them has none left.</summary>
    public bool TryCount(params string[] keys)
    {
        var now = time.GetUtcNow();
        Sweep(now);
        if (keys.Any(key => Recent(key, now)?.Count >= most))
            return false;
        foreach (var key in keys)
            (Recent(key, now) ?? (attempts[key] = new())).Enqueue(now);
        return true;
    }

    /// <summary>Takes back the latest attempt, which turned out to be right. Earlier failures still count.</summary>
    public void Pardon(params string[] keys)
    {
        foreach (var key in keys)
            if (attempts.GetValueOrDefault(key) is { Count: > 0 } times)
                attempts[key] = new(times.SkipLast(1));
    }

    Queue<DateTimeOffset>? Recent(string key, DateTimeOffset now)
    {
        if (attempts.GetValueOrDefault(key) is not { } times)
            return null;
        while (times.TryPeek(out var at) && at + Window <= now)
            times.Dequeue();
        return times;
    }

    // Keys cost nothing to make, so the forgotten ones are swept out whenever the list has doubled.
    void Sweep(DateTimeOffset now)
    {
        if (attempts.Count < 2 * keptAtLastSweep + 100)
            return;
        foreach (var key in attempts.Keys.ToList())
            if (Recent(key, now) is { Count: 0 })
                attempts.Remove(key);
        keptAtLastSweep = attempts.Count;
    }
}
