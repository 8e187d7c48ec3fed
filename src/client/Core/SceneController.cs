namespace VelvetAce.Client.Core;

/// <summary>The top node of a scene, which holds its logic. Mark the subclass with <see cref="SceneAttribute"/>.</summary>
abstract class SceneController : Node
{
    /// <summary>This controller's server listeners; they end with the scene.</summary>
    protected ServerListeners Server => Hub.ListenersOf(this);

    public virtual void showCanvasOffline(bool show) => Offline.Toggle(show);

    public virtual void showCanvasServerConnectionFail() => Offline.Show().showServerConnectionError();

    /// <summary>Puts a bottom toast where it covers nothing that the player needs.</summary>
    public virtual void PlaceToast(NotificationPopup toast) { }

    protected static void Send(string command, DataObject? data = null) => Hub.Send(command, data);
}
