namespace VelvetAce.Client.Boot.Login;

// The guest login and the four e-mail forms.
sealed partial class LoginConfig
{
    public void EnterAsGuest()
    {
        SendRequest("guestlogin", [], "lang", "deviceno", "ipadress", "flag", "iosvi", "p");
        Sound.PanelOpened();
    }

    public void LoginWithEmail(bool durum) => Switch(LoginCanvas, durum);

    public void SignupCanvasAc(bool durum) => Switch(SignupCanvas, durum);

    public void ForgotPasswordAc(bool durum)
    {
        if (!durum)
        {
            ForgotPasswordCanvas.Reset();
            LoginCanvas.LoginEmailText.Text = LoginCanvas.LoginPasswordText.Text = LoginCanvas.Notice = "";
        }
        Switch(ForgotPasswordCanvas, durum);
    }

    public void BacktoLoginScreen()
    {
        ForgotPasswordAc(false);
        NewPasswordCanvas.IsOpen = false;
    }

    /// <summary>Submits a form.</summary>
    public void OnLoginButton(EmailForm t)
    {
        Sound.PanelOpened();
        Action submit = t switch
        {
            EmailForm.Login => SubmitLogin,
            EmailForm.Signup => SubmitSignup,
            EmailForm.ForgotPassword => SubmitForgotPassword,
            _ => SubmitNewPassword,
        };
        submit();
    }

    static void Switch(LoginCard card, bool open)
    {
        card.IsOpen = open;
        Sound.PanelOpened();
    }

    static void ReactivateAccount() => SendRequest("reactivate_deleted_account", []);

    void ShowResetPasswordCanvas() => (ForgotPasswordCanvas.IsOpen, NewPasswordCanvas.IsOpen) = (false, true);

    void SubmitLogin()
    {
        var form = LoginCanvas;
        if (form.Requires(form.LoginEmailText, Lang.LoginEmailNotificationEnterEmail))
            SendRequest(
                "login_email",
                new() { ["email"] = form.LoginEmailText.Text, ["password"] = form.LoginPasswordText.Text },
                "lang",
                "deviceno",
                "ipadress"
            );
    }

    void SubmitSignup()
    {
        var form = SignupCanvas;
        if (!form.Requires(form.SignupEmailText, Lang.SignupNotificationEnterEmail))
            return;
        var fields = new DataObject
        {
            ["email"] = form.SignupEmailText.Text,
            ["password"] = form.SignupPasswordText.Text,
            ["password_again"] = form.SignupRepasswordText.Text,
        };
        SendRequest("signup", fields, "lang", "deviceno", "ipadress", "flag");
    }

    void SubmitForgotPassword()
    {
        var form = ForgotPasswordCanvas;
        if (!form.Requires(form.ForgotEmailText, Lang.ForgotPasswordNotificationEnterEmail))
            return;
        form.ShowWaiting();
        SendRequest("forgotpass", new() { ["eposta"] = form.ForgotEmailText.Text });
    }

    void SubmitNewPassword()
    {
        var form = NewPasswordCanvas;
        if (
            form.Requires(form.ResetPasswordOldPassword, Lang.ForgotPasswordNotificationEnterResetCode)
            && form.Requires(form.ResetPasswordNewPassword, Lang.ForgotPasswordNotificationEnterNewPassword)
            && form.Requires(form.ResetPasswordRepeatPassword, Lang.ForgotPasswordNotificationEnterRepeatPassword)
        )
            SendRequest(
                "reset_password",
                new()
                {
                    ["eposta"] = LoginCanvas.LoginEmailText.Text,
                    ["old_password"] = form.ResetPasswordOldPassword.Text,
                    ["new_password"] = form.ResetPasswordNewPassword.Text,
                    ["repeat_password"] = form.ResetPasswordRepeatPassword.Text,
                }
            );
    }
}

enum EmailForm
{
    Login,
    Signup,
    ForgotPassword,
    NewPassword,
}
