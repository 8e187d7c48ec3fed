using System.CommandLine;
using System.Diagnostics;
using System.Net;
using VelvetAce.Protocol;

namespace VelvetAce.Tools.Load;

static class LoadCommand
{
    // The guests come from many loopback addresses, as players come from many machines, so that neither the cap on
    // connections from one address nor its ten new guests a quarter of an hour turns them away.
    const int GuestsPerAddress = 8;

    public static Command Create()
    {
        var players = new Option<int>("--players") { DefaultValueFactory = _ => 500 };
        var seconds = new Option<int>("--seconds")
        {
            Description = "How long to measure, once all have come.",
            DefaultValueFactory = _ => 60,
        };
        var turnover = new Option<int>("--turnover")
        {
            Description = "Players who leave each second while measuring, each replaced by a new arrival.",
            DefaultValueFactory = _ => 5,
        };
        var arrivals = new Option<int>("--arrivals")
        {
            Description = "Players who arrive each second at the start, until all have come.",
            DefaultValueFactory = _ => 25,
        };
        var port = new Option<int>("--port") { DefaultValueFactory = _ => ClientConfig.DefaultPort };
        var command = new Command(
            "load",
            "Has scripted guests arrive at a server on this machine, play at its tables, in its lobby and on its slot "
                + "machine, and leave, and times its replies."
        )
        {
            players,
            seconds,
            arrivals,
            turnover,
            port,
        };
        command.SetAction(given =>
            Run(
                new(given.GetValue(players), given.GetValue(arrivals), given.GetValue(turnover)),
                given.GetValue(seconds),
                given.GetValue(port)
            )
        );
        return command;
    }

    static int Run(Crowd crowd, int seconds, int port)
    {
        var server = new ClientConfig("127.0.0.1", port);
        var replies = new Replies();
        replies.Begin("wave");
        var (guests, arrived, left) = (new List<ScriptedGuest>(), 0, 0);
        ScriptedGuest Arrive() => new(server, Address(arrived / GuestsPerAddress), (Pastime)(arrived++ % 3), replies);

        // The wave lasts until the last of them has sat down or reached the lobby, and a little longer.
        for (var watch = Stopwatch.StartNew(); guests.Count < crowd.Players; Play(guests))
            if (guests.Count < watch.Elapsed.TotalSeconds * crowd.ArrivalsEachSecond)
                guests.Add(Arrive());
        PlayFor(guests, seconds: 10, () => { });
        replies.Begin("steady");
        var lastTurn = Stopwatch.GetTimestamp();
        PlayFor(guests, seconds, () =>
        {
            var due = (int)(Stopwatch.GetElapsedTime(lastTurn).TotalSeconds * crowd.TurnoverEachSecond);
            if (due == 0)
                return;
            lastTurn = Stopwatch.GetTimestamp();
            for (var turn = 0; turn < due; turn++)
            {
                var leaving = Random.Shared.Next(guests.Count);
                guests[leaving].Leave();
                guests[leaving] = Arrive();
                left++;
            }
        });

        if (replies.Count == 0)
        {
            Console.Error.WriteLine($"No server answered on port {port}. Start one with \"serve\".");
            return 1;
        }
        Console.WriteLine(
            $"players={crowd.Players} arrived={arrived} left={left} seated={guests.Count(guest => guest.IsSeated)} "
                + $"moves={guests.Sum(guest => guest.Moves)} connected={guests.Count(guest => guest.IsConnected)}"
        );
        var worst = 0.0;
        foreach (var part in new[] { "wave", "steady" })
        {
            var (lines, p99) = replies.Report(part);
            Console.WriteLine($"{part}:");
            foreach (var line in lines)
                Console.WriteLine("  " + line);
            worst = Math.Max(worst, p99);
        }
        return guests.All(guest => guest.IsConnected) && worst < 50 ? 0 : 1;
    }

    static IPAddress Address(int number) => new([127, 1, (byte)(number >> 8), (byte)(number % 250 + 1)]);

    static void PlayFor(List<ScriptedGuest> guests, int seconds, Action eachRound)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds; Play(guests))
            eachRound();
    }

    static void Play(List<ScriptedGuest> guests)
    {
        guests.ForEach(guest => guest.Step());
        Thread.Sleep(1);
    }
}

/// <param name="ArrivalsEachSecond">How fast they come at the start.</param>
/// <param name="TurnoverEachSecond">How many leave each second while measuring, each replaced by a new arrival.</param>
readonly record struct Crowd(int Players, int ArrivalsEachSecond, int TurnoverEachSecond);
