namespace VelvetAce.Client.Lobby;

// What the lobby's frame calls in its features.
sealed partial class LobbyManagement { }
