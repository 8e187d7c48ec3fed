namespace VelvetAce.Client.Core;

/// <summary>What the lobby and the table have in common: the remaining connection screens and the avatar queue.</summary>
abstract class RoomSceneController : SceneController
{
    protected RoomSceneController()
    {
        avatarQueue = Attach(new AvatarQueue());
        Attach(new ReachabilityWatch(this));
    }

    public AvatarQueue avatarQueue { get; }

    /// <summary>Shows the progress of the start-up downloads.</summary>
    public BundleLoadingScreen BundleLoader =>
        field ??= Add(new BundleLoadingScreen().Docked(Anchor.Top, y: StatusTop));

    /// <summary>How far from the top the download progress and the connection banner cover least.</summary>
    protected virtual float StatusTop => 92;

    // A slow line brings both at once.
    float BannerTop => StatusTop + (BundleLoader.Active ? 40 : 0);

    /// <summary>Another of the room, table and dealer bundles has ended, so a table asks for its looks again.</summary>
    public virtual void OnTableLooksDownloaded() { }

    /// <summary>The gift bundle has arrived, so a table rebuilds its open gift or emoji list.</summary>
    public virtual void OnGiftsDownloaded() { }

    /// <summary>Starts over without a stored session, as the ban screen does when it is closed.</summary>
    public virtual void BackToLoginScreen()
    {
        ForgetOwnPicture();
        Prefs.DeleteAll();
        Server.Clear();
        Hub.SahneCagir(SceneNames.Boot);
    }

    // The social id goes too, or the next player on this device would wear this one's picture.
    protected static void ForgetOwnPicture() => (Hub.UserIMGTexture, Hub.FbID) = (null, "");

    public void addToAvatarQueue(AvatarLoader loader) => avatarQueue.Add(loader);

    /// <param name="tip">1 says that the game is reconnecting, anything else that the connection is slow.</param>
    public virtual void ReconnectingCanvas(bool status, int tip)
    {
        if (status)
            ReconnectBanner.Show(tip == 1 ? Lang.tryingtoreconnect : Lang.lowConnection, BannerTop);
        else
            ReconnectBanner.Hide();
    }

    public virtual void ShowKickCanvas() => MultipleSessions.Show();

    /// <summary>Shows the ban screen.</summary>
    public abstract void banCanvasGoster();

    public abstract void OnRoomJoinError(int code, string message);
}
