namespace VelvetAce.Client.Social.Friends;

static class BuddyMessages
{
    /// <summary>Sends an invitation, whose text is the room's name, or the notice of a friend request.</summary>
    public static void socialBuddyMessage(string buddyName, string text, string roomName = "") =>
        Hub.serverClient.SendBuddyMessage(
            buddyName,
            text,
            new()
            {
                ["senderID"] = Prefs.GetString("kx_uid"),
                // The device number logs this player in, so it stays here; the server fills in the sender's address.
                ["senderDeviceNo"] = "",
                ["roomName"] = roomName,
            }
        );
}
