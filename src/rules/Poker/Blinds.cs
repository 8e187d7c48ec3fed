namespace VelvetAce.Rules.Poker;

/// <summary>Where the button is and who posts the blinds. The button's seat may be empty, and the small blind dead.</summary>
public readonly record struct Blinds(int Button, int? Small, int Big)
{
    /// <summary>The blinds of the two players after the button; heads-up, the button posts the small blind.</summary>
    public static Blinds After(int button, IEnumerable<int> seats)
    {
        var others = seats.Where(seat => seat != button).OrderBy(seat => TableCodes.StepsAfter(button, seat)).ToArray();
        if (others.Length == 0 || others.Length == seats.Count())
            throw new ArgumentException("A hand needs two or more players, one of them on the button.");
        return others.Length == 1 ? new(button, button, others[0]) : new(button, others[0], others[1]);
    }
}
