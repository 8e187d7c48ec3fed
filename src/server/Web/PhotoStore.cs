using System.Buffers.Binary;
using System.Net;

namespace VelvetAce.Server.Web;

/// <summary>Stands in for the cloud file store: one photo for each member, which anyone may read.</summary>
sealed class PhotoStore : Feature
{
    const string Folder = "zirovurerazuze/";
    const string Address = "/store/{bucket}/{object}";
    const int MaxSide = 2048;

    // The signature, then the length and the name of the header chunk, which holds width and height.
    static ReadOnlySpan<byte> PngStart =>
        [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52];

    /// <summary>What goes into <see cref="Member.Photo"/> once the member has uploaded one.</summary>
    public static string NameOf(Member member) => $"{member.PublicId}.png";

    public bool Has(Member member) =>
        Db.One<bool>("SELECT 1 FROM photos WHERE name = @name", new { name = NameOf(member) });

    public void Remove(Member member) =>
        Db.Execute("DELETE FROM photos WHERE name = @name", new { name = NameOf(member) });

    /// <summary>False for anything but a PNG of a size that other players' clients can afford to decode.</summary>
    public bool TrySave(Member member, byte[] png)
    {
        bool Fits(int offset) =>
            BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(PngStart.Length + offset)) is > 0 and <= MaxSide;

        if (
            png.Length < PngStart.Length + 2 * sizeof(int)
            || !png.AsSpan().StartsWith(PngStart)
            || !Fits(0)
            || !Fits(sizeof(int))
        )
            return false;
        Db.Execute("INSERT OR REPLACE INTO photos VALUES (@name, @png)", new { name = NameOf(member), png });
        return true;
    }

    protected internal override void Start()
    {
        Route(HttpMethod.Get, Address, Download);
        Route(HttpMethod.Put, Address, Upload);
    }

    WebReply Download(WebCall call)
    {
        var name = PhotoName(call);
        var png = Db.One<byte[]>("SELECT png FROM photos WHERE name = @name", new { name });
        return png is null ? WebReply.NotFound : WebReply.Bytes(png, "image/png");
    }

    WebReply Upload(WebCall call)
    {
        if (Sessions.Of(call)?.Member is not { } member)
            return WebReply.Empty(HttpStatusCode.Unauthorized);
        if (PhotoName(call) != NameOf(member) || member.Vip == 0 || member.IsPhotoBanned)
            return WebReply.Empty(HttpStatusCode.Forbidden);
        return WebReply.Empty(TrySave(member, call.Body) ? HttpStatusCode.OK : HttpStatusCode.UnsupportedMediaType);
    }

    static string? PhotoName(WebCall call)
    {
        var path = call.Segments["object"].TrimStart('/');
        return path.StartsWith(Folder, StringComparison.Ordinal) ? path[Folder.Length..] : null;
    }
}
