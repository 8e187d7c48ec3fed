namespace VelvetAce.Client.Core.Toasts;

/// <summary>The ordinary toast, at the bottom or in the middle of the screen.</summary>
sealed class NotificationPopup : ToastPopup
{
    public NotificationPopup()
        : this(new ToastFrame()) { }

    NotificationPopup(ToastFrame frame)
        : base(frame, frame.Message, awayY: -60)
    {
        (Tag, Layer) = (nameof(NotificationPopup), Theme.ToastLayer);
        AddCloseMark(frame);
    }
}
