/*
 * Draws each number from the operating system's generator and keeps no state or seed of its own.
 * The integer overloads funnel into the two-bound one.
 */
using System.Security.Cryptography;

namespace VelvetAce.Server.Core;

/// <summary>The system's cryptographic generator as a <see cref="Random"/>, so that no deal can be predicted.</summary>
sealed class SecureRandom : Random
{
    const double MantissaSteps = 1L << 53;

    public override int Next() => Next(int.MaxValue);

    public override int Next(int maxValue) => Next(0, maxValue);

    /// <summary>
    /// The upper bound is exclusive. GetInt32 throws on an empty range, so equal bounds return
    /// early.
    /// </summary>
    public override int Next(int minValue, int maxValue) =>
        minValue == maxValue ? minValue : RandomNumberGenerator.GetInt32(minValue, maxValue);

    public override double NextDouble() => Sample();

    public override void NextBytes(byte[] buffer) => RandomNumberGenerator.Fill(buffer);

    public override void NextBytes(Span<byte> buffer) => RandomNumberGenerator.Fill(buffer);

    /// <summary>
    /// Shifting out 11 of 64 bits leaves 53, so the result stays below 1.
    /// </summary>
    protected override double Sample() =>
        (BitConverter.ToUInt64(RandomNumberGenerator.GetBytes(sizeof(ulong))) >> 11) / MantissaSteps;
}
