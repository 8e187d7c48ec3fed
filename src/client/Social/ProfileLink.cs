using VelvetAce.Client.Social.Profiles;

namespace VelvetAce.Client.Social;

/// <summary>A player's picture in a row or on the podium. A click opens the profile of whoever it shows now.</summary>
sealed class ProfileLink : Pressable
{
    public ProfileLink(float side, string name = "rowAvatar")
        : base(name, new AvatarView(side)) => (Size, Lift, Silent) = (new(side), 2, true);

    public AvatarView Avatar => (AvatarView)Content;

    /// <param name="userID">Null for someone who has no profile.</param>
    /// <param name="queued">A download waits its turn in the scene's queue, as the rows of a long list do.</param>
    public void Show(string? userID, AvatarInputs picture, bool queued = false)
    {
        Clicked = userID is null ? null : () => ProfilePanel.Show(userID);
        if (queued)
            Avatar.Queue(picture);
        else
            Avatar.Show(picture);
    }

    // A new photo keeps the old one's name, so the next showing must fetch it again.
    protected override void OnDisable()
    {
        base.OnDisable();
        if (Avatar.Loader is { loaded: true, Inputs.Source: AvatarSource.CustomPhoto })
            Avatar.Loader.reset();
    }
}
