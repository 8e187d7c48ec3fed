using System.Collections.Concurrent;
using System.Reflection;
using VelvetAce.Harness;
using Xunit.Sdk;

[assembly: VelvetAce.Tests.HangWatch]

namespace VelvetAce.Tests;

/// <summary>
/// Ends the run, naming the test, when a test runs far past its time. The harness fails a journey that is over its
/// <see cref="TimeLimit"/> at its next frame; this catches a loop that never comes back to a frame, which would
/// otherwise hold the whole run until CI's own limit.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
sealed class HangWatchAttribute : BeforeAfterTestAttribute
{
    static readonly TimeSpan Limit = TimeLimit.Usual + TimeSpan.FromMinutes(1);
    static readonly ConcurrentDictionary<MethodInfo, Timer> Running = [];

    public override void Before(MethodInfo methodUnderTest) =>
        Running[methodUnderTest] = new Timer(_ => Hang(methodUnderTest), null, Limit, Timeout.InfiniteTimeSpan);

    public override void After(MethodInfo methodUnderTest)
    {
        if (Running.TryRemove(methodUnderTest, out var timer))
            timer.Dispose();
    }

    static void Hang(MethodInfo test) =>
        Environment.FailFast(
            $"{test.DeclaringType?.FullName}.{test.Name} has run for over {Limit.TotalMinutes:0} minutes and hangs."
        );
}
