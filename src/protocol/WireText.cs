using System.Globalization;

namespace VelvetAce.Protocol;

/// <summary>Many numbers and switches travel as text. This is their form, whatever the culture.</summary>
public static class WireText
{
    public static string ToWire(this long number) => number.ToString(CultureInfo.InvariantCulture);

    public static string ToWire(this int number) => number.ToString(CultureInfo.InvariantCulture);

    public static string ToWire(this bool on) => on ? "1" : "0";

    /// <summary>One field of a row or a packed record. Null is empty and an enum is its number.</summary>
    public static string Of(object? value) =>
        value switch
        {
            bool on => on.ToWire(),
            Enum choice => choice.ToString("D"),
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        };

    public static bool TryParse(string? text, out long number) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);

    public static long Parse(string? text) =>
        TryParse(text, out var number) ? number : throw new ProtocolException("A text is not a whole number.");
}
