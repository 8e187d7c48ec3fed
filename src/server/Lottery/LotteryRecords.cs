/*
 * Defines the data of the lottery: its settings, the draw and ticket records, and a fixed prize
 * table. The records cannot change once built. The prize table is the one source for both the
 * order of drawing and the colour looked up by amount.
 */
namespace VelvetAce.Server.Lottery;

sealed class LotterySettings
{
    public const string Section = "Lottery";

    public bool Enabled { get; set; } = true;

    /// <summary>Draws fall on whole multiples of this, counted from midnight UTC.</summary>
    public int MinutesBetweenDraws { get; set; } = 180;
    public int HandsForTicket { get; set; } = 20;
}

enum DrawState
{
    Coming = 1,
    Drawing,
    Ended,
}

sealed record Draw
{
    public long Id { get; init; }
    public long DrawAt { get; init; }
    public DrawState State { get; init; }
}

sealed record Ticket
{
    public long Id { get; init; }
    public int MemberId { get; init; }
    public long EarnedAt { get; init; }

    /// <summary>How it was earned: one of <see cref="Sources"/>.</summary>
    public string Source { get; init; } = "";
    public long Prize { get; init; }
    public bool IsClaimed { get; init; }

    public static IReadOnlyList<string> Sources { get; } = ["hands", "chips", "vip"];

    /// <summary>
    /// Pads to at least six digits, so 42 gives "000042"; a longer id is shown whole.
    /// </summary>
    public string Number => $"{Id:000000}";
}

sealed record Prize(long Chips, int Count, string Colour, bool IsBig = false)
{
    /// <summary>From the greatest down; they are drawn from the smallest up.</summary>
    public static IReadOnlyList<Prize> All { get; } =
    [
        new(1_000_000_000, 1, "#ffd84a", IsBig: true),
        new(250_000_000, 2, "#ff8ad0", IsBig: true),
        new(50_000_000, 5, "#62c2ff"),
        new(10_000_000, 12, "#6be884"),
    ];

    /// <summary>
    /// One entry per winning ticket: twelve of 10 million, five of 50, two of 250, then the single
    /// billion, 20 in all. All must stay declared above, since static initializers run in textual
    /// order.
    /// </summary>
    public static IReadOnlyList<Prize> InOrderOfDraw { get; } =
    [.. All.Reverse().SelectMany(prize => Enumerable.Repeat(prize, prize.Count))];

    public static string ColourOf(long chips) => All.FirstOrDefault(prize => prize.Chips == chips)?.Colour ?? "";
}
