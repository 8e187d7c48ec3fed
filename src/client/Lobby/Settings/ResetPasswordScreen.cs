/*
 * Asks for the e-mail address, the old password and the new one twice, and sends them to the
 * server. The button or Enter runs resetPassword, which stops at the first empty field with a
 * toast. The answer comes separately to the static ShowOutcome, which looks the open screen up for
 * itself. Until then the screen stays open as it is.
 */
namespace VelvetAce.Client.Lobby.Settings;

/// <summary>Changes an e-mail account's password. Only empty fields are caught here; the server judges the rest.</summary>
sealed class ResetPasswordScreen : Popup
{
    readonly TextField email = new("Email", Lang.ResetPasswordEmail, Glyph.Email);
    readonly TextField oldPassword = Secret("OldPassword", Lang.ResetPasswordOldPassword, Glyph.LockOpen);
    readonly TextField newPassword = Secret("NewPassword", Lang.ForgotPasswordNewPassword, Glyph.Lock);
    readonly TextField repeatPassword = Secret("RepeatPassword", Lang.ForgotPasswordRepeatNewPassword, Glyph.LockCheck);

    public ResetPasswordScreen()
        : base(Lang.SettingResetPasswordLabel, width: 520)
    {
        Closed = Sound.PanelClosed;
        // Silent, because resetPassword plays the sound itself, also when it is started with
        // Enter.
        var confirm = new Button("btnResetPassword", Lang.ResetPasswordButton, Theme.Primary, resetPassword)
        {
            Shortcut = Key.Enter,
            Silent = true,
            Margin = new(0, 12, 0, Theme.SmallGap),
        };
        Content = new Column(12)
        {
            new Staged("Art/Lock", 100),
            email,
            oldPassword,
            newPassword,
            repeatPassword,
            confirm,
        };
    }

    /// <summary>Tells how it went. After an error the screen stays, with what was typed.</summary>
    public static void ShowOutcome(DataObject reply)
    {
        // Only "error" counts as failure; any other result is reported as a success.
        var failed = reply.Text("sonuc") == "error";
        Toast.Show(failed ? ErrorText(reply.Text("hatano")) : Lang.ResetPasswordNotificationSuccessful);
        // The player may have closed the screen before the answer came. Then nothing is found to
        // close, and the toast alone tells the outcome.
        if (!failed)
            Stage.Current.Find<ResetPasswordScreen>()?.Close();
    }

    void resetPassword()
    {
        Sound.PanelOpened();
        // Nothing is sent while a field is empty, and only one request is shown at a time.
        if (FirstGap() is { } request)
        {
            Toast.Show(request);
            return;
        }

        Hub.Send(
            "reset_password",
            new()
            {
                ["eposta"] = email.Text,
                ["old_password"] = oldPassword.Text,
                ["new_password"] = newPassword.Text,
                ["repeat_password"] = repeatPassword.Text,
            }
        );
        // Notes only that the request went out, without any of the values typed.
        Stage.Log.Info("reset_password sent");
    }

    /// <summary>
    /// Goes through the fields from top to bottom: with both the address and the new password
    /// empty, it asks for the address. Only a text of no length counts as empty, so a single space
    /// passes. Null means that there is something in all four.
    /// </summary>
    string? FirstGap() =>
        email.Text == "" ? Lang.ResetPasswordNotificationEnterEmail
        : oldPassword.Text == "" ? Lang.ResetPasswordNotificationEnterOldPassword
        : newPassword.Text == "" ? Lang.ForgotPasswordNotificationEnterNewPassword
        : repeatPassword.Text == "" ? Lang.ForgotPasswordNotificationEnterRepeatPassword
        : null;

    /// <summary>
    /// Turns the server's error number, which arrives as text, into a message. "1", "2", "4" and
    /// "8" give the same requests as FirstGap; a number without a case, such as "7", gets the
    /// general error.
    /// </summary>
    static string ErrorText(string number) =>
        number switch
        {
            "1" => Lang.ResetPasswordNotificationEnterOldPassword,
            "2" => Lang.ForgotPasswordNotificationEnterNewPassword,
            "3" => Lang.SignupNotificationPasswordNotValid,
            "4" => Lang.ForgotPasswordNotificationEnterRepeatPassword,
            "5" => Lang.SignupNotificationPasswordDoesntMatch,
            "6" => Lang.ForgotPasswordNotificationUserNotFound,
            "8" => Lang.ResetPasswordNotificationEnterEmail,
            "9" => Lang.ResetPasswordNotificationNewPasswordIsSameWithOldOne,
            _ => Lang.ForgotPasswordNotificationAnErrorOccured,
        };

    /// <summary>
    /// Static, because the field initialisers call it, and those cannot use an instance method.
    /// </summary>
    static TextField Secret(string name, string placeholder, Glyph glyph) =>
        new(name, placeholder, glyph) { Masked = true };
}
