namespace VelvetAce.Client.Slots;

/// <summary>Announces other players' jackpots in a slot scene, at once or after a delay. A lifetime of 0 is the usual one.</summary>
sealed class SlotJackpotPopupShower : Component
{
    /// <summary>Shows a "notification" push, if it is one for the slot scenes.</summary>
    public void OnNotification(DataObject push)
    {
        if (push.Text("ht") is not ("u" or "sl" or "a_ig" or "a"))
            return;
        var (message, delay, lifetime) = (NotificationText.Of(push), push.GetInt("delay"), push.GetInt("lt"));
        if (push.Text("sjp") == "1")
            showNotificationPopupSlotDetailedAfterDelay(
                message,
                PackedUserRecord.OfSlotJackpot(push.Text("sjp_info")),
                delay,
                lifetime
            );
        else
            showNotificationPopupTopAfterDelay(push.Text("type"), message, delay, lifetime);
    }

    public void showNotificationPopupTop(string tip, string message, bool stay, int lifetime) =>
        Toast.Top(tip, message, stay, lifetime);

    /// <summary>A delayed message never stays.</summary>
    public void showNotificationPopupTopAfterDelay(string tip, string message, int delay, int lifetime) =>
        After(delay, () => showNotificationPopupTop(tip, message, stay: false, lifetime));

    public void showNotificationPopupSlotDetailed(string message, PackedUserRecord winner, int lifetime)
    {
        Toast.Winner(message, new RowSlotJackpotNotification(winner), lifetime);
        Sound.PlayOneShotIfOn(Sound.SoundSlotJackpot);
    }

    public void showNotificationPopupSlotDetailedAfterDelay(
        string message,
        PackedUserRecord winner,
        int delay,
        int lifetime
    ) => After(delay, () => showNotificationPopupSlotDetailed(message, winner, lifetime));
}
