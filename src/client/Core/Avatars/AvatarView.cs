namespace VelvetAce.Client.Core.Avatars;

/// <summary>A player's picture on a rimmed disc, with a spinner while it downloads.</summary>
sealed class AvatarView : Node
{
    readonly Box rim;

    public AvatarView(float side, SocialPictureSize socialSize = SocialPictureSize.Row)
        : base("Avatar")
    {
        Size = new(side);
        var rimWidth = Math.Clamp(side / 26, 1.5f, 4);
        Add(new Box(Theme.AvatarGround).Stretched(0.5f));
        Picture = Add(new Picture { Fitting = PictureFit.Cover, Radius = BoxStyle.Round }.Sized(side - rimWidth));
        var busy = Add(
            new Box(new(Theme.Night.Faded(0.55f), BoxStyle.Round)) { new Spinner(side * 0.45f) }
                .Stretched()
                .Hidden()
        );
        rim = Add(new Box(new(Radius: BoxStyle.Round) { Stroke = Theme.GoldRim, StrokeWidth = rimWidth }).Stretched());
        Loader = Picture.Attach(new AvatarLoader { imgLoader = busy, SocialSize = socialSize });
    }

    public Picture Picture { get; }
    public AvatarLoader Loader { get; }

    /// <summary>Gold unless set; null draws none.</summary>
    public Brush? Rim
    {
        get => rim.Style.Stroke;
        set => rim.Style = rim.Style with { Stroke = value };
    }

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
