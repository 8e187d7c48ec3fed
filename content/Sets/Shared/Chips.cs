/*
 * Yields the chip sprites: a flat one, a tilted one and three stacks for each colour, then a coin
 * and two fixed arrangements. Most are drawn about the picture's centre, but a stack's picture is
 * sized from its count and placed from the top left corner.
 */
namespace VelvetAce.Content.Sets.Shared;

sealed class Chips : IContentSet
{
    public IEnumerable<Asset> Assets()
    {
        foreach (var colour in ChipColour.All)
        {
            yield return Sprite.Centred($"Chips/{colour.Name}", 64, 64, Chip(0, 0, 31.5, colour));
            yield return Sprite.Centred($"Chips/{colour.Name}Tilted", 64, 34, LyingChip(0, 4, 31, colour));
            foreach (var count in (int[])[3, 5, 8])
                yield return Stack(colour, count);
        }
        yield return Sprite.Centred("Chips/Coin", 64, 64, Coin(0, 0, 31.5));
        yield return Sprite.Centred("Chips/Pile", 128, 96, Pile());
        yield return Sprite.Centred("Chips/Heap", 240, 200, Heap());
    }

    static Sprite Stack(ChipColour colour, int count)
    {
        // The height grows by 6.25 a chip, rounded up: 3 chips give 32 + 19 = 51, 5 give 64 and 8
        // give 82. Standing the stack at height - 19 keeps its foot equally far from the bottom
        // edge.
        var height = 32 + Math.Ceiling(count * 6.25);
        return new($"Chips/{colour.Name}Stack{count}", 70, height, ChipStack(35, height - 19, 24, count, colour));
    }

    static Shape Pile() =>
        Group(
            ChipStack(-26, 8, 25, 6, ChipColour.Black),
            ChipStack(26, 8, 25, 4, ChipColour.Purple),
            ChipStack(0, 27, 25, 3, ChipColour.Gold)
        );

    /// <summary>
    /// Later shapes cover earlier ones, so the stacks run from back to front, with y growing from
    /// 42 to 63.
    /// </summary>
    static Shape Heap() =>
        Group(
            Pedestal(0, 52, 92, Hue.Purple, height: 11),
            ChipStack(24, 42, 27, 13, ChipColour.Red),
            ChipStack(-28, 43, 27, 9, ChipColour.Blue),
            ChipStack(-58, 54, 26, 4, ChipColour.Green),
            ChipStack(58, 54, 26, 6, ChipColour.Purple),
            ChipStack(0, 63, 27, 4, ChipColour.Gold),
            Sparkle(72, -44, 9),
            Sparkle(-66, -28, 6)
        );
}
