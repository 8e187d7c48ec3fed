namespace VelvetAce.Client.Lobby;

// The player's referral code, and sharing it.
sealed partial class LobbyManagement
{
    public string ReferalCode { get; private set; } = "";

    /// <summary>Formatted, for the "{chip}" of the referral texts.</summary>
    public string ReferralBonusAmount { get; private set; } = "{chips}";

    /// <summary>The server's reason why the code cannot be shared yet, or empty.</summary>
    public string ReferralCodeNotReady { get; private set; } = "";

    public void ShareSomething()
    {
        Sound.PanelOpened();
        if (ReferralCodeNotReady != "")
            showNotificationPopup(ReferralCodeNotReady);
        else
            Service<IShareSheet>().Share(Lang.ShareText.Replace("_REFERANS_", ReferalCode) + ReferalCode);
    }

    void ApplyReferral(DataObject reply)
    {
        ReferalCode = reply.Text("referral_code");
        ReferralBonusAmount = Functions.currencyFormatter(reply.Chips("referral_bonus_amount"));
        ReferralCodeNotReady = reply.Text("rcnr");
    }
}
