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
        var burst = new Option<bool>("--burst")
        {
            Description = "All the players arrive within one second, as they do when a restarted server comes back.",
        };
        var processes = new Option<int>("--processes")
        {
            Description = "Plays the guests from this many processes, so that one process's own delays do not count.",
            DefaultValueFactory = _ => 1,
        };
        var share = new Option<string?>("--share")
        {
            Description = "For a process that another started: FIRST_GUEST,START_UNIX_MS.",
            Hidden = true,
        };
        var port = new Option<int>("--port") { DefaultValueFactory = _ => ClientConfig.DefaultPort };
        var flood = new Option<string?>("--flood")
        {
            Description =
                "Floods this command, or \"all\" of them in turn, with what makes it dear, on a server of the "
                + "tool's own, and times a bystander's balance; --seconds is each flood's length.",
        };
        var addresses = new Option<int>("--addresses")
        {
            Description = "The loopback addresses that the flood comes from.",
            DefaultValueFactory = _ => 2,
        };
        var members = new Option<int>("--members")
        {
            Description = "The members who flood, each on a connection of its own.",
            DefaultValueFactory = _ => 16,
        };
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
            burst,
            processes,
            share,
            port,
            flood,
            addresses,
            members,
        };
        command.SetAction(given =>
        {
            if (given.GetValue(flood) is { } flooded)
                return FloodCommand
                    .Run(flooded, given.GetValue(addresses), given.GetValue(members), given.GetValue(seconds))
                    .GetAwaiter()
                    .GetResult();
            var crowd = new Crowd(given.GetValue(players), given.GetValue(arrivals), given.GetValue(turnover));
            if (given.GetValue(burst))
                crowd = crowd with { ArrivalsEachSecond = crowd.Players, IsBurst = true };
            var (seconds_, port_) = (given.GetValue(seconds), given.GetValue(port));
            return given.GetValue(share) is { } part ? Share.Play(crowd, seconds_, port_, part)
                : given.GetValue(processes) > 1 ? Share.Split(crowd, seconds_, port_, given.GetValue(processes))
                : Report(crowd, Play(crowd, seconds_, port_, first: 0, start: Stopwatch.GetTimestamp()), port_);
        });
        return command;
    }

    /// <summary>Prints each part's figures; fails if a 99th percentile reaches 50 ms or a guest was cut off.</summary>
    internal static int Report(Crowd crowd, Outcome outcome, int port)
    {
        var replies = outcome.Replies;
        if (replies.Count == 0)
        {
            Console.Error.WriteLine($"No server answered on port {port}. Start one with \"serve\".");
            return 1;
        }
        Console.WriteLine(
            $"players={crowd.Players} arrived={outcome.Arrived} left={outcome.Left} seated={outcome.Seated} "
                + $"moves={outcome.Moves} connected={outcome.Connected}"
        );
        var worst = 0.0;
        foreach (var part in replies.Parts)
        {
            var (lines, p99) = replies.Report(part);
            Console.WriteLine($"{part}:");
            foreach (var line in lines)
                Console.WriteLine("  " + line);
            worst = Math.Max(worst, p99);
        }
        return outcome.Connected == outcome.Arrived - outcome.Left && worst < 50 ? 0 : 1;
    }

    /// <param name="first">The first guest's number, so that processes sharing a crowd use their own addresses.</param>
    /// <param name="start">When the first guest arrives, by stopwatch timestamp.</param>
    internal static Outcome Play(Crowd crowd, int seconds, int port, int first, long start)
    {
        var server = new ClientConfig("127.0.0.1", port);
        var replies = new Replies();
        replies.Begin(crowd.IsBurst ? "burst" : "wave");
        var (guests, arrived, left) = (new List<ScriptedGuest>(), 0, 0);
        ScriptedGuest Arrive()
        {
            var number = first + arrived++;
            return new(server, Address(number / GuestsPerAddress), (Pastime)(number % 3), replies);
        }

        while (Stopwatch.GetTimestamp() < start)
            Thread.Sleep(1);
        // The wave lasts until the last of them has sat down or reached the lobby, and a little longer.
        for (; guests.Count < crowd.Players; Play(guests))
            while (
                guests.Count < crowd.Players
                && guests.Count < Stopwatch.GetElapsedTime(start).TotalSeconds * crowd.ArrivalsEachSecond
            )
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

        return new(
            replies,
            arrived,
            left,
            guests.Count(guest => guest.IsSeated),
            guests.Sum(guest => guest.Moves),
            guests.Count(guest => guest.IsConnected)
        );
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
/// <param name="IsBurst">All of them come within the first second.</param>
readonly record struct Crowd(int Players, int ArrivalsEachSecond, int TurnoverEachSecond, bool IsBurst = false);

/// <summary>What a run left: the answers' times, and how many guests came, left, sat, moved and stayed.</summary>
sealed record Outcome(Replies Replies, int Arrived, int Left, int Seated, int Moves, int Connected);
