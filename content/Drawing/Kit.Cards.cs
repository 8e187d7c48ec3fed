/*
 * Draws card faces, backs and fans from the shapes and paints of the same class. PlayingCard reads
 * a code and lays a corner index, a large suit and a rank's ornament over BlankCard, which
 * CardBack shares. CardFan takes several codes and turns whole cards about a common pivot.
 * Transforms apply in the order they are written, so moving a step changes the result.
 */
namespace VelvetAce.Content.Drawing;

// Cards are drawn 100 by 140 about the origin. A code is the suit's letter and the rank from 2 to 14: "s14".
static partial class Kit
{
    public static string SuitPath(char suit) =>
        suit switch
        {
            's' =>
                "M0-50C10-32 46-14 46 10C46 24 36 32 25 32C16 32 8 27 4 20C5 34 9 42 18 48H-18C-9 42-5 34-4 20C-8 27-16 32-25 32C-36 32-46 24-46 10C-46-14-10-32 0-50Z",
            'h' =>
                "M0 46C-10 30-48 8-48-19C-48-35-37-45-24-45C-12-45-3-37 0-27C3-37 12-45 24-45C37-45 48-35 48-19C48 8 10 30 0 46Z",
            'd' => "M0-50Q17-22 40 0Q17 22 0 50Q-17 22-40 0Q-17-22 0-50Z",
            'c' => "M-13-9A22 22 0 1 1 13-9A22 22 0 1 1 4 18C5 33 9 42 18 48H-18C-9 42-5 33-4 18A22 22 0 1 1-13-9Z",
            _ => throw new ArgumentException($"'{suit}' is not a suit."),
        };

    /// <summary>
    /// The suit paths are about 100 units high, so a size of 50 scales them by .5.
    /// </summary>
    public static Shape Suit(char suit, double x, double y, double size, Paint fill) =>
        Figure(SuitPath(suit), fill).Scale(size / 100).At(x, y);

    public static Shape PlayingCard(string code, double width = 100)
    {
        var (suit, rank) = (code[0], int.Parse(code[1..]));
        var red = suit is 'h' or 'd';
        // The parts are placed from the card's top left corner, so the blank card, drawn about the
        // origin, is first moved by half its size. The last steps centre the whole again before
        // scaling it. An ace has a small gold suit on its large one where other ranks have their
        // regalia.
        return Group(
                BlankCard().At(50, 70),
                Figure("M54 6H89Q94 6 94 11V40M6 100V129Q6 134 11 134H34").Stroke(DeepGold, 1.2),
                CardIndex(code).At(26, 47),
                Suit(suit, 68, 105, 52, red ? Vertical("#F0384A", "#BD1229") : Vertical("#3B3555", "#110D20")),
                rank == 14 ? Suit(suit, 68, 104, 27, Gold) : Regalia.Of(rank).Scale(.78).At(68, 62)
            )
            .At(-50, -70)
            .Scale(width / 100);
    }

    /// <summary>
    /// Half of the .8 stroke lies outside the edge, so 49.6 + .4 brings the card to exactly 50 on
    /// each side.
    /// </summary>
    public static Shape BlankCard() =>
        Rect(-49.6, -69.6, 99.2, 139.2, 10, Linear(.4, 1, White, "#FFFDF7@.55", "#EFE7D6")).Stroke("#B9AE98", .8);

    /// <summary>The rank over its suit, as in a card's corner, with the rank's baseline on the origin.</summary>
    public static Shape CardIndex(string code)
    {
        var ink = code[0] is 'h' or 'd' ? "#D01A32" : "#17122B";
        var rank = int.Parse(code[1..]);
        // Ten is the only rank with two characters, so it is set tighter and squeezed. Ranks 11 to
        // 14 pick a letter: 13 takes index 2, "K". A rank above 14 throws.
        var label =
            rank == 10
                ? Text("10", 0, 0, 49, ink, 700, spacing: -3).Scale(.8, 1).At(1, 0)
                : Text(rank > 10 ? "JQKA".Substring(rank - 11, 1) : $"{rank}", 0, 0, 50, ink, 700);
        return label + Suit(code[0], -1, 24, 30, ink);
    }

    public static Shape CardBack(double width = 100)
    {
        var field = Rect(-43, -63, 86, 126, 6, Diagonal("#7B3FD0", "#3A1878"));
        // The box starts three tiles left of the origin and four above it, so a crossing falls on
        // the origin and the lattice is symmetrical.
        var lattice = Tiles(-51, -68, 102, 136, 17, 17, Figure("M0 0L17 17M17 0L0 17").Stroke(BrightGold, 1));
        return Group(
                BlankCard(),
                field,
                lattice.Opacity(.4).Clip(field),
                Circle(0, 0, 29, "#2A1060").Stroke(BrightGold, 4),
                Suit('s', 0, -1, 34, Gold)
            )
            .Scale(width / 100);
    }

    /// <summary>Cards ("s14 h14") spread on an arc of the given radius, the middle one on the origin.</summary>
    public static Shape CardFan(string codes, double width, double stepDegrees, double radius)
    {
        var cards = codes.Split(' ');
        // Raising a card by the radius, turning it and lowering it again turns it about a point
        // that far below the origin. With a step of 10, five cards stand at -20, -10, 0, 10 and 20
        // degrees, and four at -15, -5, 5 and 15.
        return Repeat(cards.Length, i =>
            PlayingCard(cards[i], width)
                .Shadow(3, 3)
                .At(0, -radius)
                .Turn((i - (cards.Length - 1) / 2.0) * stepDegrees)
                .At(0, radius)
        );
    }
}
