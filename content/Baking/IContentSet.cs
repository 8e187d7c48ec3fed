namespace VelvetAce.Content.Baking;

/// <summary>A feature's sprites, sounds or bundles. Every class that implements this is found and baked.</summary>
interface IContentSet
{
    IEnumerable<Asset> Assets();
}
