namespace VelvetAce.Content.Drawing;

static class Colours
{
    /// <summary>The same colour with another opacity, from 0 to 1.</summary>
    public static string Alpha(this string colour, double opacity) => colour[..7] + Hex(opacity);

    /// <summary>The colour that lies <paramref name="share"/> of the way to <paramref name="other"/>.</summary>
    public static string Mix(this string colour, string other, double share)
    {
        var (from, to) = (Channels(colour), Channels(other));
        string Between(double a, double b) => Hex(double.Lerp(a, b, share));
        return "#" + Between(from.R, to.R) + Between(from.G, to.G) + Between(from.B, to.B);
    }

    public static (double R, double G, double B) Channels(string colour)
    {
        var bytes = Convert.FromHexString(colour[1..7]);
        return (bytes[0] / 255.0, bytes[1] / 255.0, bytes[2] / 255.0);
    }

    static string Hex(double channel) => $"{(int)Math.Round(Math.Clamp(channel, 0, 1) * 255):X2}";
}
