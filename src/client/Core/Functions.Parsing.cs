/*
 * Reads numbers, versions and lists from text, independently of the device's culture. Null or
 * unreadable numbers give 0, which a caller cannot tell from a real zero.
 */
using System.Globalization;

namespace VelvetAce.Client.Core;

static partial class Functions
{
    public static long tryParseLong(string? s) => long.TryParse(s, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>
    /// Overflow gives 0 too: version "3000.0.0" becomes "3000000000", which exceeds an int.
    /// </summary>
    public static int tryParseInt(string? s) => int.TryParse(s, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>
    /// "NaN" and "1e999" parse without error, so the finite check is what turns them into 0.
    /// </summary>
    public static float tryParseFloat(string? s) =>
        float.TryParse(s, CultureInfo.InvariantCulture, out var n) && float.IsFinite(n) ? n : 0;

    /// <summary>A number that orders versions: "1.2.30" is 1002030.</summary>
    public static int versionNumberToInt(string? versionCode) =>
        tryParseInt(
            string.Concat((versionCode ?? "").Split('.').Select(part => part == "" ? "" : part.PadLeft(3, '0')))
        );

    /// <summary>The items of a list text such as "[a, b]".</summary>
    public static string[] JavaArrayStringToCSharpArray(string javaArrayString) =>
        javaArrayString.Replace("[", "").Replace("]", "").Replace(" ", "").Split(',');
}
