using System.Globalization;

namespace VelvetAce.Server.Rewards;

/// <summary>Amounts for the few texts that the server words itself, shortened as the client shortens them.</summary>
static class ChipText
{
    static readonly (long Unit, string Letter)[] Units =
    [
        (1_000_000_000, "B"),
        (1_000_000, "M"),
        (1_000, "K"),
        (1, ""),
    ];

    public static string Short(long chips)
    {
        var (unit, letter) = Units.First(entry => entry.Unit <= Math.Max(1, chips));
        return ((decimal)chips / unit).ToString("0.##", CultureInfo.InvariantCulture).Replace('.', ',') + letter;
    }

    public static string Blinds(long bigBlind) => $"{Short(bigBlind / 2)} / {Short(bigBlind)}";
}
