/*
 * Opens a player's profile from the table by handing the ID to ProfilePanel.
 */
using VelvetAce.Client.Social;
using VelvetAce.Client.Social.Profiles;

namespace VelvetAce.Client.Table;

sealed partial class GameManager : ISocialTable
{
    public static void openProfile(string userID) => ProfilePanel.Show(userID);
}
