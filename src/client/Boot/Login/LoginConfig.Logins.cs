namespace VelvetAce.Client.Boot.Login;

// The answers that can open a session.
sealed partial class LoginConfig
{
    void ListenForLogins() =>
        Server
            .On("guestlogin", answer => OnDirectLogin(answer, LoginKind.Guest))
            .On("applelogin", answer => OnDirectLogin(answer, LoginKind.Apple))
            .On("googlelogin", answer => OnDirectLogin(answer, LoginKind.Google))
            .On("fblogin", answer => OnDirectLogin(answer, LoginKind.Social))
            .On("login_email", OnEmailLogin)
            .On("signup", OnSignup)
            .On("reset_password", OnPasswordReset)
            .On("phone_verification", OnPhoneVerified);

    void OnDirectLogin(DataObject answer, LoginKind kind)
    {
        if (ShowsHold(answer) || ShowsBan(answer))
            return;
        if (answer.Text("userno") == "")
        {
            Toast.Show(Lang.SignupNotificationAnErrorOccured);
            return;
        }
        LoginRecord.Store(answer, kind);
        GoOn();
    }

    void OnEmailLogin(DataObject answer)
    {
        if (answer.Text("sonuc") == "error")
        {
            LoginCanvas.Notice = Refusals.OfLogin(answer.Text("hatano"));
            return;
        }
        if (ShowsHold(answer) || ShowsBan(answer))
            return;
        if (answer.Text("Sifre_Flag") == "1")
        {
            ShowResetPasswordCanvas();
            return;
        }
        LoginRecord.Store(answer, LoginKind.Email);
        if (!ShowsPhoneCheck(answer))
            GoOn();
    }

    void OnSignup(DataObject answer)
    {
        if (answer.Text("sonuc") == "error")
        {
            ConnectingScreen.Active = PhoneVerificationCanvas.IsOpen = false;
            SignupCanvas.Notice = Refusals.OfSignup(answer.Text("hatano"));
            return;
        }
        if (answer.GetInt("else") != 1)
            LoginRecord.StoreSignup(answer);
        if (ShowsPhoneCheck(answer))
            return;
        Prefs.SetInt("kx_claim", 0);
        GoOn(joinLanguageTopic: false);
    }

    void OnPasswordReset(DataObject answer)
    {
        if (answer.Text("sonuc") == "error")
        {
            NewPasswordCanvas.Notice = Refusals.OfNewPassword(answer.Text("hatano"));
            return;
        }
        Hub.SetLanguage(answer.Text("kxdil"));
        if (ShowsBan(answer))
            return;
        LoginRecord.StoreAfterReset(answer);
        GoOn(joinLanguageTopic: false);
    }

    void OnPhoneVerified(DataObject answer)
    {
        if (answer.Text("sonuc") is not "success" and var refusal)
        {
            (ConnectingScreen.Active, PhoneVerificationCanvas.Notice) = (false, Refusals.OfPhone(refusal));
            return;
        }
        var bringsRecord = answer.GetInt("else") == 1;
        if (bringsRecord)
            LoginRecord.Store(answer, LoginKind.Email);
        GoOn(joinMemberTopic: bringsRecord, joinLanguageTopic: bringsRecord);
    }

    bool ShowsHold(DataObject answer)
    {
        var minutes = answer.GetInt("silinme_kalan_dakika");
        if (minutes >= 1)
            pnlReactivateAccount.Show(minutes);
        return minutes >= 1;
    }

    static bool ShowsBan(DataObject answer)
    {
        var reason = answer.Text("ban_reason");
        if (answer.Text("userban") == "1")
            banCanvasGoster(answer.Text("userban_dumo_id"), answer.GetInt("userban_kalan_dakika"), false, reason);
        else if (answer.Text("deviceban") == "1")
            banCanvasGoster("", 0, true, reason);
        else
            return false;
        return true;
    }

    static void banCanvasGoster(string userban_dumo_id, int remainingMinutes, bool deviceBan, string reason)
    {
        var screen = BanScreen.Show();
        if (deviceBan)
            screen.deviceBan();
        else if (userban_dumo_id is not ("" or "0"))
            screen.addDumoID(userban_dumo_id, remainingMinutes);
        screen.addBanReason(reason);
    }

    bool ShowsPhoneCheck(DataObject answer)
    {
        if (answer.GetInt("esoz") != 1)
            return false;
        SmsUyeNo = answer.Text("userno");
        NewPasswordCanvas.IsOpen = false;
        PhoneVerificationAc(true);
        return true;
    }

    /// <summary>Leaves with the stored session, for the lobby or for the first chips.</summary>
    void GoOn(bool joinMemberTopic = true, bool joinLanguageTopic = true)
    {
        (ConnectingScreen.Active, Server.Listening) = (true, false);
        if (Hub.isPushInitialized && joinMemberTopic)
            Guard(() => Hub.SubscribeToTopic(Hub.UyeNo));
        if (Hub.isPushInitialized && joinLanguageTopic)
            Guard(Hub.SubscribeToLanguageTopic);
        if (Prefs.GetInt("kx_claim") != 1)
        {
            Hub.SahneCagir(SceneNames.Claim);
            return;
        }
        Hub.serverClient.InitBuddyList();
        Hub.serverClient.JoinRoom(RoomNames.Lobby);
    }
}
