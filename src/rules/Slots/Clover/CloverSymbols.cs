namespace VelvetAce.Rules.Slots.Clover;

/// <summary>The clover machine's symbol ids. Those below the scatter pay along the lines.</summary>
public static class CloverSymbols
{
    public const int Scatter = 8;
    public const int Star = 9;
    public const int Wild = 10;
    public const int Clover = 11;
    public const int Mini = 12;
    public const int Minor = 13;
    public const int Major = 14;
    public const int Grand = 15;

    public static IReadOnlyList<string> Names { get; } =
        "mushroom beer honey bell violin fox rainbow hat scatter bonus wild clover mini minor major grand".Split(' ');

    /// <summary>The clover and the four tiers, which stick in the link feature.</summary>
    public static bool IsCloverKind(int symbol) => symbol >= Clover;
}
