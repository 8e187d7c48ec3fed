using System.Diagnostics;

namespace VelvetAce.Harness;

/// <summary>
/// How long a journey may take on the wall clock. One that runs longer fails by itself, with what is on screen, and
/// the rest of the run goes on. A tool that plays for hours lifts it.
/// </summary>
public sealed class TimeLimit
{
    public static readonly TimeSpan Usual = TimeSpan.FromMinutes(3);

    readonly Stopwatch watch = Stopwatch.StartNew();

    public TimeSpan Length { get; set; } = Usual;

    public bool IsPast => Length != Timeout.InfiniteTimeSpan && watch.Elapsed > Length;

    public string Complaint =>
        $"The journey has run for {watch.Elapsed.TotalSeconds:0} s, past its limit of {Length.TotalSeconds:0} s.";
}
