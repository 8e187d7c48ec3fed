using System.Text;

namespace VelvetAce.Content.Baking;

/// <summary>A file that ships as it is.</summary>
sealed record PlainFile(string Folder, string FileName, byte[] Bytes) : Asset
{
    public override string Folder { get; } = Folder;
    public override string FileName { get; } = FileName;
    public override string Source => Sources.Hash(Bytes);

    /// <summary>A text entry for a bundle.</summary>
    public static PlainFile OfText(string fileName, string text) =>
        new("files", fileName, Encoding.UTF8.GetBytes(text));

    public override byte[] Bake() => Bytes;
}
