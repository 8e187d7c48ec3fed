namespace VelvetAce.Content.Sets.Boot;

sealed class ClaimArt : IContentSet
{
    public IEnumerable<Asset> Assets() =>
        [Sprite.Centred("Claim/Present", 300, 280, Present()), Sprite.Centred("Claim/Heap", 400, 280, Heap())];

    static Shape Present() => Group(Pedestal(0, 78, 128, Hue.Purple), Noto("wrapped-gift", 0, -8, 200).Shadow());

    static Shape Heap() => Group(Pedestal(0, 78, 160, Hue.Purple));
}
