/*
 * Draws the deck as sprites: one for each face, named by suit letter and rank number, then the
 * back and two underlays.
 */
namespace VelvetAce.Content.Sets.Shared;

sealed class Cards : IContentSet
{
    public IEnumerable<Asset> Assets()
    {
        // Range takes a start and a count, so the ranks run from 2 to 14, giving s2 to s14 and 52
        // codes in all.
        foreach (var code in "shdc".SelectMany(suit => Enumerable.Range(2, 13).Select(rank => $"{suit}{rank}")))
            yield return Sprite.Centred($"Cards/{code}", 100, 140, PlayingCard(code));
        yield return Sprite.Centred("Cards/back", 100, 140, CardBack());

        // To lay under a card, at the card's own scale.
        var outline = Rect(-50, -70, 100, 140, 10, "#0000006B");
        yield return Sprite.Centred("Cards/shadow", 128, 168, outline.Blur(3).At(-1.5, 3));
        var light = Rect(-56, -76, 112, 152, 14, "#FFD84A").Blur(8) + Rect(-53.5, -73.5, 107, 147, 13, "#FFD84A");
        yield return Sprite.Centred("Cards/glow", 160, 200, light);
    }
}
