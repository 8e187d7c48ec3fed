/*
 * Builds and combines colours one channel at a time, with fractional results brought back to bytes
 * by a shared rounding helper.
 */
namespace VelvetAce.Engine.Drawing;

public static class Colors
{
    public static SKColor Hex(uint rgb, float alpha = 1) => new SKColor(0xFF000000 | rgb).Faded(alpha);

    /// <summary>The colour with its opacity multiplied.</summary>
    public static SKColor Faded(this SKColor color, float alpha) => color.WithAlpha(Channel(color.Alpha * alpha));

    public static SKColor Mix(this SKColor from, SKColor to, float share) =>
        new(
            Channel(float.Lerp(from.Red, to.Red, share)),
            Channel(float.Lerp(from.Green, to.Green, share)),
            Channel(float.Lerp(from.Blue, to.Blue, share)),
            Channel(float.Lerp(from.Alpha, to.Alpha, share))
        );

    /// <summary>
    /// The integer division cuts off the remainder, and white leaves the other colour as it is: 255
    /// * 128 / 255 = 128.
    /// </summary>
    public static SKColor Times(this SKColor a, SKColor b) =>
        new(
            (byte)(a.Red * b.Red / 255),
            (byte)(a.Green * b.Green / 255),
            (byte)(a.Blue * b.Blue / 255),
            (byte)(a.Alpha * b.Alpha / 255)
        );

    /// <summary>
    /// The cast cuts, so the added half rounds to the nearest level; the clamp stops a share
    /// outside 0 to 1 from wrapping.
    /// </summary>
    static byte Channel(float value) => (byte)Math.Clamp(value + 0.5f, 0, 255);
}
