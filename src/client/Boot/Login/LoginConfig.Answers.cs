namespace VelvetAce.Client.Boot.Login;

// The answers that open no session.
sealed partial class LoginConfig
{
    void ListenForOtherAnswers() =>
        Server
            .On("forgotpass", OnForgotPassword)
            .On("phone_verification_check", OnPhoneChecked)
            .On("reactivate_deleted_account", OnReactivation)
            .On("login_settings", OnLoginSettings)
            .On("sunucu_ayarlar", OnServerSettings)
            .On("under_maintenance", push => showCanvasOffline(push.Text("m") == "1"))
            .On("local_letter", inbox.Receive);

    void OnForgotPassword(DataObject answer)
    {
        if (answer.Text("sonuc") is not "1" and var refusal)
            ForgotPasswordCanvas.Ask(Refusals.OfForgotPassword(refusal));
        else
            ForgotPasswordCanvas.ShowSent();
    }

    void OnPhoneChecked(DataObject answer)
    {
        if (answer.Text("sonuc") is not "success" and var refusal)
            PhoneVerificationCanvas.Notice = Refusals.OfPhone(refusal);
        else
            SendPhoneVerificationRequestReal();
    }

    void OnReactivation(DataObject answer)
    {
        var succeeded = answer.Text("sonuc") == "success";
        if (succeeded)
            pnlReactivateAccount.Close();
        Toast.Show(succeeded ? Lang.YourAccountReactivated : Lang.SignupNotificationAnErrorOccured);
    }

    void OnLoginSettings(DataObject answer)
    {
        (FacebookLoginIsClosed, FacebookPreviousAccountCount) = (
            answer.GetInt("fb_login_kapali"),
            answer.GetInt("fb_palc")
        );
        if (FacebookPreviousAccountCount > 0)
            pnlPreviousFacebookAccounts.List.Show(
                Enumerable
                    .Range(1, FacebookPreviousAccountCount)
                    .Select(number => answer.GetStrings($"fb_row{number}"))
                    .OfType<string[]>()
            );
    }

    void OnServerSettings(DataObject answer)
    {
        ways.OffersGuestLogin = answer.GetInt("gle") > 0;
        Prefs.SetString("ClaimAmount", answer.Text("claim"));
    }
}
