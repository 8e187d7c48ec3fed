/*
 * Ends the player's session in three ways. Exit goes through ExitPopup to cikisOnayla, which
 * disconnects and quits. Logout first asks the server, and LogOut runs when OnLogoutStatus reads a
 * permission of 1. Deleting the account is confirmed in a popup, and a successful reply goes on
 * into the same logout request, so the permission check applies there too.
 */
namespace VelvetAce.Client.Lobby;

// The ways out that the player chooses: exit, logout and deleting the account.
sealed partial class LobbyManagement
{
    /// <summary>
    /// Fills "{days}" in the confirmation text and sets no waiting time itself.
    /// </summary>
    const string DaysOnHold = "7";

    public void ExitPopupAcKapat(bool durum)
    {
        if (durum)
        {
            soundOpen();
            new ExitPopup(cikisOnayla) { Closed = soundClose }.Open();
        }
        else
            Stage.Find<ExitPopup>()?.Close();
    }

    /// <summary>Exit confirmed.</summary>
    public void cikisOnayla()
    {
        Hub.serverClient.Disconnect();
        Stage.Host.Quit();
    }

    /// <summary>
    /// The answer comes back under a slightly different name, "logout_status".
    /// </summary>
    public void OnLogout() => Send("logoutstatus");

    public void DeleteAccountConfirm()
    {
        soundOpen();
        new MessagePopup(
            Lang.SettingsDeleteAccount,
            Lang.SettingsDeleteAccountDescription.Replace("{days}", DaysOnHold),
            new Staged("Art/Warning", light: Theme.Bad),
            new Button("Cancel", Lang.Cancel, Theme.Quiet, soundClose) { Silent = true },
            new Button("Delete", Lang.SettingsDeleteAccount, Theme.Danger, DeleteAccount) { Silent = true }
        )
        {
            Name = "pnlDeleteAccount",
        }.Open();
    }

    public void DeleteAccount()
    {
        soundOpen();
        Send("delete_account");
    }

    /// <summary>
    /// Goes back to Boot without asking the server, and deletes all preferences, where LogOut wipes
    /// them through WipePreferencesKeepingSlots.
    /// </summary>
    public override void BackToLoginScreen()
    {
        Stage.Log.Info("TEST,CALL LOGIN");
        ForgetOwnPicture();
        Prefs.DeleteAll();
        RemoveEventListener();
        Hub.SahneCagir(SceneNames.Boot);
    }

    [LobbyFeature]
    void AddWaysOut()
    {
        Server.On("logout_status", OnLogoutStatus).On("delete_account", OnAccountDeleted);
        Stage.Closing += cikisOnayla;
        // Without this, Stage.Closing would go on calling a destroyed lobby.
        WhenDestroyed(() => Stage.Closing -= cikisOnayla);
    }

    void OnAccountDeleted(DataObject reply)
    {
        if (reply.Text("sonuc") == "success")
            OnLogout();
        else
            showNotificationPopup(Lang.SignupNotificationAnErrorOccured);
    }

    void OnLogoutStatus(DataObject reply)
    {
        var permission = reply.GetInt("logoutpermission");
        Stage.Log.Info($"LOGOUT PERMISSION: {permission}");
        if (permission == 1)
            LogOut();
        else
            showNotificationPopupMiddle(reply.Text("msg"));
    }

    void LogOut()
    {
        ForgetOwnPicture();
        // GoogleLogin is not cleared here, because the test further down still needs it to decide
        // on the Google sign-out.
        Hub.GuestLogin = Hub.EmailLogin = Hub.AppleLogin = false;
        foreach (var topic in new[] { Hub.UyeNo, "en", "tr" })
            Hub.UnSubscribeFromTopic(topic);
        Hub.serverClient.Disconnect();
        Hub.WipePreferencesKeepingSlots();
        if (Hub.GoogleLogin)
        {
            Hub.GoogleLogin = false;
            Stage.Web.ClearBundleCache();
            Service<IGoogleSignIn>().SignOut();
        }

        RemoveEventListener();
        Hub.SahneCagir(SceneNames.Boot);
    }
}
