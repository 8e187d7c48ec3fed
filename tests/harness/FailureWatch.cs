using System.Diagnostics;

namespace VelvetAce.Harness;

/// <summary>Collects a log, and holds each failure in it against the test unless the test announced it.</summary>
public sealed class FailureWatch(string whose)
{
    // Enough for any journey to look through, and a bound for a night of play.
    const int KeptLines = 5000;

    readonly List<string> lines = [];
    readonly List<string> unexpected = [];
    readonly List<string> expected = [];
    long failingSince = long.MaxValue;

    /// <summary>The latest lines, at least the last 5,000. Failures not yet expected or complained of are kept apart.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>When the oldest failure that is still held against the test came, for telling which log failed first.</summary>
    internal long FailingSince => unexpected.Count > 0 ? failingSince : long.MaxValue;

    /// <summary>
    /// Allows one failure with exactly this message (an exception's message, without its stack trace), or as many as
    /// given, and demands them all before the test ends.
    /// </summary>
    public void Expect(string message, int times = 1)
    {
        if (string.IsNullOrWhiteSpace(message))
            throw new ArgumentException("An expected failure is named by its whole message.", nameof(message));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(times);
        expected.AddRange(Enumerable.Repeat(message, times));
    }

    public void Forget() => lines.Clear();

    public void Record(string text, bool isFailure) => Record(text, isFailure, message: text);

    public void Record(string text, bool isFailure, string message)
    {
        if (lines.Count >= 2 * KeptLines)
            lines.RemoveRange(0, lines.Count - KeptLines);
        lines.Add(text);
        if (isFailure && !expected.Remove(message))
        {
            if (unexpected.Count == 0)
                failingSince = Stopwatch.GetTimestamp();
            unexpected.Add(text);
        }
    }

    internal void ThrowIfFailed()
    {
        if (unexpected.Count == 0)
            return;
        var failures = string.Join("\n", unexpected.Distinct().Take(8));
        unexpected.Clear();
        throw Complain($"{whose} logged a failure:\n{failures}");
    }

    internal void Finish()
    {
        ThrowIfFailed();
        if (expected.FirstOrDefault() is { } missing)
            throw Complain($"{whose} never logged the expected failure \"{missing}\".");
    }

    // A test that has already failed must not have its message replaced by a second complaint while it cleans up.
    internal JourneyException Complain(string message)
    {
        expected.Clear();
        return new JourneyException(message);
    }
}
