/*
 * Checks what the server offers over HTTP: bundles and their version manifest, players' photos and
 * the app token. Each test has a temporary content folder, which is created before the constructor
 * passes it to the in-memory TestServer. Bake writes a bundle there while the server is running,
 * and Manifest fetches and unpacks the version list as it stands at that moment. Tests compare two
 * manifests or look at the status codes of single requests.
 */
using System.IO.Compression;
using System.Net;
using System.Text.Json;
using SkiaSharp;
using VelvetAce.Harness;
using VelvetAce.Server.Web;

namespace VelvetAce.Tests.Server.Core;

public sealed class WebTests : IDisposable
{
    static readonly byte[] Png = HttpShellTests.Encode(400, 400, SKEncodedImageFormat.Png);

    readonly DirectoryInfo content = Directory.CreateTempSubdirectory();
    readonly TestServer server;

    public WebTests() => server = new TestServer(contentFolder: content.FullName);

    public void Dispose()
    {
        content.Delete(recursive: true);
        server.Dispose();
    }

    [Fact]
    public async Task A_bundles_version_changes_with_its_content_and_only_then()
    {
        Bake("bundles/tablebundles.zip", "green felt");
        Bake("bundles/croupiers.zip", "dealer");
        var before = await Manifest();

        Bake("bundles/tablebundles.zip", "red felt");
        // The same content is written again as a new file, so a version taken from the file's date
        // would change here and fail the test.
        Bake("bundles/croupiers.zip", "dealer");
        var after = await Manifest();

        // Kinds for which nothing was baked are listed too, in this order.
        Assert.Equal(["Rooms", "Tables", "Avatars", "Flags", "Croupiers", "Gifts"], after.Keys);
        Assert.Equal(["Tables"], after.Keys.Where(kind => uint.Parse(after[kind]) != uint.Parse(before[kind])));
    }

    [Fact]
    public async Task A_damaged_bundle_is_left_out_of_the_manifest_and_logged()
    {
        Bake("bundles/croupiers.zip", "dealer");
        // Bake has to come first here, as it creates the bundles folder that this write needs.
        File.WriteAllText(Path.Combine(content.FullName, "bundles/tablebundles.zip"), "not a zip");

        var manifest = await Manifest();

        Assert.Equal(["Rooms", "Avatars", "Flags", "Croupiers", "Gifts"], manifest.Keys);
        Assert.Contains(server.Host.Log, line => line.Contains("tablebundles"));
    }

    [Theory]
    [InlineData("/poker/ios/croupiers", HttpStatusCode.OK)]
    [InlineData("/poker/android/..%2Fsecret", HttpStatusCode.NotFound)]
    [InlineData("/poker/android/*", HttpStatusCode.NotFound)]
    [InlineData("/poker/android/%00", HttpStatusCode.NotFound)]
    [InlineData("/poker/android", HttpStatusCode.NotFound)]
    public async Task Only_baked_bundles_are_served(string path, HttpStatusCode expected)
    {
        Bake("bundles/croupiers.zip", "dealer");
        // Lies one folder above the bundles, just where "..%2Fsecret" would lead if the path were
        // followed. A 404 therefore shows a refusal and not a missing file.
        Bake("secret.zip", "secret");

        Assert.Equal(expected, (await server.Http.GetAsync(path)).StatusCode);
    }

    [Fact]
    public async Task A_vip_writes_only_their_own_photo_and_anyone_reads_it()
    {
        var (ann, bob) = (server.NewPlayer(), server.NewPlayer());
        var address = $"/store/photos/zirovurerazuze%2F{PhotoStore.NameOf(ann.Member)}";
        // The device is sent as the bearer token. It is set as a default header of the shared
        // client, so it stays on later requests until the next Put.
        async Task<HttpStatusCode> Put(string device, byte[] body)
        {
            server.Http.DefaultRequestHeaders.Authorization = new("Bearer", device);
            return (await server.Http.PutAsync(address, new ByteArrayContent(body))).StatusCode;
        }

        Assert.Equal(HttpStatusCode.Forbidden, await Put(ann.Device, Png));
        // Both become VIPs after Ann's first refusal. From here on, Bob's refusal is due to the
        // photo being Ann's and not to his level.
        foreach (var member in new[] { ann.Member, bob.Member })
            (member.VipLevel, member.VipUntil) = (1, server.Core.Now.AddDays(1));
        Assert.Equal(HttpStatusCode.Forbidden, await Put(bob.Device, Png));
        Assert.Equal(HttpStatusCode.Unauthorized, await Put(ann.Member.BuddyName, Png));
        // Cuts off the last 12 bytes, which are the closing chunk of a PNG, so the picture begins
        // properly but is incomplete. The 404 that follows shows that none of the refused uploads
        // was stored.
        Assert.Equal(HttpStatusCode.UnsupportedMediaType, await Put(ann.Device, Png[..^12]));
        Assert.Equal(HttpStatusCode.NotFound, (await server.Http.GetAsync(address)).StatusCode);

        Assert.Equal(HttpStatusCode.OK, await Put(ann.Device, Png));
        Assert.Equal(Png, await server.Http.GetByteArrayAsync($"{address}?alt=media"));
    }

    /// <summary>
    /// Splitting at the quotes gives the value of the first JSON pair as piece 3, counted from 0:
    /// {"a":"b"} falls into {, a, :, b and }. A pair put before the token would shift it and break
    /// a reader that counts this way.
    /// </summary>
    [Fact]
    public async Task The_app_token_is_the_fourth_piece_between_quotes() =>
        Assert.Matches(
            "^[0-9a-f]{32}$",
            (await server.Http.GetStringAsync("/oauth/access_token?client_id=1")).Split('"')[3]
        );

    void Bake(string path, string text)
    {
        content.CreateSubdirectory("bundles");
        // Create replaces an earlier bundle at the same path. The writer is declared last and so
        // disposed first, which puts the text into the entry before the archive is completed and
        // its file closed.
        using var zip = new ZipArchive(File.Create(Path.Combine(content.FullName, path)), ZipArchiveMode.Create);
        using var entry = new StreamWriter(zip.CreateEntry("picture").Open());
        entry.Write(text);
    }

    async Task<Dictionary<string, string>> Manifest()
    {
        // The version list comes as a zip with one JSON entry inside, mapping each kind to its
        // version. A missing entry ends the test with an exception.
        using var zip = new ZipArchive(await server.Http.GetStreamAsync("/poker/android/version"));
        return JsonSerializer.Deserialize<Dictionary<string, string>>(
            zip.GetEntry("assets/resources/bundle_versions.json")!.Open()
        )!;
    }
}
