namespace VelvetAce.Server.Core;

/// <summary>
/// So many lines of one kind a minute for the log, of those that a client can cause as fast as it likes: the log keeps
/// only its latest megabytes, which such a flood would otherwise fill within a minute. The first line written after
/// some were left out tells how many. Thread-safe.
/// </summary>
sealed class LogPace(TimeProvider time, int eachMinute)
{
    readonly Lock gate = new();
    DateTimeOffset minute;
    int lines,
        leftOut;

    /// <summary>What to write, or null for a line to leave out.</summary>
    public string? Line(string text)
    {
        lock (gate)
        {
            var now = time.GetUtcNow();
            if (now - minute >= TimeSpan.FromMinutes(1))
                (minute, lines) = (now, 0);
            if (++lines > eachMinute)
            {
                leftOut++;
                return null;
            }
            var left = leftOut;
            leftOut = 0;
            return left > 0 ? $"({left} more such lines were left out.) {text}" : text;
        }
    }
}
