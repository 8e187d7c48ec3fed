/*
 * Sends daily gifts, shares the player's referral code and looks up members by code.
 * ConnectReferrals wires the panel's buttons and the two replies, and needs FriendsCanvas to
 * exist. A gift or a search only sends a request, and its outcome is handled later in OnGiftSent
 * or OnMemberFound.
 */
using VelvetAce.Client.Social.Friends;

namespace VelvetAce.Client.Lobby;

// Daily gifts, the player's referral code, and finding a member by theirs.
sealed partial class LobbyManagement
{
    public void SendDailyGift(string userID)
    {
        sendGift(userID);
        soundOpen();
    }

    static void sendGift(string friendID) => Send("send_daily_gift", new() { ["uye_id"] = friendID });

    void ConnectReferrals()
    {
        var panel = FriendsCanvas.panelReferrals;
        (panel.btnCopy.Clicked, panel.btnShare.Clicked) = (copyReferralCode, ShareSomething);
        (panel.btnRedeem.Clicked, panel.btnSearchReference.Clicked) = (sendCodeRedeem, SearchFriendReference);
        // Shown again on either event, because the card mixes translated words with the player's
        // own code and bonus.
        TextsLoading += ShowReferralCode;
        OwnInfoArrived += _ => ShowReferralCode();
        Server.On("send_daily_gift", OnGiftSent).On("rka", OnMemberFound);
    }

    void ShowReferralCode() =>
        FriendsCanvas.panelReferrals.Show(ReferalCode, ReferralBonusAmount, ReferralCodeNotReady);

    void showFriendsReferrals()
    {
        if (TryOpenTab(FriendsTab.Referrals))
            clearAvatarQueue();
    }

    void OnGiftSent(DataObject reply)
    {
        // An empty "sonuc" is the success here, unlike in OnMemberFound, where it means that
        // nobody was found.
        if (reply.GetString("sonuc") != "")
        {
            Stage.Log.Info("Daily gift failed. " + reply.Text("hatano"));
            return;
        }
        Sound.PlayIfOn(Sound.SoundLuckyBonusCoinsDrop);
        // Asks directly, since listFriendsGifts would stop at a tab that is already open.
        if (FriendsCanvas.Shows(FriendsTab.Gifts))
            RequestGiftList();
    }

    void copyReferralCode()
    {
        // A text here is the reason that there is no code yet, and it is shown in place of
        // copying.
        if (ReferralCodeNotReady != "")
        {
            showNotificationPopup(ReferralCodeNotReady);
            return;
        }
        Functions.CopyToClipboard(ReferalCode);
        showNotificationPopup(Lang.FriendsReferNotificationCopied);
        soundOpen();
    }

    void SearchFriendReference()
    {
        var code = FriendsCanvas.panelReferrals.tmpSearchFriendReference.Text;
        // Checked before the empty code, so an empty search uses up the shared second as well.
        if (!MaySearch())
            return;
        if (code == "")
            showNotificationPopup(Lang.EnterReferralCodeToSearch);
        else
            Send("rka", new() { ["r"] = code });
    }

    void OnMemberFound(DataObject reply)
    {
        // On success "sonuc" carries the ID of the member found.
        if (reply.Text("sonuc") == "")
            showNotificationPopup(Lang.ReferralCodeNotFount);
        else
            openProfile(reply.Text("sonuc"));
    }
}
