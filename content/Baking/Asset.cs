namespace VelvetAce.Content.Baking;

/// <summary>One file of the built game: loose under its <see cref="Folder"/>, or an entry of a bundle.</summary>
abstract record Asset
{
    public abstract string Folder { get; }

    /// <summary>The path under the folder or inside the bundle, with its extension.</summary>
    public abstract string FileName { get; }

    /// <summary>Everything that the bytes depend on. The asset is baked again only when this changes.</summary>
    public abstract string Source { get; }

    public abstract byte[] Bake();
}
