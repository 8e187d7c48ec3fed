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

    public void addToAvatarQueue(AvatarLoader loader) => avatarQueue.Add(loader);

    /// <param name="tip">1 says that the game is reconnecting, anything else that the connection is slow.</param>
    public virtual void ReconnectingCanvas(bool status, int tip)
    {
        if (status)
            ReconnectBanner.Show(tip == 1 ? Lang.tryingtoreconnect : Lang.lowConnection);
        else
            ReconnectBanner.Hide();
    }

    public virtual void ShowKickCanvas() => MultipleSessions.Show();

    /// <summary>Shows the ban screen.</summary>
    public abstract void banCanvasGoster();

    public abstract void OnRoomJoinError(int code, string message);
}
