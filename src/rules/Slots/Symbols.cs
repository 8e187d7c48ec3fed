namespace VelvetAce.Rules.Slots;

/// <summary>The symbol ids of the themed machines. A theme changes only their pictures.</summary>
public static class Symbols
{
    /// <summary>In a pay pattern: whatever stands on that reel.</summary>
    public const int Any = -1;

    public const int Sigma = 0;
    public const int Psi = 1;
    public const int Alpha = 2;
    public const int Beta = 3;
    public const int Heart = 4;
    public const int Diamond = 5;
    public const int Spade = 6;
    public const int Club = 7;
    public const int FreeSpin = 8;
    public const int Wild = 9;
    public const int Bonus = 10;
    public const int Scatter = 11;
    public const int Jackpot = 12;

    /// <summary>By id. These are also the file names of the pictures in every theme.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "Sigma",
        "Psi",
        "Alpha",
        "Beta",
        "Heart",
        "Diamond",
        "Spade",
        "Club",
        "Free Spin",
        "Wild",
        "Bonus",
        "Scatter",
        "Jackpot",
    ];
}
