namespace VelvetAce.Client.Lobby;

// What the lobby's frame calls in its features.
sealed partial class LobbyManagement
{
    partial void listChipPrices();

    /// <summary>Opens (1) or closes (0) the shop.</summary>
    partial void SatinAlmaEkraniAcKapat(int durum);

    partial void openProfile(string userID, int tip);

    partial void showPromotionCodeScreen();

    partial void ChristmasBonusCounter();
}
