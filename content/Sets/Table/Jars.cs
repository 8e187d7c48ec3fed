/*
 * Draws an empty jar, a full jar, an urn and the numbered frames of a blast, all around the origin
 * so that they can be centred on their sprites. Jar and Urn are drawn small and doubled in Assets,
 * while Blast is drawn at its final size. Jar takes its contents from Savings, and both vessels
 * use LyingCoin.
 */
namespace VelvetAce.Content.Sets.Table;

/// <summary>The table's two jars, drawn large because they fly to the middle of the screen, and the jackpot's blast.</summary>
sealed class Jars : IContentSet
{
    const int BlastFrames = 48;
    const string Glass = "M-17-26V-21C-17-17-28-15-28-3V22Q-28 33-17 33H17Q28 33 28 22V-3C28-15 17-17 17-21V-26Z";
    const string Belly =
        "M-19-20C-19-13-32-11-32 5C-32 20-20 28-11 30L-16 37H16L11 30C20 28 32 20 32 5C32-11 19-13 19-20Z";
    const string Edge = "#7A4E0E";

    public IEnumerable<Asset> Assets() =>
        [
            Sprite.Centred("Jars/Empty", 200, 200, Jar(pieces: 0).Scale(2)),
            Sprite.Centred("Jars/Full", 200, 200, Jar(pieces: 20).Scale(2)),
            Sprite.Centred("Jars/Urn", 200, 200, Urn().Scale(2)),
            .. Enumerable
                .Range(0, BlastFrames)
                .Select(frame => Sprite.Centred($"BjpBlast/screen_512x512_{frame}", 256, 256, Blast(frame))),
        ];

    /// <summary>
    /// Goes from back to front: dark glass, savings clipped to the same outline, then clear glass
    /// over them, so that the pieces seem to lie inside.
    /// </summary>
    static Shape Jar(int pieces) =>
        Group(
            Glow(0, 2, 48, "#FFE9A866"),
            Ellipse(0, 35, 30, 5, "#000000AA").Blur(2),
            Figure(Glass, "#2A1A58"),
            pieces > 0 ? Savings(pieces).Clip(Figure(Glass, White)) : Shape.Empty,
            Figure(Glass, Horizontal("#CFE9FF66", "#FFFFFF14@.3", "#B9A5FF1A@.7", "#CFE9FF59"))
                .Stroke("#DCEBFFCC", 1.6),
            Figure("M-22 20V-2Q-22-9-16-13").Stroke("#FFFFFFB0", 3),
            Rect(-21, -35, 42, 11, 3.5, GoldColumn).Stroke(Edge, .8),
            Repeat(7, i => Rect(-16 + i * 5.2, -33, 1, 7, 0, Edge.Alpha(.4)))
        );

    static Shape Savings(int pieces)
    {
        // The fixed seed bakes the same pile each time. One more draw per piece would shift those
        // that follow.
        var random = new Random(7);
        ChipColour[] colours = [ChipColour.Red, ChipColour.Blue, ChipColour.Purple];
        // Four pieces make a row, and odd rows sit 4 further right. Piece 4 starts row 1: x is -19
        // plus 0 to 2, y is 22 plus 0 to 3, and as 4 % 3 is 1 it is a chip, in colour 1, blue.
        return Repeat(pieces, i =>
            (i % 3 == 1 ? LyingChip(0, 0, 9, colours[i / 3 % 3]) : LyingCoin(8.5))
                .Turn(random.Next(-25, 25))
                .At(-23 + i % 4 * 14 + i / 4 % 2 * 4 + random.Next(3), 30 - i / 4 * 8 + random.Next(4))
        );
    }

    static Shape Urn()
    {
        (double X, double Y, double Turn)[] heap =
        [
            (-14, -26, -20),
            (14, -26, 20),
            (0, -27, 0),
            (-7, -32, -14),
            (8, -32, 18),
            (0, -37, 4),
        ];
        // The heap comes before the belly and the rim, which hide the lower parts of its bottom
        // coins.
        return Group(
            Glow(0, 0, 50, "#FFE9A890"),
            Rays(0, 0, 50, 16, "#FFF0A8C0"),
            Ellipse(0, 38, 28, 5, "#000000AA").Blur(2),
            Figure("M22-14C46-22 44 10 28 12").Stroke("#D9A93F", 4.5).Mirrored(),
            Group(heap.Select(coin => LyingCoin(9).Turn(coin.Turn).At(coin.X, coin.Y))),
            Figure(Belly, GoldColumn).Stroke(Edge),
            Rect(-25, -25, 50, 8, 4, GoldColumn).Stroke(Edge),
            Circle(0, 6, 15, Diagonal("#7B3FD0", "#3A1878")).Stroke(PaleGold, 1.8),
            Suit('s', 0, 5.5, 18, Gold),
            Figure("M-25 8Q-26-3-18-8").Stroke("#FFFFFFB0", 2.5),
            Sparkle(24, -32, 7),
            Sparkle(-29, -27, 4.5)
        );
    }

    static Shape LyingCoin(double radius) =>
        Group(
            Ellipse(0, 1.5, radius, radius * .62, "#A5741A"),
            Ellipse(0, 0, radius, radius * .62, Gold).Stroke("#B98623", .6),
            Ellipse(0, 0, radius * .6, radius * .34).Stroke(DeepGold, .8)
        );

    static Shape Blast(int frame)
    {
        // Runs from 1/49 to 48/49, so the first frame has already begun and the last has not quite
        // vanished.
        var age = (frame + 1.0) / (BlastFrames + 1);
        // Fast at first, then slowing: about 26 in frame 0, 105 in frame 24 and nearly 116 at the
        // end, inside the 128 from centre to edge.
        var reach = 20 + 96 * (1 - Math.Pow(1 - age, 3));
        // Frames 0 to 23 are fully opaque; after that the opacity falls evenly to about .04.
        return Group(
                Circle(0, 0, reach * .8).Stroke(PaleGold, 1 + 6 * (1 - age)),
                Around(12, Star(0, -reach, 9, BrightGold)).Turn(40 * age),
                Around(12, Star(0, -reach * .55, 6, White)).Turn(15 - 40 * age)
            )
            .Opacity(Math.Min(1, 2 * (1 - age)));
    }
}
