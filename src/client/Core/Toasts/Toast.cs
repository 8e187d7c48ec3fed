/*
 * Creates toasts and places them in the current scene's root by two routes. Show and Middle go
 * through Ordinary, which clears the previous such toast first, so the two replace each other. Top
 * and Winner go through AtTheTop, which stacks up to three in a shared TopLane.
 */
namespace VelvetAce.Client.Core.Toasts;

/// <summary>Shows toasts in the open scene, above its windows. A lifetime of 0 keeps the default.</summary>
static class Toast
{
    const int MostAtTheTop = 3;

    static Node Scene => Stage.Current.Scenes.Root;

    public static NotificationPopup Show(string message, bool stay = false)
    {
        // Ordinary has already added the toast to the scene when it is docked; a SceneController,
        // if the scene has one, then gets to place it.
        var toast = Ordinary(message, stay).Docked(Anchor.Bottom, y: ToastFrame.BottomGap);
        Scene.Find<SceneController>()?.PlaceToast(toast);
        return toast;
    }

    public static NotificationPopup Middle(string message, bool stay = false) => Ordinary(message, stay);

    public static NotificationPopupTop Top(string tip, string message, bool stay = false, int lifetime = 0)
    {
        var toast = new NotificationPopupTop();
        toast.setText(tip, message, stay);
        return AtTheTop(toast, lifetime);
    }

    public static NotificationPopupBJP Winner(string message, Node winnerRow, int lifetime = 0, bool stay = false)
    {
        var toast = new NotificationPopupBJP(winnerRow);
        toast.setText(message, stay);
        return AtTheTop(toast, lifetime);
    }

    /// <summary>Removes the bottom or middle toast at once.</summary>
    public static void Clear() => Scene.Children.OfType<NotificationPopup>().FirstOrDefault()?.Destroy();

    static NotificationPopup Ordinary(string message, bool stay)
    {
        Clear();
        var toast = new NotificationPopup();
        toast.setText(message, stay);
        return Scene.Add(toast);
    }

    static T AtTheTop<T>(T toast, int lifetime)
        where T : ToastPopup
    {
        // Zero or less leaves ToastPopup's 5 seconds in place.
        if (lifetime > 0)
            toast.expirationTime = lifetime;
        // The first top toast in a scene creates the lane, and later ones find it again.
        var lane = Scene.Find<TopLane>()
            ?? Scene.Add(new TopLane { Layer = Theme.ToastLayer }.Docked(Anchor.Top, y: 14));
        // A fourth toast removes the lane's first child, even one told to stay. A toast sliding
        // out still counts until it is destroyed.
        if (lane.Children.Count == MostAtTheTop)
            lane.Children[0].Destroy();
        return lane.Add(toast);
    }

    /// <summary>Keeps toasts that overlap in time from overlapping on screen.</summary>
    sealed class TopLane() : Column(Theme.SmallGap);
}
