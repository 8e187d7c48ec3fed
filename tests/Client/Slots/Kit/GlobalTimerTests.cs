/*
 * Checks the countdown timer of the slot kit: how a new one limits and rounds its span, and how
 * one is restored from stored preferences. The constructor with a span starts a new timer, while
 * the one with only a name picks up the end time stored under that name.
 */
using VelvetAce.Client.Slots.Kit.Extras;
using VelvetAce.Harness;

namespace VelvetAce.Tests.Client.Slots.Kit;

public sealed class GlobalTimerTests : IDisposable
{
    readonly TestStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Parts are limited one by one before they are added: 2 days and 75 seconds give 2 days and 60
    /// seconds. Rounding comes on whole seconds, with an exact half going down, so 91.5 gives 91
    /// and not the 92 that rounding to even would give.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 30.5f, "00:01:30", "half a second is dropped")]
    [InlineData(0, 0, 1, 31.5f, "00:01:31", "after an odd second too")]
    [InlineData(0, 0, 1, 30.6f, "00:01:31", "more than half goes up")]
    [InlineData(0, 0, 0, 59.6f, "00:01:00", "a minute that rounds up is a minute")]
    [InlineData(0, 30, 0, 0, "1.00:00:00", "hours stop at 24")]
    [InlineData(0, 0, 75, 0, "01:00:00", "minutes stop at 60")]
    [InlineData(2, 0, 0, 75, "2.00:01:00", "seconds stop at 60")]
    [InlineData(-1, -2, -3, -4, "00:00:00", "a negative span counts as none")]
    public void A_new_timer_runs_for_its_span_within_limits_in_whole_seconds(
        int days,
        int hours,
        int minutes,
        float seconds,
        string rest,
        string why
    )
    {
        var timer = stage.Read(() => new GlobalTimer("t", days, hours, minutes, seconds));

        Assert.True(TimeSpan.Parse(rest) == timer.RestTime, $"{why}: {timer.RestTime}");
    }

    [Fact]
    public void A_stored_time_that_cannot_be_read_is_logged_and_taken_as_now()
    {
        stage.Do(() =>
        {
            // This timer has an hour to run, so the restored one could not have passed if it used
            // that end. The unreadable text must replace it before the second timer is built.
            _ = new GlobalTimer("t", 0, 1, 0, 0);
            stage.Stage.Preferences.SetString("t_endTick", "tomorrow");
        });

        var timer = stage.Read(() => new GlobalTimer("t"));
        stage.Do(timer.Update);

        Assert.Contains("tomorrow--> Bad Format", stage.Log.Lines);
        Assert.True(timer.IsTimePassed);
    }
}
