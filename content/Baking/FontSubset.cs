using System.Runtime.InteropServices;

namespace VelvetAce.Content.Baking;

/// <summary>
/// A font cut down to some characters, with every glyph that shaping them can reach. A whole font for Chinese,
/// Japanese or Korean holds tens of thousands of glyphs, of which the game's texts use about a thousand.
/// </summary>
sealed partial record FontSubset(string Folder, string FileName, string Font, string Characters) : Asset
{
    const string HarfBuzz = "libHarfBuzzSharp";

    static readonly string CodeHash = Sources.HashOfCode("Baking", "FontSubset.cs");

    public override string Folder { get; } = Folder;
    public override string FileName { get; } = FileName;

    // The package's version is in the lock file, which bakes everything anew when it changes.
    public override string Source => $"{CodeHash} {Path.GetFileName(Font)} {new FileInfo(Font).Length} {Characters}";

    public override byte[] Bake()
    {
        using var whole = HarfBuzzSharp.Blob.FromFile(Font);
        using var face = new HarfBuzzSharp.Face(whole, 0);
        var input = hb_subset_input_create_or_fail();
        var subset = IntPtr.Zero;
        var blob = IntPtr.Zero;
        try
        {
            var wanted = hb_subset_input_unicode_set(input);
            foreach (var rune in Characters.EnumerateRunes())
                hb_set_add(wanted, (uint)rune.Value);
            subset = hb_subset_or_fail(face.Handle, input);
            if (subset == IntPtr.Zero)
                throw new InvalidDataException($"{Path.GetFileName(Font)} cannot be cut down.");
            blob = hb_face_reference_blob(subset);
            var data = hb_blob_get_data(blob, out var length);
            var bytes = new byte[length];
            Marshal.Copy(data, bytes, 0, bytes.Length);
            return bytes;
        }
        finally
        {
            hb_blob_destroy(blob);
            hb_face_destroy(subset);
            hb_subset_input_destroy(input);
        }
    }

    // The subsetter is in the library that the shaper already loads, but has no managed binding there.
    [LibraryImport(HarfBuzz)]
    private static partial IntPtr hb_subset_input_create_or_fail();

    [LibraryImport(HarfBuzz)]
    private static partial IntPtr hb_subset_input_unicode_set(IntPtr input);

    [LibraryImport(HarfBuzz)]
    private static partial void hb_set_add(IntPtr set, uint codePoint);

    [LibraryImport(HarfBuzz)]
    private static partial IntPtr hb_subset_or_fail(IntPtr face, IntPtr input);

    [LibraryImport(HarfBuzz)]
    private static partial IntPtr hb_face_reference_blob(IntPtr face);

    [LibraryImport(HarfBuzz)]
    private static partial IntPtr hb_blob_get_data(IntPtr blob, out uint length);

    [LibraryImport(HarfBuzz)]
    private static partial void hb_blob_destroy(IntPtr blob);

    [LibraryImport(HarfBuzz)]
    private static partial void hb_face_destroy(IntPtr face);

    [LibraryImport(HarfBuzz)]
    private static partial void hb_subset_input_destroy(IntPtr input);
}
