using System.Security.Cryptography;
using System.Text;

namespace VelvetAce.Content.Baking;

/// <summary>Where the builder's own inputs are, and how a change in one is noticed.</summary>
static class Sources
{
    public static string Root { get; } = FindRoot();

    public static string Package(string path) => Path.Combine(Root, "node_modules", path);

    public static string Hash(string text) => Hash(Encoding.UTF8.GetBytes(text));

    public static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 10);

    /// <summary>A hash of the code that turns a source into bytes, so that changing it bakes its assets anew.</summary>
    public static string HashOfCode(string folder, string pattern) =>
        Hash(string.Concat(Directory.GetFiles(Path.Combine(Root, folder), pattern).Order().Select(File.ReadAllText)));

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "VelvetAce.slnx")))
                return Path.Combine(folder.FullName, "content");
        }
        throw new DirectoryNotFoundException("The content builder runs only inside the repository.");
    }
}
