namespace VelvetAce.Content.Sets.Boot;

/// <summary>The bundles that the boot scene downloads and that have no content of their own yet.</summary>
sealed class StartBundles : IContentSet
{
    public IEnumerable<Asset> Assets() => [new Bundle("gift_sequences")];
}
