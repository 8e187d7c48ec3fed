using System.CommandLine;
using VelvetAce.Client.Core;

namespace VelvetAce.Tools;

/// <summary>Shows whether anything piles up in a long game. The figures are of one client and its server together.</summary>
static class MemoryCommand
{
    const int Readings = 5;

    public static Command Create()
    {
        var command = new Command("memory", "Prints the memory in use over 1,000 hands and over 100 scene changes.");
        command.SetAction(_ => Run());
        return command;
    }

    static void Run()
    {
        using var casino = new TestCasino();
        casino.TimeLimit.Length = Timeout.InfiniteTimeSpan;
        casino.Clock.FrameSeconds = 0.1f;
        casino.WithCallers(2);
        var player = casino.NewGuest(1_000_000_000_000);
        Action[] trips = [() => player.EnterTable(), () => player.EnterThemedSlot(), () => player.EnterClover()];
        var turn = 0;
        Watch(player, "scene_changes", 100, () =>
        {
            if (player.Scene == SceneNames.Lobby)
                trips[turn++ % trips.Length]();
            else
                ReturnToLobby(player);
            player.Picture().Dispose();
        });

        player.SitAtFirstTable();
        Watch(player, "hands", 1000, () =>
        {
            var played = player.Member.HandsPlayed;
            player.CallUntil(() => player.Member.HandsPlayed > played);
        });
    }

    static void ReturnToLobby(TestPlayer player)
    {
        player.Wait(1);
        if (player.Scene == SceneNames.Table)
            player.LeaveTable();
        else
            player.Click(player.Scene == SceneNames.SlotKit ? "GoToLobbyIcon" : "LobbyBtn");
        player.UntilLobby();
    }

    static void Watch(TestPlayer player, string unit, int count, Action step)
    {
        for (var done = 1; done <= count; done++)
        {
            step();
            if (done % (count / Readings) != 0)
                continue;
            // The harness remembers every sound and log line, which the real program does not.
            player.Picture().Dispose();
            player.Heard.Clear();
            player.Log.Forget();
            player.Casino.Server.Log.Clear();
            var heap = GC.GetTotalMemory(forceFullCollection: true);
            Console.WriteLine(
                FormattableString.Invariant(
                    $"{unit}={done} heap_mb={heap / 1e6:0.0} resident_mb={Environment.WorkingSet / 1e6:0}"
                )
            );
        }
    }
}
