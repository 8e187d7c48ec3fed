/*
 * Translates the server's refusal codes into the text a form shows. Each form has its own method
 * because the same code differs between them: "3" is an invalid email at login but unequal
 * passwords at signup. The methods keep no state and read Lang at each call, so a changed language
 * takes effect with the next refusal.
 */
namespace VelvetAce.Client.Boot.Login;

/// <summary>What each form says about the server's reasons for refusing it.</summary>
static class Refusals
{
    /// <summary>
    /// An unlisted code gives an empty text, so the form shows no reason for it.
    /// </summary>
    public static string OfLogin(string hatano) =>
        hatano switch
        {
            "1" => Lang.LoginEmailNotificationEnterEmail,
            "2" => Lang.LoginEmailNotificationEnterPassword,
            "3" => Lang.LoginEmailNotificationEmailNotValid,
            "4" => Lang.LoginEmailNotificationUserDoesntExist,
            "5" => Lang.LoginEmailNotificationUserIsPassive,
            _ => "",
        };

    /// <summary>
    /// Unlike the login, this always gives a message: "8" and unknown codes fall through to the
    /// general error.
    /// </summary>
    public static string OfSignup(string hatano) =>
        hatano switch
        {
            "1" => Lang.SignupNotificationEnterEmail,
            "2" => Lang.SignupNotificationEnterPassword,
            "3" => Lang.SignupNotificationPasswordDoesntMatch,
            "4" => Lang.SignupNotificationEmailNotValid,
            "5" => Lang.SignupNotificationPasswordNotValid,
            "6" => Lang.SignupNotificationEmailIsAlreadyRegistered,
            "7" => Lang.SignupNotificationYouExceededDeviceEmailLimit,
            "9" => Lang.SignupNotificationDeviceBanned,
            _ => Lang.SignupNotificationAnErrorOccured,
        };

    /// <summary>
    /// Everything but "0", "2" and "3" reads as an unknown user, so a result that means success
    /// must not be passed in.
    /// </summary>
    public static string OfForgotPassword(string sonuc) =>
        sonuc switch
        {
            "2" or "3" => Lang.ForgotPasswordNotificationEnterEmail,
            "0" => Lang.ForgotPasswordNotificationAnErrorOccured,
            _ => Lang.LoginEmailNotificationUserDoesntExist,
        };

    /// <summary>
    /// The codes follow this form's own numbering: the unequal passwords that are "3" at signup are
    /// "5" here, and the general error is "8" instead of the default.
    /// </summary>
    public static string OfNewPassword(string hatano) =>
        hatano switch
        {
            "1" => Lang.ForgotPasswordNotificationEnterResetCode,
            "2" => Lang.ForgotPasswordNotificationEnterNewPassword,
            "3" => Lang.SignupNotificationPasswordNotValid,
            "4" => Lang.ForgotPasswordNotificationEnterRepeatPassword,
            "5" => Lang.SignupNotificationPasswordDoesntMatch,
            "6" => Lang.SignupNotificationEmailNotValid,
            "7" => Lang.SignupNotificationEmailIsAlreadyRegistered,
            "8" => Lang.ForgotPasswordNotificationAnErrorOccured,
            _ => "",
        };

    /// <summary>
    /// The phone check answers with words instead of digits, and any other word becomes the general
    /// error.
    /// </summary>
    public static string OfPhone(string sonuc) =>
        sonuc switch
        {
            "phone_invalid" => Lang.PhoneVerificationNotificationInvalidPhoneNumber,
            "phone_registered" => Lang.PhoneVerificationNotificationPhoneNumberAlreadyRegistered,
            _ => Lang.SignupNotificationAnErrorOccured,
        };
}
