namespace VelvetAce.Client.Boot.Login;

sealed class EmailLoginCard : LoginCard
{
    public EmailLoginCard(LoginConfig login)
        : base("LoginCanvas", Lang["login.welcomeBack"], () => login.LoginWithEmail(false))
    {
        var forgot = new Label(Lang.ForgotPasswordBtn, Theme.Detail.Colored(Theme.Gold))
        {
            MaxWidth = Wide,
            MaxLines = 1,
        };
        Lines.AddAll([
            new Staged("Art/Envelope", 84),
            LoginEmailText,
            LoginPasswordText,
            NoticeLine,
            Submit(
                "LoginBtn",
                Lang.LoginBtn,
                () => login.OnLoginButton(EmailForm.Login),
                LoginEmailText,
                LoginPasswordText
            ),
            new Pressable("ForgotPasswordBtn", forgot, () => login.ForgotPasswordAc(true))
            {
                Lift = 1,
                Silent = true,
                Height = 28,
            },
            new Divider(Lang["login.or"]),
            WideButton("CreateAnAccountBtn1", Lang.CreateAnAccountBtn, Theme.Quiet, () => login.SignupCanvasAc(true)),
        ]);
    }

    public TextField LoginEmailText { get; } = EmailField(nameof(LoginEmailText));
    public TextField LoginPasswordText { get; } = PasswordField(nameof(LoginPasswordText), Lang.LoginScreenPasswordTxt);
}

sealed class SignupCard : LoginCard
{
    public SignupCard(LoginConfig login)
        : base("SignupCanvas", Lang.CreateAnAccountBtn, () => login.SignupCanvasAc(false))
    {
        TextField[] fields = [SignupEmailText, SignupPasswordText, SignupRepasswordText];
        Lines.AddAll([
            new Staged("Art/Crown", 84),
            .. fields,
            NoticeLine,
            Submit("CreateAnAccountBtn", Lang.CreateAnAccountBtn, () => login.OnLoginButton(EmailForm.Signup), fields),
            WideButton("HaveAnAccountBtn", Lang.HaveAnAccountBtn, Theme.Quiet, () => login.SignupCanvasAc(false)),
        ]);
    }

    public TextField SignupEmailText { get; } = EmailField(nameof(SignupEmailText));
    public TextField SignupPasswordText { get; } =
        PasswordField(nameof(SignupPasswordText), Lang.LoginScreenPasswordTxt);
    public TextField SignupRepasswordText { get; } =
        PasswordField(nameof(SignupRepasswordText), Lang.LoginScreenPasswordTxtRepeat);
}

sealed class ForgotPasswordCard : LoginCard
{
    readonly Label explanation = Explanation(Lang["login.forgotExplanation"]);
    readonly Node imgResetPasswordLoader = Loader(nameof(imgResetPasswordLoader));
    readonly Button ResetBtn;
    readonly Button OkBtn;

    public ForgotPasswordCard(LoginConfig login)
        : base("ForgotPasswordCanvas", Lang.ResetBtn, () => login.ForgotPasswordAc(false))
    {
        ResetBtn = Submit(
            nameof(ResetBtn),
            Lang.ResetBtn,
            () => login.OnLoginButton(EmailForm.ForgotPassword),
            ForgotEmailText
        );
        OkBtn = WideButton(nameof(OkBtn), Lang.ForgotPasswordOkay, Theme.Primary, () => login.ForgotPasswordAc(false))
            .Hidden();
        NoticeLine.Height = 56;
        Lines.AddAll([
            new Staged("Art/Key", 120),
            explanation,
            ForgotEmailText,
            NoticeLine,
            ResetBtn,
            imgResetPasswordLoader,
            OkBtn,
            SmallPrint(Lang["login.mailStandIn"]),
        ]);
    }

    public TextField ForgotEmailText { get; } = EmailField(nameof(ForgotEmailText));

    public void Reset()
    {
        (ForgotEmailText.Text, ForgotEmailText.Active, explanation.Active) = ("", true, true);
        Ask("");
    }

    public void Ask(string notice)
    {
        Notice = notice;
        Offer(ResetBtn);
    }

    public void ShowWaiting() => Offer(imgResetPasswordLoader);

    public void ShowSent()
    {
        ForgotEmailText.Active = explanation.Active = false;
        Confirm(Lang.PasswordSentSuccessfully);
        Offer(OkBtn);
    }

    void Offer(Node shown)
    {
        foreach (var node in new[] { ResetBtn, imgResetPasswordLoader, OkBtn })
            node.Active = node == shown;
    }
}

sealed class NewPasswordCard : LoginCard
{
    public NewPasswordCard(LoginConfig login)
        : base("NewPasswordCanvas", Lang["login.newPassword"], login.BacktoLoginScreen)
    {
        TextField[] fields = [ResetPasswordOldPassword, ResetPasswordNewPassword, ResetPasswordRepeatPassword];
        Lines.AddAll([
            new Staged("Art/Lock", 96),
            Explanation(Lang["login.newPasswordExplanation"]),
            .. fields,
            NoticeLine,
            Submit("LoginBtnWithNewPassword", Lang.LoginBtn, () => login.OnLoginButton(EmailForm.NewPassword), fields),
        ]);
    }

    public TextField ResetPasswordOldPassword { get; } =
        new(nameof(ResetPasswordOldPassword), Lang.ForgotPasswordResetCode, Glyph.Key) { CharacterLimit = 32 };
    public TextField ResetPasswordNewPassword { get; } =
        PasswordField(nameof(ResetPasswordNewPassword), Lang.ForgotPasswordNewPassword);
    public TextField ResetPasswordRepeatPassword { get; } =
        PasswordField(nameof(ResetPasswordRepeatPassword), Lang.ForgotPasswordRepeatNewPassword);
}
