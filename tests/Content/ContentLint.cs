/*
 * Holds the shipped sprites, flags, pictures and sounds to rules that a build would not notice.
 * Names put together from numbers or codes are checked against files, and the country table
 * against a fixed list. The picture and sound tests read their data through Files, which yields
 * loose files first and then the entries of each zip, so both kinds meet the same rules.
 */
using System.IO.Compression;
using System.Runtime.InteropServices;
using SkiaSharp;
using VelvetAce.Rules;

namespace VelvetAce.Tests.Content;

/// <summary>Checks the content as it lies beside the executable, loose and in bundles.</summary>
public sealed class ContentLint
{
    /// <summary>
    /// The samples are taken to start right after this many bytes and to run to the end of the
    /// file.
    /// </summary>
    const int WaveHeaderBytes = 44;

    static readonly string Root = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void Every_sprite_that_is_named_by_a_code_or_number_exists()
    {
        // Range(2, 13) gives ranks 2 to 14, so the four suits make 52 card names.
        string[] names =
        [
            .. "shdc".SelectMany(suit => Enumerable.Range(2, 13).Select(rank => $"Cards/{suit}{rank}")),
            .. Countries.All.Select(country => $"Flags/{country.Number}"),
            .. Enumerable.Range(1, 24).Select(number => $"avatars/avatar_{number}"),
            .. Enumerable.Range(1, 3).Select(level => $"Vip/VipIcon{level}"),
            "avatars/avatar_male",
            "avatars/avatar_female",
        ];

        Assert.All(names, name => Assert.True(File.Exists(Path.Combine(Root, "sprites", name + ".png"))));
    }

    [Fact]
    public void The_flag_numbers_that_devices_send_keep_their_countries()
    {
        const string fixedNumbers =
            "20BY 34BG 45CN 59CZ 60DK 69EE 72FO 74FI 75FR 82DE 85GR 100HU 101IS 103ID 108IL 109IT 111JP 118KR 123LV 129LT "
            + "157NL 168NO 178PL 179PT 180AD 183RO 184RU 196SA 198RS 204SK 205SI 208ZA 211ES 217SE 223TH 230TR 235UA 238US 244VN";

        // The last two characters are the code and the rest is the number: "100HU" is 100 and HU.
        // A number without a country gives null and fails too.
        Assert.All(fixedNumbers.Split(' '), pair =>
            Assert.Equal(pair[^2..], Countries.Find(int.Parse(pair[..^2]))?.Code)
        );
        Assert.Distinct(Countries.All.Select(country => country.Code));
    }

    [Fact]
    public void Every_picture_decodes_and_shows_something()
    {
        static bool IsBlank(byte[] bytes)
        {
            using var picture = SKBitmap.Decode(bytes);
            // A file that cannot be decoded counts as blank, as does one whose bytes are all zero.
            // Opaque black passes where the format has an alpha byte, since that is not zero.
            return picture is null || !picture.GetPixelSpan().ContainsAnyExcept((byte)0);
        }

        Assert.Empty(Files(".png", ".jpg").Where(file => IsBlank(file.Bytes)).Select(file => file.Name));
    }

    [Fact]
    public void Every_sound_is_audible_under_minus_six_decibels_and_free_of_a_click_at_its_ends()
    {
        Assert.All(Files(".wav"), file =>
        {
            var samples = MemoryMarshal.Cast<byte, short>(file.Bytes.AsSpan(WaveHeaderBytes)).ToArray();
            // Widened to int first, because Math.Abs throws for the lowest short, -32768.
            var peak = samples.Max(sample => Math.Abs((int)sample));
            // Full scale is 0 decibels, so the peak must lie between about 519 and 16423. Pure
            // silence gives negative infinity and fails.
            Assert.InRange(20 * Math.Log10(peak / 32768.0), -36, -6);

            // A clip starts and ends in silence, and a loop ends where it starts: either way its ends meet.
            var steepest = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max();
            // The step from the last sample to the first may not exceed the steepest step inside:
            // with 300 inside, ends of 10 and -250 differ by 260 and pass.
            Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, steepest);
        });
    }

    /// <summary>
    /// Reads lazily, one file at a time, and keeps a zip open while its entries are being taken.
    /// Extensions are compared with regard to case.
    /// </summary>
    static IEnumerable<(string Name, byte[] Bytes)> Files(params string[] extensions)
    {
        bool Wanted(string name) => extensions.Contains(Path.GetExtension(name));
        foreach (var file in Directory.GetFiles(Root, "*", SearchOption.AllDirectories).Where(Wanted))
            yield return (Path.GetRelativePath(Root, file), File.ReadAllBytes(file));

        foreach (var bundle in Directory.GetFiles(Root, "*.zip", SearchOption.AllDirectories))
        {
            using var zip = ZipFile.OpenRead(bundle);
            foreach (var entry in zip.Entries.Where(entry => Wanted(entry.Name)))
            {
                using var reader = new BinaryReader(entry.Open());
                // ReadBytes goes on until it has the full count or the stream ends, whereas a
                // single Read from a compressed stream may return less.
                yield return ($"{Path.GetFileName(bundle)}/{entry.FullName}", reader.ReadBytes((int)entry.Length));
            }
        }
    }
}
