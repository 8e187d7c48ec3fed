namespace VelvetAce.Client.Core.Avatars;

/// <summary>An avatar frame that loads its own picture, with a spinner while it downloads.</summary>
sealed class AvatarView : AvatarFrame
{
    public AvatarView(float side, SocialPictureSize socialSize = SocialPictureSize.Row)
        : base(side)
    {
        Name = "Avatar";
        var busy = Add(
            new Box(new(Theme.Night.Faded(0.55f), BoxStyle.Round)) { new Spinner(side * 0.45f) }
                .Stretched()
                .Hidden()
        );
        Loader = Picture.Attach(new AvatarLoader { imgLoader = busy, SocialSize = socialSize });
    }

    public AvatarLoader Loader { get; }

    /// <summary>Shows a player now, whoever was shown before. Showing the same one again downloads nothing.</summary>
    public void Show(AvatarInputs player)
    {
        if (IsShowing(player))
            return;
        Prepare(player, own: false);
        Loader.loadAvatarWithoutQueue(player);
    }

    /// <summary>The same, but a download waits its turn in the lobby's or the table's queue.</summary>
    public void Queue(AvatarInputs player)
    {
        if (player.Source is AvatarSource.BuiltInSprite || Hub.RoomScene is null)
            Show(player);
        else if (!IsShowing(player))
        {
            Prepare(player, own: false);
            Loader.populateInfo(player);
        }
    }

    /// <summary>Shows the player's own picture afresh; a photo comes from <see cref="MainConfig.UserIMGTexture"/> if it is there.</summary>
    public void ShowOwn(AvatarInputs? player = null)
    {
        player ??= AvatarInputs.Own;
        Prepare(player, own: true);
        Loader.loadAvatarWithoutQueue(player);
    }

    bool IsShowing(AvatarInputs player) => (Loader.loaded || Loader.loading) && Loader.Inputs == player;

    // The placeholder also stays when the download fails, so that the player before is never left on show.
    void Prepare(AvatarInputs player, bool own)
    {
        Loader.reset();
        Loader.IsOwnPhoto = own;
        Picture.Show(AvatarSource.ByGender(player.Gender).Resource);
    }
}
