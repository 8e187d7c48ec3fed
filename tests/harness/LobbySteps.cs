/*
 * Adds lobby steps to a test player, for opening the settings and for receiving messages the
 * server sends unasked.
 */
using VelvetAce.Client.Lobby;
using VelvetAce.Protocol;

namespace VelvetAce.Harness;

static class LobbySteps
{
    extension(TestPlayer player)
    {
        public LobbyManagement Lobby => player.Find<LobbyManagement>();

        public TestPlayer OpenSettings()
        {
            player.Click("ChipBar/Settings");
            player.UntilShows("ayar_ses");
            player.Wait(0.3);
            return player;
        }

        /// <summary>Has the server send something unasked, and plays until it has arrived.</summary>
        public void Receive(string command, DataObject? data = null)
        {
            // Sent from the server's side of the member, so the client needs the playing time
            // below to take it in.
            player.Member.Send(command, data);
            player.Wait(0.4);
        }
    }
}
