namespace VelvetAce.Server.Accounts;

/// <summary>
/// Slows down whoever keeps guessing passwords wrong, keyed by address and by device, instead of locking the account:
/// after a few free guesses each wrong one doubles the wait before the next, up to a quarter of an hour.
/// </summary>
sealed class GuessSlowdown(TimeProvider time, int freeGuesses)
{
    public static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(15);
    static readonly TimeSpan Memory = TimeSpan.FromHours(1);

    readonly Dictionary<string, (int Wrong, DateTimeOffset Last)> guessers = [];
    int keptAtLastSweep;

    readonly Dictionary<string, int> judging = [];

    /// <summary>
    /// Whether none of these keys has to wait. Guesses still being judged count as wrong ones, so that guesses sent all
    /// at once, before any is judged, get no more free ones than those sent one by one.
    /// </summary>
    public bool MayGuess(IEnumerable<string> keys)
    {
        var now = time.GetUtcNow();
        return keys.All(key =>
        {
            var (wrong, last) = guessers.GetValueOrDefault(key);
            return judging.GetValueOrDefault(key) is var waiting and > 0
                ? wrong + waiting < freeGuesses
                : wrong == 0 || now >= Allowed((wrong, last));
        });
    }

    /// <summary>Counts a guess of these keys until <see cref="Judged"/>.</summary>
    public void Judging(IEnumerable<string> keys)
    {
        foreach (var key in keys)
            judging[key] = judging.GetValueOrDefault(key) + 1;
    }

    public void Judged(IEnumerable<string> keys)
    {
        foreach (var key in keys)
            if (judging[key] == 1)
                judging.Remove(key);
            else
                judging[key]--;
    }

    public void Wrong(IEnumerable<string> keys)
    {
        var now = time.GetUtcNow();
        Sweep(now);
        foreach (var key in keys)
            guessers[key] =
                guessers.TryGetValue(key, out var guesser) && now < guesser.Last + Memory
                    ? (guesser.Wrong + 1, now)
                    : (1, now);
    }

    public void Right(string key) => guessers.Remove(key);

    DateTimeOffset Allowed((int Wrong, DateTimeOffset Last) guesser)
    {
        if (guesser.Wrong < freeGuesses)
            return DateTimeOffset.MinValue;
        var doublings = Math.Min(guesser.Wrong - freeGuesses, 10);
        var wait = TimeSpan.FromSeconds(Math.Min(1 << doublings, LongestWait.TotalSeconds));
        return guesser.Last + wait;
    }

    void Sweep(DateTimeOffset now)
    {
        if (guessers.Count < 2 * keptAtLastSweep + 100)
            return;
        foreach (var (key, guesser) in guessers.ToList())
            if (now >= guesser.Last + Memory)
                guessers.Remove(key);
        keptAtLastSweep = guessers.Count;
    }
}
