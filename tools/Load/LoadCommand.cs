using System.CommandLine;
using System.Diagnostics;
using VelvetAce.Protocol;

namespace VelvetAce.Tools.Load;

static class LoadCommand
{
    const int ArrivalsEachSecond = 25;

    public static Command Create()
    {
        var players = new Option<int>("--players") { DefaultValueFactory = _ => 500 };
        var seconds = new Option<int>("--seconds")
        {
            Description = "How long to measure, once all have come.",
            DefaultValueFactory = _ => 60,
        };
        var port = new Option<int>("--port") { DefaultValueFactory = _ => ClientConfig.DefaultPort };
        var command = new Command(
            "load",
            "Seats scripted guests at the tables of a server on this machine, and times its replies."
        )
        {
            players,
            seconds,
            port,
        };
        command.SetAction(given => Run(given.GetValue(players), given.GetValue(seconds), given.GetValue(port)));
        return command;
    }

    static int Run(int count, int seconds, int port)
    {
        List<ScriptedGuest> guests = [];
        List<double> replies = [];
        var watch = Stopwatch.StartNew();
        while (guests.Count < count)
        {
            if (guests.Count < watch.Elapsed.TotalSeconds * ArrivalsEachSecond)
                guests.Add(new ScriptedGuest(new ClientConfig("127.0.0.1", port), replies));
            Play(guests);
        }
        PlayFor(guests, seconds: 10);
        replies.Clear();
        PlayFor(guests, seconds);

        var seated = guests.Count(guest => guest.IsSeated);
        if (replies.Count == 0)
        {
            Console.Error.WriteLine($"No server answered on port {port}. Start one with \"serve\".");
            return 1;
        }
        replies.Sort();
        Console.WriteLine(
            FormattableString.Invariant(
                $"players={count} seated={seated} moves={guests.Sum(guest => guest.Moves)} replies={replies.Count} median_ms={replies[replies.Count / 2]:0.0} p99_ms={replies[replies.Count * 99 / 100]:0.0} max_ms={replies[^1]:0.0}"
            )
        );
        return guests.All(guest => guest.IsConnected) ? 0 : 1;
    }

    static void PlayFor(List<ScriptedGuest> guests, int seconds)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds; )
            Play(guests);
    }

    static void Play(List<ScriptedGuest> guests)
    {
        guests.ForEach(guest => guest.Step());
        Thread.Sleep(1);
    }
}
