namespace VelvetAce.Client.Social.Friends;

/// <summary>What a friend's row asks of the open scene: the lobby or the table.</summary>
interface IFriendActions
{
    void LoadRoom(string roomID);

    void BuddyChat(BuddyRow friend);
}
