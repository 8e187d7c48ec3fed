/*
 * Checks the server's timers with a clock that the test moves by hand, so no real time is spent.
 * Callbacks add to a shared list, and their order in it is the result. Wait lets a stretch of time
 * pass, while Skip stands for a sleep in which due repeats are not made up.
 */
using VelvetAce.Harness;

namespace VelvetAce.Tests.Server.Core;

public sealed class SchedulerTests : IDisposable
{
    readonly TestServer server = new();
    readonly List<string> fired = [];

    public void Dispose() => server.Dispose();

    [Fact]
    public void Timers_fire_in_order_unless_cancelled_and_none_outlives_its_server()
    {
        var timers = server.Core.Timers;
        timers.After(2, () => fired.Add("first at 2"));
        timers.After(2, () => fired.Add("second at 2"));
        timers.After(1, () => fired.Add("cancelled")).Dispose();
        timers.After(TimeSpan.FromDays(90), () => fired.Add("after the restart"));
        // Count notes a step and asks for 1.5 seconds more, so its steps fall at 0, 1.5 and 3
        // seconds. Disposing the routine at 3.1 prevents the step due at 4.5.
        var routine = timers.Run(Count());

        server.Wait(3.1);
        routine.Dispose();
        server.Wait(3);
        server.Host.Restart();
        // Goes past the 90 days of the remaining timer, which must be silent since the restart.
        server.Skip(TimeSpan.FromDays(91));

        Assert.Equal(["0", "1", "first at 2", "second at 2", "2"], fired);
    }

    [Fact]
    public void A_repeat_goes_on_after_a_failure_and_does_not_catch_up_on_a_long_sleep()
    {
        server.Core.Timers.Every(TimeSpan.FromSeconds(1), () => throw new InvalidOperationException());

        server.Skip(TimeSpan.FromMinutes(1));
        server.Skip(TimeSpan.FromSeconds(1));

        // The minute slept costs one failure and the next second another, so 2 and not 61. The
        // second one also proves that the first did not end the repeat.
        Assert.Equal(2, server.Host.Failures.Count);
        server.Host.Failures.Clear();
    }

    IEnumerable<double> Count()
    {
        for (var step = 0; ; step++)
        {
            fired.Add($"{step}");
            yield return 1.5;
        }
    }
}
