/*
 * Checks how bundles, which are zip files, are fetched, cached by version and opened. A fake web
 * answers with the bytes in served and an in-memory store takes the place of the disk, so a test
 * alters served to change what the server has and reads files.Names to see what was kept. Fetch
 * makes the request and steps the stage once so that it completes. The helpers at the end build
 * zips, some with headers that lie.
 */
using System.IO.Compression;
using System.Text;
using VelvetAce.Engine.Storage;
using VelvetAce.Engine.Web;
using VelvetAce.Harness;

namespace VelvetAce.Tests.Engine.Web;

public sealed class BundleTests : IDisposable
{
    readonly TestStage game = new();
    readonly MemoryFileStore files = new();
    /// <summary>
    /// The constructor's lambda reads this field at each request, so a test can replace the bytes
    /// later.
    /// </summary>
    byte[] served = Zip("Assets/Note.txt", "first"u8);

    public BundleTests() => (game.Host.Files, game.Host.Http) = (files, new FakeWeb(_ => FakeWeb.Bytes(served)));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_version_is_fetched_once_and_a_new_one_replaces_it()
    {
        Assert.Equal("first", Note(version: 1));
        served = Zip("assets/note.txt", "second"u8);

        // The server already has the second zip, so "first" can only come from the cache. Without
        // a version the server is asked again.
        Assert.Equal("first", Note(version: 1));
        Assert.Equal("second", Note(version: null));
        Assert.Equal("second", Note(version: 2));
        // One name is left after both versions, so the second did not pile up beside the first.
        Assert.Single(files.Names);
    }

    [Fact]
    public void A_damaged_cached_bundle_is_set_aside_and_fetched_again()
    {
        Note(version: 1);
        // Flips one bit in the stored copy itself, which relies on Read handing out the array that
        // the store holds.
        files.Read(files.Names.Single())![70] ^= 1;

        Assert.Equal("first", Note(version: 1));
        Assert.Contains(files.Names, name => name.EndsWith(".damaged"));
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("bomb")]
    [InlineData("wrong checksum")]
    public void A_bad_bundle_is_an_error_and_is_not_kept(string fault)
    {
        // The bomb is 33 MB of zeros, which pack to a small fraction of that, so it is the
        // unpacked size that has to be refused. The last case serves a good zip and fails only on
        // the checksum passed below.
        served = fault switch
        {
            "cut short" => served[..^9],
            "bomb" => Zip("big", new byte[33 << 20]),
            _ => served,
        };

        Assert.NotNull(Fetch(version: 1, crc: fault == "wrong checksum" ? 7u : 0).Error);
        Assert.Empty(files.Names);
    }

    [Theory]
    [InlineData("claims 32 MB for a few bytes")]
    [InlineData("lets 40 names share one packed copy")]
    public void A_zip_that_claims_more_than_it_carries_is_refused_before_anything_is_unpacked(string fault)
    {
        var zip = fault.StartsWith("claims") ? Claiming(Zip("note.txt", "first"u8), 32 << 20) : Sharing(40);
        // Taken after the zips are built, so that their own buffers do not count. The counter
        // covers this thread alone and is not disturbed by tests on others.
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<InvalidDataException>(() =>
        {
            var bundle = Bundle.Open(zip, game.Stage.Log);
            foreach (var path in bundle.Paths)
                bundle.FindText(path);
        });
        // One entry of the shared zip would unpack to 1 MB, so staying within 1 MB in total shows
        // that the refusal came first.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
    }

    /// <summary>
    /// 0xCBF43926 is the well-known check value of CRC-32 for these nine digits.
    /// </summary>
    [Fact]
    public void The_checksum_is_the_usual_one() => Assert.Equal(0xCBF43926, Crc32.Of("123456789"u8));

    [Fact]
    public void What_is_missing_is_null_and_what_is_damaged_is_also_logged()
    {
        served = Zip("../../escape.png", "no picture"u8);
        var bundle = Fetch(version: 1).Result!;
        Assert.Null(bundle.FindSprite("absent.png"));

        game.ExpectFailure("\"../../escape.png\" in a bundle is damaged: It is no picture.");
        Assert.Null(bundle.FindSprite("../../escape.png"));
        // The stored name is made of hex digits, so the path inside the zip has no part in it.
        Assert.Matches("^[0-9a-f]+.bundle$", files.Names.Single());
    }

    string? Note(uint? version) => Fetch(version).Result!.FindText("ASSETS/note.txt");

    WebRequest<Bundle> Fetch(uint? version, uint crc = 0)
    {
        var request = game.Stage.Web.GetBundle("http://127.0.0.1/poker/android/tables", version, crc);
        game.Step();
        return request;
    }

    /// <summary>The zip with the unpacked size in its only entry's two headers set to a lie.</summary>
    static byte[] Claiming(byte[] zip, int size)
    {
        // The file opens with the local header, which has the unpacked size at 22; the central
        // directory's record has it at 24.
        BitConverter.TryWriteBytes(zip.AsSpan(22), size);
        BitConverter.TryWriteBytes(zip.AsSpan(CentralDirectory(zip) + 24), size);
        return zip;
    }

    /// <summary>One megabyte of zeros packed once, and a central directory that names it many times.</summary>
    static byte[] Sharing(int names)
    {
        var zip = Zip("e00", new byte[1 << 20]);
        // With a single entry, the bytes from central to end are exactly one directory record.
        var (central, end) = (CentralDirectory(zip), zip.Length - EndRecordBytes);
        var directory = new MemoryStream();
        for (var name = 0; name < names; name++)
        {
            var record = zip[central..end];
            // The name begins 46 bytes into the record. It keeps its three characters, e00 to e39,
            // so the record's length fields stay true, and the untouched offset makes every record
            // point at the same packed copy.
            Encoding.ASCII.GetBytes($"e{name:00}").CopyTo(record, 46);
            directory.Write(record);
        }
        var tail = zip[end..];
        // The end record holds the entry count twice and then the directory's size. Where the
        // directory starts has not changed, since the bytes before it are the same.
        BitConverter.TryWriteBytes(tail.AsSpan(8), (ushort)names);
        BitConverter.TryWriteBytes(tail.AsSpan(10), (ushort)names);
        BitConverter.TryWriteBytes(tail.AsSpan(12), (int)directory.Length);
        return [.. zip[..central], .. directory.ToArray(), .. tail];
    }

    // A zip without a comment ends in a record of 22 bytes, which says where its central directory starts.
    const int EndRecordBytes = 22;

    static int CentralDirectory(byte[] zip) => BitConverter.ToInt32(zip, zip.Length - EndRecordBytes + 16);

    static byte[] Zip(string path, ReadOnlySpan<byte> bytes)
    {
        var file = new MemoryStream();
        using (var archive = new ZipArchive(file, ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry(path).Open())
            entry.Write(bytes);
        // The central directory is written when the archive is disposed, so the bytes are complete
        // only after the block. ToArray still works on the stream that this closes.
        return file.ToArray();
    }
}
