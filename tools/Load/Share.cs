using System.Diagnostics;
using System.Globalization;

namespace VelvetAce.Tools.Load;

/// <summary>
/// Splits a crowd over several processes of this tool, which start their arrivals at the same moment, and puts their
/// answers together; so the time that one process's own threads, connects and timers take is not counted against the
/// server. The processes speak on their standard output, one line for each answer.
/// </summary>
static class Share
{
    const string ReplyLine = "reply";
    const string OutcomeLine = "outcome";

    // Long enough for every process to start and reach its first arrival.
    static readonly TimeSpan StartAfter = TimeSpan.FromSeconds(3);

    public static int Split(Crowd crowd, int seconds, int port, int processes)
    {
        var start = DateTimeOffset.UtcNow.Add(StartAfter).ToUnixTimeMilliseconds();
        var shares = Enumerable
            .Range(0, processes)
            .Select(index =>
            {
                var (first, last) = (crowd.Players * index / processes, crowd.Players * (index + 1) / processes);
                var part = crowd with
                {
                    Players = last - first,
                    ArrivalsEachSecond = Math.Max(1, crowd.ArrivalsEachSecond / processes),
                    TurnoverEachSecond = Math.Max(1, crowd.TurnoverEachSecond / processes),
                };
                return Task.Run(() => RunShare(part, seconds, port, $"{first},{start}"));
            })
            .ToList();
        var outcomes = Task.WhenAll(shares).GetAwaiter().GetResult();
        var replies = new Replies();
        foreach (var (part, command, milliseconds) in outcomes.SelectMany(outcome => outcome.Replies.All))
            replies.Add(part, command, milliseconds);
        return LoadCommand.Report(
            crowd,
            new(
                replies,
                outcomes.Sum(outcome => outcome.Arrived),
                outcomes.Sum(outcome => outcome.Left),
                outcomes.Sum(outcome => outcome.Seated),
                outcomes.Sum(outcome => outcome.Moves),
                outcomes.Sum(outcome => outcome.Connected)
            ),
            port
        );
    }

    /// <summary>Plays one process's share of the crowd, and writes what it timed.</summary>
    public static int Play(Crowd crowd, int seconds, int port, string share)
    {
        var (first, startAt) = (int.Parse(share.Split(',')[0]), long.Parse(share.Split(',')[1]));
        var wait = DateTimeOffset.FromUnixTimeMilliseconds(startAt) - DateTimeOffset.UtcNow;
        var start = Stopwatch.GetTimestamp() + (long)(Math.Max(0, wait.TotalSeconds) * Stopwatch.Frequency);
        var outcome = LoadCommand.Play(crowd, seconds, port, first, start);
        foreach (var (part, command, milliseconds) in outcome.Replies.All)
            Console.WriteLine(FormattableString.Invariant($"{ReplyLine} {part} {command} {milliseconds}"));
        Console.WriteLine(
            $"{OutcomeLine} {outcome.Arrived} {outcome.Left} {outcome.Seated} {outcome.Moves} {outcome.Connected}"
        );
        return 0;
    }

    static Outcome RunShare(Crowd crowd, int seconds, int port, string share)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        // Run through "dotnet", the tool's own file comes first.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(Share).Assembly.Location);
        foreach (
            var argument in new[]
            {
                "load",
                "--players",
                $"{crowd.Players}",
                "--arrivals",
                $"{crowd.ArrivalsEachSecond}",
                "--turnover",
                $"{crowd.TurnoverEachSecond}",
                "--seconds",
                $"{seconds}",
                "--port",
                $"{port}",
                "--share",
                share,
            }
        )
            start.ArgumentList.Add(argument);
        if (crowd.IsBurst)
            start.ArgumentList.Add("--burst");
        using var process = Process.Start(start)!;
        var replies = new Replies();
        var counts = new int[5];
        while (process.StandardOutput.ReadLine() is { } line)
        {
            var words = line.Split(' ');
            if (words[0] == ReplyLine)
                replies.Add(words[1], words[2], double.Parse(words[3], CultureInfo.InvariantCulture));
            else if (words[0] == OutcomeLine)
                counts = [.. words[1..].Select(int.Parse)];
        }
        process.WaitForExit();
        return new(replies, counts[0], counts[1], counts[2], counts[3], counts[4]);
    }
}
