using System.Globalization;

namespace VelvetAce.Client.Core;

/// <summary>The helpers that every screen uses to write and read numbers, times and texts.</summary>
static partial class Functions
{
    static readonly (ulong Size, string Suffix)[] ChipUnits =
    [
        (1_000_000_000_000_000, "QT"),
        (1_000_000_000_000, "T"),
        (1_000_000_000, "B"),
        (1_000_000, "M"),
        (1_000, "K"),
    ];

    /// <summary>Abbreviates chips, cutting rather than rounding: 1,999 is "1,99K", or "1,9K" with one decimal.</summary>
    /// <param name="haneSayisi">Decimals: 1 for one, anything else for up to two.</param>
    public static string paraCevir(long cash, int haneSayisi = 2)
    {
        var sign = cash < 0 ? "-" : "";
        var amount = (ulong)Int128.Abs(cash);
        if (amount < 1_000)
            return $"{sign}{amount}";

        var (size, suffix) = ChipUnits.First(unit => amount >= unit.Size);
        var thousandths = amount % size / (size / 1_000);
        var digits = haneSayisi == 1 || thousandths / 10 % 10 == 0 ? 1 : 2;
        var decimals = thousandths == 0 ? "" : "," + $"{thousandths:D3}"[..digits];
        return $"{sign}{amount / size}{decimals}{suffix}";
    }

    /// <summary>Where an abbreviated amount would get localised suffixes; no language has any.</summary>
    public static string paraKisaltmaDilCevir(string para) => para;

    /// <summary>The inverse of <see cref="paraKisaltmaDilCevir"/>.</summary>
    public static string paraKisaltmaDilTersineCevir(string para) => para;

    public static string currencyFormatter(long amount, bool addSpaceAfterDollar = false) =>
        (addSpaceAfterDollar ? "$ " : "$") + numberFormatter(amount);

    public static string numberFormatter(long amount) => amount.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>A clock text with as many parts as it needs, from "00:59" to "100:00:00:00".</summary>
    public static string secondsToTime(int seconds)
    {
        var time = TimeSpan.FromSeconds(Math.Max(seconds, 0));
        var minutesAndSeconds = $"{time.Minutes:D2}:{time.Seconds:D2}";
        return seconds switch
        {
            < 3_600 => minutesAndSeconds,
            < 86_400 => $"{time.Hours:D2}:{minutesAndSeconds}",
            _ => $"{time.Days:D2}:{time.Hours:D2}:{minutesAndSeconds}",
        };
    }

    public static string remainingTime(int minutes, LanguagePack lang) =>
        minutes switch
        {
            <= 60 => $"{Math.Max(minutes, 0)} {lang.FriendListMinutes}",
            <= 1_440 => $"{minutes / 60} {lang.FriendListHours}",
            _ => $"{minutes / 1_440} {lang.FriendListDays}",
        };
}
