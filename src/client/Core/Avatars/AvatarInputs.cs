namespace VelvetAce.Client.Core.Avatars;

/// <summary>The five texts of a player record that decide the player's picture.</summary>
sealed record AvatarInputs(string? Avatar, string? Custom, string? SocialId, string? SocialHidden, string? Gender)
{
    public static AvatarInputs None { get; } = new("", "", "", "", "");

    /// <summary>The player's own, as the login stored them.</summary>
    public static AvatarInputs Own =>
        new(
            Prefs.GetString("kx_avatar"),
            Prefs.GetString("kx_avatar_custom"),
            Hub.FbID,
            Prefs.GetString("kx_fb_foto_gizli"),
            Hub.Gender.ToWire()
        );

    public AvatarSource Source => AvatarSource.resolveAvatarSource(Avatar, Custom, SocialId, SocialHidden, Gender);
}
