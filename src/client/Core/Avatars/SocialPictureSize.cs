namespace VelvetAce.Client.Core.Avatars;

/// <summary>The sizes in which the social network serves pictures, in pixels.</summary>
enum SocialPictureSize
{
    Chat = 100,
    Row = 124,
    PlayerList = 128,
    Portrait = 256,
    Enlarged = 512,
}

static class SocialPictureAddress
{
    /// <summary>Some sizes carry the app token, so never log the result.</summary>
    public static string UrlFor(this SocialPictureSize size, string socialId)
    {
        var url = $"{Hub.Settings.SocialUrl}/{WebAddress.Segment(socialId)}/picture?width={size:D}&height={size:D}";
        return size is SocialPictureSize.Row or SocialPictureSize.Portrait
            ? $"{url}&access_token={Uri.EscapeDataString(Hub.FacebookAppAccessToken)}"
            : url;
    }
}
