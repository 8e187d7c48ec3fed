namespace VelvetAce.Server.Core;

/// <summary>
/// What each key earns at a steady pace on the server's clock and may save up to a most, such as a member's joins or an
/// address's closes: one is taken at a time, and a key that has none left is refused until it has earned one. A key
/// starts with the most. Not thread-safe.
/// </summary>
sealed class Allowance<TKey>(TimeProvider clock, double perSecond, double most)
    where TKey : notnull
{
    readonly Dictionary<TKey, (double Saved, DateTimeOffset At)> saved = [];

    /// <param name="inUse">How many keys are in use, beyond which those that have earned the most again are forgotten.</param>
    public bool TryTake(TKey key, int inUse) => TryTake(key, clock.GetUtcNow(), inUse);

    /// <summary>Takes one at a moment that the caller read from the clock.</summary>
    public bool TryTake(TKey key, DateTimeOffset now, int inUse)
    {
        var allowance = Earned(saved.GetValueOrDefault(key, (most, now)), now);
        if (allowance < 1)
            return false;
        saved[key] = (allowance - 1, now);
        if (saved.Count > 2 * inUse + 100)
            foreach (var (forgotten, last) in saved.ToList())
                if (Earned(last, now) >= most)
                    saved.Remove(forgotten);
        return true;
    }

    // A clock set back earns nothing, rather than take back what was earned.
    double Earned((double Saved, DateTimeOffset At) last, DateTimeOffset now) =>
        Math.Min(most, last.Saved + Math.Max(0, (now - last.At).TotalSeconds) * perSecond);
}
