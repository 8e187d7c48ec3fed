/*
 * Draws the lobby's Christmas garland and snowdrifts, each 1280 wide. The garland is a row of
 * swags whose needles and lamps hang on one shared curve.
 */
namespace VelvetAce.Content.Sets.Lobby;

sealed class ChristmasArt : IContentSet
{
    const int Swags = 8;
    /// <summary>
    /// Eight swags of 160 fill the garland's 1280 exactly, so the two constants must change
    /// together.
    /// </summary>
    const int SwagWidth = 160;
    static readonly string[] Lamps = ["#FF5A6A", "#FFE06A", "#62C2FF", "#FF8AD0"];

    public IEnumerable<Asset> Assets() =>
        [
            new Sprite("Lobby/Garland", 1280, 60, Repeat(Swags, i => Swag(i).At(i * SwagWidth, 8)).Shadow(3, 3)),
            new Sprite("Lobby/Drifts", 1280, 90, Drift(26, "#8F86D8").Mirrored(640) + Drift(46, "#F2F0FF")),
        ];

    /// <summary>
    /// Zero at both ends and 20 in the middle, so neighbouring swags meet at the same height.
    /// </summary>
    static double Sag(double x) => 20 * Math.Sin(Math.PI * x / SwagWidth);

    static Shape Swag(int seed)
    {
        // Seeding with the swag's index makes swags differ yet come out the same on each build.
        var random = new Random(seed);
        var needles = Repeat(150, i =>
        {
            var x = random.NextDouble() * SwagWidth;
            return Ellipse(0, 0, 10, 1.3, "#0A4A28".Mix("#3FBF6A", i / 190.0)).Turn(random.Next(-70, 70)).At(x, Sag(x));
        });
        // Lamps stay 32 apart across the joins, and the colour cycle of four also carries on: a
        // swag's fifth lamp repeats its first colour, and the next swag starts one further.
        return needles + Repeat(5, i => Lamp(16 + i * 32, Lamps[(seed + i) % Lamps.Length]));
    }

    static Shape Lamp(double x, string colour) =>
        Glow(x, Sag(x) + 6, 14, colour + "AA") + Circle(x, Sag(x) + 6, 4, Radial(White, colour));

    static Shape Drift(int top, string colour) =>
        Figure($"M0 {top}q90-34 200-8t230 6t240-2t220-2t200 2t190-18V90H0Z", Vertical(colour, colour.Mix(Violet, .55)));
}
