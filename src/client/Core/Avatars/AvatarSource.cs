namespace VelvetAce.Client.Core.Avatars;

/// <summary>Where a player's picture comes from.</summary>
abstract record AvatarSource
{
    /// <summary>A photo that the player uploaded to the photo store.</summary>
    public sealed record CustomPhoto(string Name) : AvatarSource;

    /// <summary>The player's picture on the social network.</summary>
    public sealed record SocialPicture(string Id) : AvatarSource;

    public sealed record BuiltInSprite(string Name) : AvatarSource
    {
        public string Resource => "avatars/" + Name;
    }

    /// <summary>The one rule of every view: an uploaded photo, else the social picture, else a built-in avatar.</summary>
    public static AvatarSource resolveAvatarSource(
        string? avatar,
        string? avatarCustom,
        string? fbid,
        string? fb_foto_gizli,
        string? gender
    )
    {
        if (!string.IsNullOrEmpty(avatarCustom))
            return new CustomPhoto(avatarCustom);
        if (string.IsNullOrEmpty(avatar) && fb_foto_gizli != "1" && fbid is not (null or "" or "0"))
            return new SocialPicture(fbid);

        var name = (avatar ?? "").Replace(".jpg", "").Replace(".png", "");
        return ResourceNames.IsPlain(name) ? new BuiltInSprite(name) : ByGender(gender);
    }

    public static BuiltInSprite ByGender(string? gender) => new(gender == "1" ? "avatar_male" : "avatar_female");
}
