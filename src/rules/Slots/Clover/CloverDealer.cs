namespace VelvetAce.Rules.Slots.Clover;

/// <summary>Draws the clover machine's rounds.</summary>
public sealed class CloverDealer(Random random)
{
    const int DoublesOneIn = 8;
    const int VibratesOneIn = 4;

    /// <summary>The chance that a reel of a respin may show tiles at all.</summary>
    const double LiveReelChance = 0.7;

    static readonly int[] Multiples = [1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 2, 2, 2, 2, 2, 3, 3, 3, 5, 10];
    static readonly int[][] UsualStops = WeightedStops(shown => shown.Min(Weight));
    static readonly int[][] EmptyStops = WeightedStops(shown => shown.Any(CloverSymbols.IsCloverKind) ? 0 : 1);

    /// <summary>Stops that the next spins and respins take in place of random ones, for tests and the gallery.</summary>
    public Queue<int[]> FixedStops { get; } = [];

    /// <summary>When set, decides the doubling of every link feature.</summary>
    public bool? FixedDoubling { get; set; }

    public CloverRound Deal(int multiplier)
    {
        var window = FixedStops.TryDequeue(out var stops) ? new(stops) : DrawWindow(multiplier);
        var tiles = window.Tiles.ToDictionary(cell => cell, cell => NewTile(window[cell]));
        var round = new CloverRound(new(window, tiles, window.StartsLink ? CloverMachine.Respins : 0))
        {
            Jackpot = CloverJackpot.Both.FirstOrDefault(jackpot => window.CellsOf(jackpot.Symbol).Any()),
            StarMultiplier = window.OffersStars ? CloverMachine.BonusMultiplier * random.Next(1, 4) : 0,
            Vibrates = (window.StartsLink || window.OffersStars) && random.Next(VibratesOneIn) == 0,
        };
        return window.StartsLink ? WithLink(round) : round;
    }

    // A jackpot's tile comes to rest in the window only when that jackpot is won.
    static int Weight(int symbol) =>
        symbol switch
        {
            CloverSymbols.Star => 15,
            CloverSymbols.Clover => 10,
            CloverSymbols.Mini => 4,
            CloverSymbols.Minor => 1,
            CloverSymbols.Major or CloverSymbols.Grand => 0,
            _ => 20,
        };

    /// <summary>For each reel, every stop as often as the symbols that it shows weigh.</summary>
    static int[][] WeightedStops(Func<int[], int> weigh) =>
        [
            .. CloverMachine.Strips.Select(strip =>
                Enumerable
                    .Range(0, strip.Length)
                    .SelectMany(stop => Enumerable.Repeat(stop, weigh([strip[stop], strip[stop + 1], strip[stop + 2]])))
                    .ToArray()
            ),
        ];

    /// <summary>It holds at most one of a jackpot, a star pick and a link feature, as each takes the whole screen.</summary>
    CloverWindow DrawWindow(int multiplier)
    {
        const int JackpotReel = 2;
        var strip = CloverMachine.Strips[JackpotReel];
        var jackpot = CloverJackpot.Both.FirstOrDefault(prize => random.Next(prize.OneIn) < multiplier);
        while (true)
        {
            int[] stops = [.. UsualStops.Select(AnyOf)];
            if (jackpot is not null)
                stops[JackpotReel] = strip.Wrap(strip.symbOrder.ToList().IndexOf(jackpot.Symbol) - 1);
            var window = new CloverWindow(stops);
            if (!window.StartsLink || (jackpot is null && !window.OffersStars))
                return window;
        }
    }

    CloverRound WithLink(CloverRound round)
    {
        var held = round.Spin.Tiles.ToDictionary();
        List<CloverSpin> respins = [];
        for (var left = CloverMachine.Respins; left > 0; )
        {
            var (window, heldBefore) = (DrawRespin(), held.Count);
            foreach (var cell in window.Tiles)
                held.TryAdd(cell, NewTile(window[cell]));
            left =
                held.Count == CloverCell.All.Count ? 0
                : held.Count > heldBefore ? CloverMachine.Respins
                : left - 1;
            respins.Add(new(window, window.Tiles.ToDictionary(cell => cell, cell => held[cell]), left));
        }
        return round with
        {
            Respins = respins,
            Held = [.. held.Values],
            Doubled = FixedDoubling ?? random.Next(DoublesOneIn) == 0,
        };
    }

    CloverWindow DrawRespin() =>
        new(
            FixedStops.TryDequeue(out var stops)
                ? stops
                :
                [
                    .. UsualStops.Zip(EmptyStops, (usual, empty) =>
                        AnyOf(random.NextDouble() < LiveReelChance ? usual : empty)
                    ),
                ]
        );

    CloverTile NewTile(int symbol) => new(symbol, symbol == CloverSymbols.Clover ? AnyOf(Multiples) : 0);

    int AnyOf(int[] values) => values[random.Next(values.Length)];
}
