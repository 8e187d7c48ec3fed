namespace VelvetAce.Tools.Load;

/// <summary>The time that each answer took, by part of the run and by command.</summary>
sealed class Replies
{
    readonly OrderedDictionary<string, Dictionary<string, List<double>>> parts = [];
    Dictionary<string, List<double>> times = [];

    public int Count => parts.Values.Sum(part => part.Values.Sum(list => list.Count));

    /// <summary>The parts of the run, in their order.</summary>
    public IEnumerable<string> Parts => parts.Keys;

    /// <summary>Every answer, as its part, its command and its milliseconds, in the order of adding.</summary>
    public IEnumerable<(string Part, string Command, double Milliseconds)> All =>
        parts.SelectMany(part =>
            part.Value.SelectMany(command => command.Value.Select(time => (part.Key, command.Key, time)))
        );

    /// <summary>Answers from now on count towards this part of the run.</summary>
    public void Begin(string part) => parts[part] = times = [];

    public void Add(string command, double milliseconds) => Add(times, command, milliseconds);

    /// <summary>Adds an answer to a part, such as one that another process timed.</summary>
    public void Add(string part, string command, double milliseconds)
    {
        if (!parts.TryGetValue(part, out var partTimes))
            parts[part] = partTimes = [];
        Add(partTimes, command, milliseconds);
    }

    static void Add(Dictionary<string, List<double>> times, string command, double milliseconds)
    {
        if (!times.TryGetValue(command, out var list))
            times[command] = list = [];
        list.Add(milliseconds);
    }

    /// <summary>A line for each command, and one for all of them, with the worst 99th percentile.</summary>
    public (IEnumerable<string> Lines, double WorstP99) Report(string part)
    {
        var times = parts[part];
        var lines = times
            .OrderBy(entry => entry.Key, StringComparer.Ordinal)
            .Select(entry => Line(entry.Key, entry.Value))
            .Append(Line("all", [.. times.Values.SelectMany(list => list)]));
        return ([.. lines], times.Values.Select(list => Percentile(list, 99)).DefaultIfEmpty(0).Max());
    }

    static string Line(string name, List<double> list) =>
        FormattableString.Invariant(
            $"{name, -12} replies={list.Count, 6} median_ms={Percentile(list, 50), 6:0.0} p99_ms={Percentile(list, 99), 6:0.0} max_ms={list.DefaultIfEmpty(0).Max(), 7:0.0}"
        );

    static double Percentile(List<double> list, int percent)
    {
        if (list.Count == 0)
            return 0;
        var sorted = list.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, sorted.Count * percent / 100)];
    }
}
