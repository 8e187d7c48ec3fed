/*
 * Strikes the casino with random failures as the evening steps it frame by frame. Break does the
 * harm at once and, where a mend is given, stores it in repair with a due time; Step carries it
 * out when that time comes, and Calm does so early. While a repair is pending no new mishap
 * begins, so two of them never overlap.
 */
using VelvetAce.Engine.Hosting;

namespace VelvetAce.Tools.Soak;

/// <summary>Now and then breaks a connection, a client or the server, and mends it a little later.</summary>
sealed class Mishaps(TestCasino casino, Random random, Diary diary)
{
    const double MeanSecondsBetween = 120;

    (DateTimeOffset At, Action Mend)? repair;

    public void Step()
    {
        // With no repair pending the comparison with null is false, and Calm is not called.
        if (repair?.At <= casino.Clock.GetUtcNow())
            Calm();
        // Spreads the mean over frames: at 0.06 s a frame the chance is 0.06 / 120 = 0.0005, or
        // one strike in 2000 frames.
        if (repair is null && random.NextDouble() < casino.Clock.FrameSeconds / MeanSecondsBetween)
            Strike(random.Next(casino.Players.Count));
    }

    public void Calm()
    {
        if (repair is not { } pending)
            return;
        diary.Note("The mishap is over");
        // Cleared before the mend runs, so that the same repair cannot be started twice.
        repair = null;
        pending.Mend();
    }

    void Strike(int index)
    {
        var (player, name) = (casino.Players[index], $"Player {index + 1}");
        switch (random.Next(10))
        {
            case < 3:
                Break($"{name} loses the connection", player.DropConnection);
                break;
            case < 6:
                var delay = TimeSpan.FromMilliseconds(random.Next(100, 2500));
                Break(
                    $"{name} lags by {delay.TotalSeconds} s",
                    () => Slow(player, delay),
                    () => Slow(player, TimeSpan.Zero)
                );
                break;
            case 6:
                Break(
                    $"{name} loses the network",
                    () => Unplug(player),
                    () => player.Host.Reachability = Reachability.ReachableViaLocalAreaNetwork
                );
                break;
            case 7:
                Break($"{name} closes the window", player.Close);
                break;
            case 8:
                Break("The server crashes", casino.Server.Crash, casino.Server.Start);
                break;
            default:
                Break("The server is stopped", casino.Server.Stop, casino.Server.Start);
                break;
        }
    }

    /// <summary>
    /// Without a mend nothing is left pending, and another mishap may strike at the next step. A
    /// closed window is opened again by the wanderer, who launches the game on a later turn.
    /// </summary>
    void Break(string what, Action harm, Action? mend = null)
    {
        diary.Note(what);
        harm();
        // Between 0 and 39 s later; at 0 the next Step already mends it.
        if (mend is not null)
            repair = (casino.Clock.GetUtcNow().AddSeconds(random.Next(40)), mend);
    }

    static void Slow(TestPlayer player, TimeSpan delay) => player.Network.Delay = player.Network.WebDelay = delay;

    static void Unplug(TestPlayer player)
    {
        player.Host.Reachability = Reachability.NotReachable;
        player.DropConnection();
    }
}
