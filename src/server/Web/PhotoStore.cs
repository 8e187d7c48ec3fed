using System.Net;

namespace VelvetAce.Server.Web;

/// <summary>Stands in for the cloud file store: one photo for each member, which anyone may read.</summary>
sealed class PhotoStore : Feature
{
    const string Folder = "zirovurerazuze/";
    const string Address = "/store/{bucket}/{object}";
    const int MaxSide = 2048;

    /// <summary>What goes into <see cref="Member.Photo"/> once the member has uploaded one.</summary>
    public static string NameOf(Member member) => $"{member.PublicId}.png";

    public bool Has(Member member) =>
        Db.One<bool>("SELECT 1 FROM photos WHERE name = @name", new { name = NameOf(member) });

    public void Remove(Member member) =>
        Db.Execute("DELETE FROM photos WHERE name = @name", new { name = NameOf(member) });

    /// <summary>False for anything but a whole PNG of a size that other players' clients can afford to decode.</summary>
    public bool TrySave(Member member, byte[] png)
    {
        if (!IsPhoto(png))
            return false;
        Save(member, png);
        return true;
    }

    protected internal override void Start()
    {
        Route(HttpMethod.Get, Address, Download);
        Route(
            HttpMethod.Put,
            Address,
            Upload,
            new()
            {
                MaxBodyBytes = WebCall.MaxBodyBytes,
                Admit = call => Uploader(call).Refusal,
                IsBody = IsPhoto,
            }
        );
    }

    static bool IsPhoto(byte[] png) => PngCheck.IsWhole(png, MaxSide);

    void Save(Member member, byte[] png) =>
        Db.Execute("INSERT OR REPLACE INTO photos VALUES (@name, @png)", new { name = NameOf(member), png });

    WebReply Download(WebCall call)
    {
        var name = PhotoName(call);
        var png = Db.One<byte[]>("SELECT png FROM photos WHERE name = @name", new { name });
        return png is null ? WebReply.NotFound : WebReply.Bytes(png, "image/png");
    }

    // The body has been decoded beside the server's thread by then.
    WebReply Upload(WebCall call)
    {
        var (member, refusal) = Uploader(call);
        if (member is null)
            return refusal!;
        Save(member, call.Body);
        return WebReply.Empty(HttpStatusCode.OK);
    }

    /// <summary>The member whose own photo this address is, or the answer for anyone else.</summary>
    (Member? Member, WebReply? Refusal) Uploader(WebCall call)
    {
        if (Sessions.Of(call)?.Member is not { } member)
            return (null, WebReply.Empty(HttpStatusCode.Unauthorized));
        if (PhotoName(call) != NameOf(member) || member.Vip == 0 || member.IsPhotoBanned)
            return (null, WebReply.Empty(HttpStatusCode.Forbidden));
        return (member, null);
    }

    static string? PhotoName(WebCall call)
    {
        var path = call.Segments["object"].TrimStart('/');
        return path.StartsWith(Folder, StringComparison.Ordinal) ? path[Folder.Length..] : null;
    }
}
