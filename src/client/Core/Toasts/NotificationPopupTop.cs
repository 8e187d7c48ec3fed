namespace VelvetAce.Client.Core.Toasts;

/// <summary>The toast at the top of the screen, coloured by its kind.</summary>
sealed class NotificationPopupTop : ToastPopup
{
    readonly Icon glyph;
    readonly Icon closeMark;

    public NotificationPopupTop()
        : this(new ToastFrame()) { }

    NotificationPopupTop(ToastFrame frame)
        : base(frame, frame.Message, awayY: 60) => (glyph, closeMark) = (frame.Icon, AddCloseMark(frame));

    /// <param name="tip">"success", "warning", "danger", "info", "default" or "black".</param>
    public void setText(string tip, string message, bool stay)
    {
        setText(message, stay);
        if (Theme.ToastKind(tip) is not { } kind)
            return;
        Frame.Style = Theme.ToastBox(kind.Ground);
        (tmpNotification.Color, glyph.Glyph) = (kind.Ink, kind.Glyph);
        (glyph.Color, closeMark.Color) = (kind.Ink, kind.Ink.Faded(0.7f));
    }
}
