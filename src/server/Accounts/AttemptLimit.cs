namespace VelvetAce.Server.Accounts;

/// <summary>Allows each key, such as an address or a device, so many attempts in a quarter of an hour.</summary>
sealed class AttemptLimit(TimeProvider time, int most)
{
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(15);

    readonly List<(string Key, DateTimeOffset At)> attempts = [];

    /// <summary>Counts an attempt against every key; false, counting nothing, when one of them has none left.</summary>
    public bool TryCount(params string[] keys)
    {
        var now = time.GetUtcNow();
        attempts.RemoveAll(attempt => attempt.At + Window <= now);
        if (keys.Any(key => attempts.Count(attempt => attempt.Key == key) >= most))
            return false;
        attempts.AddRange(keys.Select(key => (key, now)));
        return true;
    }

    /// <summary>Takes back the latest attempt, which turned out to be right. Earlier failures still count.</summary>
    public void Pardon(params string[] keys)
    {
        foreach (var key in keys)
            attempts.RemoveAt(attempts.FindLastIndex(attempt => attempt.Key == key));
    }
}
