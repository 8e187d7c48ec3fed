using VelvetAce.Client.Social.Chat;
using VelvetAce.Client.Social.Profiles;

namespace VelvetAce.Client.Lobby;

sealed partial class LobbyManagement
{
    static void openProfile(string userID) => ProfilePanel.Show(userID);

    [LobbyFeature]
    void AddProfiles()
    {
        ListeningChanged += listening =>
        {
            if (!listening)
                ProfilePanel.AbandonAll();
        };
        SwitchesArrived += PrivateMessageConfig_Empty.ShowIfAsked;
    }
}
