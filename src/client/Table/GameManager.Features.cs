namespace VelvetAce.Client.Table;

// What the hand on the table asks of the controls round it.
sealed partial class GameManager
{
    public override void banCanvasGoster() { }

    public override void OnRoomJoinError(int code, string message) => ConnectingObj.Active = false;

    protected override void OnStart()
    {
        OdaBilgileriYukle();
        OyuncuBilgileriCek(0);
        ShowCurrentMoves();
        ShowTableActiveCards();
    }

    partial void SendSitRequest(int seat);

    partial void oyuncuKoltugaOturtVeDigerOyunculariGuncelle();

    partial void SitPopupAc();

    partial void SitPopupKapat(int tip);

    partial void ShowSittingError();

    partial void OpenBuyChipsCanvas();

    /// <summary>Writes <see cref="UserChipMiktar"/> wherever the table shows the balance.</summary>
    partial void ShowBalance();

    partial void ShowStandUpButton(bool show);

    partial void HideLeftMenu();

    partial void ShowChatButtons(bool show);

    partial void showActiveButtons();

    partial void hideActiveButtons();

    partial void showPassiveButtons();

    partial void hidePassiveButtons();

    partial void resetPassiveButtons();

    partial void fold();

    partial void check();

    partial void call();

    partial void checkFold();

    partial void callAny();

    partial void goToLobby();

    partial void LoadLobbyScene();

    partial void GoToSimilarSitnGoRoom();

    partial void levelUp(string YeniLevel);

    partial void MasaninKraliPopupGoster();

    partial void ShowJarAmount();

    partial void ShowBigJackpotAmount();

    /// <summary>Flies the jar, and for a royal flush starts the big jackpot's blast five seconds later.</summary>
    partial void PayJar(bool bigJackpotToo);

    /// <summary>Shows the winner's popup, from the packed "bigjackpot_info", and the small blast.</summary>
    partial void ShowBigJackpotWinner(string message, string packed);

    partial void StartSharedJackpot(int koltuk, int delay);

    partial void openProfile(string userID);

    partial void OpenGiftPanel(int seat);

    partial void EmojiSekmeGoster();

    /// <summary>Shows the gift panel's content in place of its spinner.</summary>
    partial void ShowGiftPanelContent();

    partial void instantiateGift(string GiftSrc, int sourceSeatNo, int targetSeatNo);

    partial void SendQuickChat(string phrase);
}
