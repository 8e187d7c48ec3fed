/*
 * Draws two pictures for claiming a reward, a wrapped gift and a heap of chips, each on the same
 * kind of purple pedestal.
 */
namespace VelvetAce.Content.Sets.Boot;

sealed class ClaimArt : IContentSet
{
    public IEnumerable<Asset> Assets() =>
        [Sprite.Centred("Claim/Present", 300, 280, Present()), Sprite.Centred("Claim/Heap", 400, 280, Heap())];

    static Shape Present() => Group(Pedestal(0, 78, 128, Hue.Purple), Noto("wrapped-gift", 0, -8, 200).Shadow());

    /// <summary>
    /// Stacks run from back (y 56) to front (y 96), since later ones cover earlier ones.
    /// </summary>
    static Shape Heap() =>
        Group(
            Pedestal(0, 78, 160, Hue.Purple),
            ChipStack(0, 56, 36, 17, ChipColour.Gold),
            ChipStack(-70, 62, 35, 12, ChipColour.Black),
            ChipStack(70, 62, 35, 13, ChipColour.Purple),
            ChipStack(-110, 84, 34, 6, ChipColour.Green),
            ChipStack(110, 84, 34, 5, ChipColour.Blue),
            ChipStack(-38, 94, 36, 7, ChipColour.Red),
            ChipStack(38, 96, 36, 4, ChipColour.Gold)
        );
}
