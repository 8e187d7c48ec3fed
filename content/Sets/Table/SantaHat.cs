/*
 * Draws a single small sprite of a red hat, with the fur band placed after the cloth so that it
 * covers the lower edge.
 */
namespace VelvetAce.Content.Sets.Table;

/// <summary>What the croupier wears at Christmas.</summary>
sealed class SantaHat : IContentSet
{
    public IEnumerable<Asset> Assets()
    {
        var fur = Vertical(White, "#D9D2EC");
        var hat = Group(
            Figure("M-30 10C-26-14-6-27 12-24C26-21 34-10 37 2L28 0Q25-6 21-7L24 10Z", Vertical("#FF5A5A", "#B01A2E")),
            Rect(-34, 5, 62, 14, 7, fur),
            Circle(36, 4, 7, fur)
        );
        return [Sprite.Centred("Table/SantaHat", 100, 64, hat.Shadow(2, 2))];
    }
}
