using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace VelvetAce.Harness;

/// <summary>
/// The end of a test: runs every step of its cleaning up whatever the others throw, then throws the first failure of
/// them, unless the test is already on its way out with an exception of its own, which must not be replaced.
/// </summary>
/// <param name="handledAtStart">
/// <see cref="HandledNow"/> when what ends was made: an exception that was already being handled then, as in a catch
/// block, is not the test's failure.
/// </param>
sealed class TestEnd(nint handledAtStart)
{
    readonly List<Exception> failures = [];

    /// <summary>The exception that this thread is handling now, or 0.</summary>
    public static nint HandledNow => Marshal.GetExceptionPointers();

    /// <summary>Whether an exception is leaving the test, as when a using block that threw disposes what it made.</summary>
    bool IsTestFailing => HandledNow is var now && now != 0 && now != handledAtStart;

    public void Run(Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            failures.Add(failure);
        }
    }

    /// <summary>The unexpected failures of these logs, the log that failed first before the others.</summary>
    public void Check(IEnumerable<FailureWatch> logs)
    {
        foreach (var log in logs.OrderBy(log => log.FailingSince).ToList())
            Run(log.ThrowIfFailed);
    }

    public void ThrowFirst()
    {
        if (failures is [var first, ..] && !IsTestFailing)
            ExceptionDispatchInfo.Throw(first);
    }
}
