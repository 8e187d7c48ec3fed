namespace VelvetAce.Client.Core.Avatars;

/// <summary>Applies the avatar rule to the picture it is attached to. Every load ends as loaded, whatever goes wrong.</summary>
sealed class AvatarLoader : Component
{
    const float TimeLimitSeconds = 10;

    WebRequest<Sprite>? download;

    // Counts the loads, so that a late answer cannot put one player's photo into another's recycled row.
    int attempt;
    bool skippedWhileHidden;

    public bool loading { get; private set; }
    public bool loaded { get; private set; }

    /// <summary>The spinner that shows while a picture is on its way.</summary>
    public Node? imgLoader { get; init; }

    /// <summary>The seat that it serves at a table.</summary>
    public int koltuk { get; set; }

    public AvatarInputs Inputs { get; private set; } = AvatarInputs.None;
    public SocialPictureSize SocialSize { get; set; } = SocialPictureSize.Portrait;

    /// <summary>It shows the player's own picture, which the hub keeps so that it is fetched once.</summary>
    public bool IsOwnPhoto { get; set; }

    /// <summary>It fetches a photo straight from its media address, without asking the store where it is.</summary>
    public bool SkipsLookup { get; set; }

    Picture img => (Picture)Node;

    /// <summary>Waits its turn in the lobby's or the table's queue. A loaded loader changes only after <see cref="reset"/>.</summary>
    public void populateInfo(AvatarInputs inputs)
    {
        if (loaded && inputs == Inputs)
            return;
        if (loading && inputs != Inputs)
            stopAllDownloads();
        Inputs = inputs;
        Hub.RoomScene?.addToAvatarQueue(this);
    }

    public void loadAvatarWithoutQueue(AvatarInputs inputs)
    {
        Inputs = inputs;
        loadAvatar();
    }

    public void loadAvatar()
    {
        if (loaded)
            return;
        stopAllDownloads();
        loading = true;
        Guarded(StartLoad);
    }

    /// <summary>Forgets the player and shows the spinner over a placeholder.</summary>
    public void showLoader()
    {
        Inputs = AvatarInputs.None;
        imgLoader?.Active = true;
        img.Show(AvatarSource.ByGender(Inputs.Gender).Resource);
    }

    public void setLoaded()
    {
        stopAllDownloads();
        loaded = true;
    }

    public void reset()
    {
        stopAllDownloads();
        loaded = false;
    }

    public void stopAllDownloads()
    {
        attempt++;
        download?.Cancel();
        CancelCalls();
        (loading, skippedWhileHidden) = (false, false);
        imgLoader?.Active = false;
    }

    public bool isAvatarSame(string? avatar, string? avatarCustom, string? fbid) =>
        (Inputs.Avatar, Inputs.Custom, Inputs.SocialId) == (avatar, avatarCustom, fbid);

    protected override void OnEnable()
    {
        if (!skippedWhileHidden)
            return;
        reset();
        loadAvatar();
    }

    protected override void OnDestroy() => stopAllDownloads();

    void StartLoad()
    {
        var thisAttempt = attempt;
        switch (Inputs.Source)
        {
            case AvatarSource.BuiltInSprite builtIn:
                Finish(
                    Stage.Sprites.Find(builtIn.Resource) ?? Stage.Sprites[AvatarSource.ByGender(Inputs.Gender).Resource]
                );
                break;
            case var _ when IsOwnPhoto && Hub.UserIMGTexture is { } kept:
                Finish(kept);
                break;
            case AvatarSource.SocialPicture social:
                DownloadPhoto(SocialSize.UrlFor(social.Id));
                break;
            case AvatarSource.CustomPhoto photo when SkipsLookup:
                DownloadPhoto(Service<IPhotoStore>().MediaUrl(photo.Name));
                break;
            case AvatarSource.CustomPhoto photo:
                Service<IPhotoStore>()
                    .FindDownloadUrl(photo.Name, url =>
                    {
                        if (attempt == thisAttempt)
                            Guarded(() => DownloadPhoto(url));
                    });
                break;
        }
    }

    void DownloadPhoto(string? url)
    {
        if (url is null || !Node.ActiveInHierarchy)
        {
            if (url is not null)
                Stage.Log.Info("seat is invisible. no download.");
            setLoaded();
            skippedWhileHidden = url is not null;
            return;
        }
        imgLoader?.Active = true;
        After(TimeLimitSeconds, () => Fail("The request timed out."));
        download = Stage.Web.GetPicture(url).Then(this, request => Guarded(() => OnDownloaded(request)));
    }

    // Whatever goes wrong, the load ends, or the queue would wait for it for good.
    void Guarded(Action step)
    {
        if (Stage.Guard(static step => step(), step))
            return;
        Stage.Log.Info($"{Node.Name} parent:{Node.Parent?.Name}");
        setLoaded();
    }

    void OnDownloaded(WebRequest<Sprite> request)
    {
        if (request.Result is not { } photo)
        {
            Fail(request.Error);
            return;
        }
        if (IsOwnPhoto)
            Hub.UserIMGTexture = photo;
        Finish(photo);
    }

    void Fail(string? error)
    {
        Stage.Log.Info("DownloadPhoto AvatarLoader 221 " + error);
        setLoaded();
    }

    void Finish(Sprite? sprite)
    {
        img.Sprite = sprite;
        setLoaded();
    }
}
