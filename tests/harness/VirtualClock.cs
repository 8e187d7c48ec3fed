using Microsoft.Extensions.Time.Testing;

namespace VelvetAce.Harness;

/// <summary>A wall clock that moves a frame at a time, from a fixed Wednesday noon in UTC unless told otherwise.</summary>
public sealed class VirtualClock(DateTimeOffset? start = null)
    : FakeTimeProvider(start ?? new DateTimeOffset(2026, 6, 10, 12, 0, 0, TimeSpan.Zero))
{
    /// <summary>Longer frames get a journey through hours sooner, at the price of coarser animation.</summary>
    public float FrameSeconds { get; set; } = Stage.FixedStep;

    internal void Tick()
    {
        // Under the test runner's context, what awaits a timer would go on in another thread, at no fixed moment.
        SynchronizationContext.SetSynchronizationContext(null);
        Advance(TimeSpan.FromMicroseconds(Math.Round(FrameSeconds * 1e6)));
    }

    internal int FramesIn(double seconds) => (int)Math.Ceiling(seconds / FrameSeconds - 1e-3);
}
