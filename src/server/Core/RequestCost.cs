namespace VelvetAce.Server.Core;

/// <summary>What serving one frame took: its time on the core's thread, and the bytes of all that it sent.</summary>
readonly record struct RequestCost(TimeSpan CoreTime, long Bytes)
{
    // About what a balance takes: a tenth of a millisecond of the core in a build with checks, and a small answer.
    static readonly TimeSpan TimeOfOne = TimeSpan.FromMilliseconds(0.1);
    const double BytesOfOne = 4096;
    const int Dearest = 1 << 20;

    /// <summary>The cost in requests of the cheapest kind, the unit of the waiting shares; 1 at the least.</summary>
    public int Weight => (int)Math.Clamp(Math.Ceiling(CoreTime / TimeOfOne + Bytes / BytesOfOne), 1, Dearest);
}
