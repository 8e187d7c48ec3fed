namespace VelvetAce.Harness;

/// <summary>Collects a log, and holds each failure in it against the test unless the test announced it.</summary>
public sealed class FailureWatch(string whose)
{
    readonly List<string> lines = [];
    readonly List<string> unexpected = [];
    readonly Dictionary<string, bool> expected = [];

    public IReadOnlyList<string> Lines => lines;

    /// <summary>Allows failures that contain the text, and demands at least one before the test ends.</summary>
    public void Expect(string fragment) => expected.TryAdd(fragment, false);

    public void Forget() => lines.Clear();

    public void Record(string text, bool isFailure)
    {
        lines.Add(text);
        if (!isFailure)
            return;
        if (expected.Keys.FirstOrDefault(text.Contains) is { } fragment)
            expected[fragment] = true;
        else
            unexpected.Add(text);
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
        if (expected.Where(entry => !entry.Value).Select(entry => entry.Key).FirstOrDefault() is { } missing)
            throw Complain($"{whose} never logged the expected failure \"{missing}\".");
    }

    // A test that has already failed must not have its message replaced by a second complaint while it cleans up.
    internal JourneyException Complain(string message)
    {
        foreach (var fragment in expected.Keys)
            expected[fragment] = true;
        return new JourneyException(message);
    }
}
