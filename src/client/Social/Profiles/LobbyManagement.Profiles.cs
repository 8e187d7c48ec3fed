/*
 * Opens profiles in the lobby, switching off the profile bar's particle first, and calls
 * ProfilePanel.AbandonAll when ListeningChanged reports false.
 */
using VelvetAce.Client.Social.Chat;
using VelvetAce.Client.Social.Profiles;

namespace VelvetAce.Client.Lobby;

sealed partial class LobbyManagement
{
    void openProfile(string userID)
    {
        ProfileLeftBar.ProfileParticle.Active = false;
        ProfilePanel.Show(userID);
    }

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
