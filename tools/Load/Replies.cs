namespace VelvetAce.Tools.Load;

/// <summary>The time that each answer took, by part of the run and by command.</summary>
sealed class Replies
{
    readonly Dictionary<string, Dictionary<string, List<double>>> parts = [];
    Dictionary<string, List<double>> times = [];

    public int Count => parts.Values.Sum(part => part.Values.Sum(list => list.Count));

    /// <summary>Answers from now on count towards this part of the run.</summary>
    public void Begin(string part) => parts[part] = times = [];

    public void Add(string command, double milliseconds)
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
