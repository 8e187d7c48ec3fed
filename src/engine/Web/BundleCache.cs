using System.Security.Cryptography;
using System.Text;
using VelvetAce.Engine.Storage;

namespace VelvetAce.Engine.Web;

/// <summary>
/// Keeps the latest version of each bundle. A file is named by the hash of its address, so no name from the network
/// reaches the disk; it holds the version, the hash of the bundle, and the bundle.
/// </summary>
sealed class BundleCache(IFileStore files, Action<string> warn)
{
    const string Ending = ".bundle";
    const int Header = sizeof(uint) + SHA256.HashSizeInBytes;

    public ArraySegment<byte>? Find(Uri address, uint version)
    {
        ArraySegment<byte>? found = null;
        Attempt(() =>
        {
            if (files.Read(NameOf(address)) is not { } file)
                return;
            if (!IsIntact(file))
            {
                warn($"The cached copy of {address.AbsolutePath} was damaged and is fetched again.");
                files.SetAside(NameOf(address));
            }
            else if (BitConverter.ToUInt32(file) == version)
                found = new ArraySegment<byte>(file)[Header..];
        });
        return found;
    }

    public void Keep(Uri address, uint version, byte[] zip) =>
        Attempt(() =>
            files.Write(NameOf(address), [.. BitConverter.GetBytes(version), .. SHA256.HashData(zip), .. zip])
        );

    public void Clear() => Attempt(() => files.DeleteAll(Ending));

    static bool IsIntact(ReadOnlySpan<byte> file) =>
        file.Length >= Header && file[sizeof(uint)..Header].SequenceEqual(SHA256.HashData(file[Header..]));

    static string NameOf(Uri address) =>
        $"{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address.AbsoluteUri)), 0, 16)}{Ending}";

    // The cache only saves time, so a disk that fails costs a download and nothing more.
    void Attempt(Action useDisk)
    {
        try
        {
            useDisk();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            warn($"The bundle cache is not usable: {failure.Message}");
        }
    }
}
