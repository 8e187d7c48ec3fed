using System.IO.Compression;
using System.Text;
using VelvetAce.Engine.Audio;

namespace VelvetAce.Engine.Web;

/// <summary>
/// A zip of sprites, sounds and texts, found by their whole path in any letter case. It is read in memory and never
/// unpacked, so its names cannot reach the disk. What is missing is null; what is damaged is a logged failure too.
/// </summary>
public sealed class Bundle
{
    const long MostEntryBytes = 32 << 20;
    const long MostBytes = 512 << 20;

    readonly Dictionary<string, ZipArchiveEntry> entries = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<(ZipArchiveEntry, Type), object?> opened = [];
    readonly Log log;

    // Deflate packs at most 1,032 bytes into one, so a claim beyond that is a lie that would be allocated unread.
    const long MostUnpackedPerPacked = 1032;

    Bundle(ZipArchive archive, long zipBytes, Log log)
    {
        this.log = log;
        foreach (var entry in archive.Entries)
            entries[entry.FullName] = entry;
        if (
            entries.Values.Any(entry => entry.Length is < 0 or > MostEntryBytes)
            || entries.Values.Sum(entry => entry.Length) > MostBytes
        )
            throw new InvalidDataException("The bundle unpacks to more than is allowed.");
        // Entries that share their packed bytes would let a small download claim far more than it carries.
        if (
            archive.Entries.Any(entry => entry.Length > MostUnpackedPerPacked * Math.Max(entry.CompressedLength, 1))
            || archive.Entries.Sum(entry => entry.CompressedLength) > zipBytes
        )
            throw new InvalidDataException("The bundle claims more than it carries.");
    }

    public IEnumerable<string> Paths => entries.Keys;

    /// <summary>A sprite that must exist; a missing one is a logged failure and draws nothing.</summary>
    public Sprite? this[string path]
    {
        get
        {
            if (!Has(path))
                log.Failure($"There is no sprite \"{path}\" in the bundle.");
            return FindSprite(path);
        }
    }

    /// <exception cref="InvalidDataException">The bytes are no zip, or are cut short, or unpack to too much.</exception>
    public static Bundle Open(ArraySegment<byte> zip, Log log) =>
        new(new ZipArchive(new MemoryStream(zip.Array!, zip.Offset, zip.Count, writable: false)), zip.Count, log);

    public bool Has(string path) => entries.ContainsKey(path);

    public Sprite? FindSprite(string path) =>
        Find(path, static (path, bytes) =>
            Sprite.Open(bytes, path) ?? throw new InvalidDataException("It is no picture.")
        );

    public AudioClip? FindSound(string path) => Find(path, static (path, bytes) => AudioClip.FromWav(path, bytes));

    public string? FindText(string path) => Find(path, static (_, bytes) => Encoding.UTF8.GetString(bytes));

    T? Find<T>(string path, Func<string, byte[], T> open)
        where T : class
    {
        if (!entries.TryGetValue(path, out var entry))
            return null;
        if (opened.TryGetValue((entry, typeof(T)), out var known))
            return (T?)known;
        T? asset = null;
        try
        {
            asset = open(path, Unpack(entry));
        }
        catch (Exception damage) when (damage is InvalidDataException or IOException or NotSupportedException)
        {
            log.Failure($"\"{path}\" in a bundle is damaged: {damage.Message}");
        }
        opened[(entry, typeof(T))] = asset;
        return asset;
    }

    static byte[] Unpack(ZipArchiveEntry entry)
    {
        using var stream = entry.Open();
        var bytes = new byte[entry.Length];
        stream.ReadExactly(bytes);
        return Crc32.Of(bytes) == entry.Crc32 ? bytes : throw new InvalidDataException("Its checksum is wrong.");
    }
}
