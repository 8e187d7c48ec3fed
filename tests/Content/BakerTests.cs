/*
 * Bakes small assets into a temporary folder and checks what gets rebuilt, what fails and what
 * comes out. The helper Bake makes a new Baker over the same folder each time, so whatever one
 * bake knows of the last must come from disk. WatchedAsset writes its name to the shared list
 * baked when its Bake runs, which shows the work done apart from the files left behind. The last
 * two tests need no Baker and look at a bundle and a drawn sprite directly.
 */
using System.Globalization;
using System.IO.Compression;
using SkiaSharp;
using VelvetAce.Content.Baking;
using VelvetAce.Content.Drawing;

namespace VelvetAce.Tests.Content;

public sealed class BakerTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;
    readonly List<string> baked = [];
    readonly StringWriter log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Only_changed_or_lost_files_are_baked_again_and_stale_ones_go()
    {
        Bake(Note("kept", "1"), Note("changed", "1"), Note("lost", "1"), Note("dropped", "1"));
        // The source of this note stays the same, so a missing output alone must cause a new bake.
        File.Delete(Path.Combine(folder, "notes", "lost"));

        Assert.True(Bake(Note("kept", "1"), Note("changed", "2"), Note("lost", "1")));

        Assert.Equal(["changed", "lost"], baked.Order());
        Assert.Equal(
            ["changed", "kept", "lost"],
            Directory.GetFiles(Path.Combine(folder, "notes")).Select(Path.GetFileName).Order()
        );
    }

    [Fact]
    public void A_broken_or_doubled_asset_fails_every_bake_by_name()
    {
        // The twins differ in letter case alone and still clash.
        Asset[] assets = [Note("broken", ""), Note("twin", "1"), Note("Twin", "2")];

        Assert.False(Bake(assets));
        Assert.False(Bake(assets));

        // The list covers the second bake, so the failure was not remembered as done, and neither
        // twin was baked.
        Assert.Equal(["broken"], baked);
        Assert.Contains("notes/broken: empty", log.ToString());
        Assert.Contains("notes/twin is made twice", log.ToString());
    }

    [Fact]
    public void A_bundle_depends_on_its_entries_alone()
    {
        var (first, second) = (PlainFile.OfText("a/1.txt", "one"), PlainFile.OfText("b.txt", "two"));
        var bundle = new Bundle("theme", first, second);

        Assert.Equal(bundle.Bake(), new Bundle("theme", second, first).Bake());
        // The source must change with an entry's content, even when the names stay the same.
        Assert.NotEqual(bundle.Source, new Bundle("theme", first, PlainFile.OfText("b.txt", "changed")).Source);
        using var zip = new ZipArchive(new MemoryStream(bundle.Bake()));
        // The fixed year keeps the clock out of the bytes, so equal entries give equal bundles.
        Assert.Equal(
            [("a/1.txt", 2020), ("b.txt", 2020)],
            zip.Entries.Select(entry => (entry.FullName, entry.LastWriteTime.Year))
        );
    }

    [Fact]
    public void A_shadow_takes_its_own_colour_and_follows_a_clip()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var leftHalf = Kit.Rect(0, 0, 40, 20, 0, "#FF0000").Clip(Kit.Rect(0, 0, 20, 20));

        using var picture = new Sprite("shadow", 40, 40, leftHalf.Shadow(20, 1, "#0000FF")).Draw();

        // The picture has two pixels to a unit. Pixel (20, 20) is point (10, 10) in the clipped
        // half, (20, 60) is (10, 30) in the shadow 20 units below, and (60, 60) is (30, 30), where
        // the clip removes the shadow too.
        Assert.Equal(SKColors.Red, picture.GetPixel(20, 20));
        Assert.Equal(SKColors.Blue, picture.GetPixel(20, 60));
        Assert.Equal(0, picture.GetPixel(60, 60).Alpha);
    }

    bool Bake(params Asset[] assets)
    {
        // Clears the list first, so it holds the names from the latest bake alone.
        baked.Clear();
        return new Baker(folder, log).Bake(assets);
    }

    WatchedAsset Note(string name, string text) => new(name, text, baked);

    sealed record WatchedAsset(string Name, string Text, List<string> Baked) : Asset
    {
        public override string Folder => "notes";
        public override string FileName => Name;
        public override string Source => Text;

        public override byte[] Bake()
        {
            // The list is shared and not thread-safe, so the lock lets assets be baked on several
            // threads. The name goes in before the throw, so a failed bake is recorded too.
            lock (Baked)
                Baked.Add(Name);
            return Text == "" ? throw new InvalidDataException("empty") : [1];
        }
    }
}
