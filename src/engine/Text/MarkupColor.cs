/*
 * Turns the value of a colour tag into a colour, or null if it is not understood, in which case
 * the markup reader keeps the colour in force. A leading # selects hex digits; anything else is
 * looked up as a name, ignoring case.
 */
using System.Globalization;

namespace VelvetAce.Engine.Text;

static class MarkupColor
{
    /// <summary>Reads #RGB, #RGBA, #RRGGBB, #RRGGBBAA or a colour's English name.</summary>
    public static SKColor? Parse(string value) => value.StartsWith('#') ? FromDigits(value[1..]) : FromName(value);

    static SKColor? FromDigits(string digits)
    {
        // Doubles each digit of the short forms: F80 becomes FF8800.
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        // Without alpha digits the colour is opaque.
        if (digits.Length == 6)
            digits += "FF";
        // The digits end with alpha but SKColor wants it first, so the last byte is rotated to the
        // front: FF8800CC becomes CCFF8800.
        return digits.Length == 8 && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgba)
            ? new SKColor(uint.RotateRight(rgba, 8))
            : null;
    }

    // Lighter than the pure hues, which cannot be read on a dark ground.
    static SKColor? FromName(string name) =>
        name.ToLowerInvariant() switch
        {
            "white" => SKColors.White,
            "black" => SKColors.Black,
            "grey" or "gray" => new SKColor(0xFFA0A0A0),
            "silver" => SKColors.Silver,
            "red" => new SKColor(0xFFFF5252),
            "orange" => new SKColor(0xFFFFA43C),
            "yellow" => new SKColor(0xFFFFE94A),
            "gold" => new SKColor(0xFFF8DE5C),
            "green" or "lime" => new SKColor(0xFF4ADE64),
            "cyan" or "aqua" => new SKColor(0xFF5CF0E0),
            "blue" or "lightblue" => new SKColor(0xFF62B4FF),
            "purple" => new SKColor(0xFFB983FF),
            "pink" or "magenta" => new SKColor(0xFFFF7AC8),
            _ => (SKColor?)null,
        };
}
