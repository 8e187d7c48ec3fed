using System.Security.Cryptography;

namespace VelvetAce.Server.Web;

/// <summary>Stands in for the social network's app token and profile pictures.</summary>
sealed class SocialPictures : Feature
{
    // Pictures are public, so the token grants nothing; clients only expect to be given one.
    readonly string appToken = RandomNumberGenerator.GetHexString(32, lowercase: true);

    protected internal override void Start()
    {
        Route(HttpMethod.Get, "/oauth/access_token", _ =>
            WebReply.Json(new { access_token = appToken, token_type = "bearer" })
        );
        Route(HttpMethod.Get, "/{id}/picture", call => WebReply.File(PictureOf(call.Segments["id"]), "image/png"));
    }

    /// <summary>Always the same one of the numbered avatars, and of the member's gender where that is known.</summary>
    string PictureOf(string socialId)
    {
        var isMale =
            Members.Query("SELECT id FROM members WHERE social_id = @socialId", new { socialId })
            is [{ Gender: 1 }, ..];
        var number = 2 * (socialId.Sum(letter => letter) % (MemberStore.AvatarCount / 2)) + (isMale ? 1 : 2);
        return Path.Combine(Server.Options.ContentFolder, "sprites", "avatars", $"avatar_{number}.png");
    }
}
