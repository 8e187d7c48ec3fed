namespace VelvetAce.Rules.Poker;

public enum Suit
{
    Spades,
    Clubs,
    Hearts,
    Diamonds,
}

/// <summary>A playing card. Its code is the suit's letter and the rank from 2 to 14: "s14" is the ace of spades.</summary>
public readonly record struct Card(Suit Suit, int Rank)
{
    public const int LowestRank = 2;
    public const int Ace = 14;
    const string SuitLetters = "schd";

    public string Code => $"{SuitLetters[(int)Suit]}{Rank}";

    public static Card Parse(string code) =>
        TryParse(code, out var card) ? card : throw new FormatException($"'{code}' is not a card code.");

    public static bool TryParse(string code, out Card card)
    {
        if (
            code.Length > 1
            && SuitLetters.IndexOf(code[0]) is >= 0 and var suit
            && int.TryParse(code.AsSpan(1), out var rank)
            && rank is >= LowestRank and <= Ace
        )
        {
            card = new Card((Suit)suit, rank);
            return true;
        }
        card = default;
        return false;
    }

    /// <summary>Reads codes separated by blanks or commas.</summary>
    public static Card[] ParseMany(string codes) =>
        [.. codes.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(Parse)];

    /// <summary>The form in which a list of cards travels: codes joined by commas.</summary>
    public static string Join(IEnumerable<Card> cards) => string.Join(',', cards);

    public override string ToString() => Code;
}
