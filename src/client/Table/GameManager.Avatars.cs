namespace VelvetAce.Client.Table;

// Reloading the seats' pictures, with checks against answers that come too late.
sealed partial class GameManager
{
    public Sprite?[] arraySeatUserTexture { get; } = new Sprite?[10];
    public float[] arraySeatLastPhotoRequestTime { get; } = new float[10];

    /// <summary>When the player last sat down, in clock ticks.</summary>
    public long avatarTimestamp { get; private set; }

    /// <summary>Asks for every seat's avatar, unless the player has sat down again since <paramref name="timestamp"/>.</summary>
    public IEnumerable<Wait> AvatarlariYenile(float delay, long timestamp, bool show_loader)
    {
        foreach (var avatar in SeatViews.Select(view => view.Find<AvatarView>()).OfType<AvatarView>())
        {
            avatar.Loader.reset();
            if (show_loader)
                avatar.Loader.showLoader();
        }
        yield return Wait.Seconds(delay);
        if (timestamp <= 0 || timestamp == avatarTimestamp)
            Send("oyuncu_avatarlar");
    }

    /// <param name="currentTime">The seat's entry in <see cref="arraySeatLastPhotoRequestTime"/> at the start, or 0.</param>
    public IEnumerable<Wait> DownloadPhoto(Picture img, string url, int SeatNo, float currentTime)
    {
        using var request = Stage.Web.GetPicture(url);
        yield return request;
        if (!request.Succeeded || (currentTime > 0 && currentTime != arraySeatLastPhotoRequestTime[SeatNo]))
            yield break;
        if (SeatNo > 0)
            arraySeatUserTexture[SeatNo] = request.Result;
        if (!img.IsDestroyed)
            img.Sprite = request.Result;
    }

    IEnumerable<Wait> avatarYenileDelayed(float delay)
    {
        yield return Wait.Seconds(delay);
        showAvatar(0, true);
    }
}
