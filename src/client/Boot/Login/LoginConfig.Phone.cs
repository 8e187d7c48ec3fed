/*
 * Takes a phone login through its steps. SendPhoneVerificationRequest asks the server about the
 * number, and SendPhoneVerificationRequestReal has the verification service text a code to it. The
 * service's callbacks either put up an error or, in OnCodeSent, keep the id of the verification
 * and start a countdown of one tick a second. VerifySmsCode needs that id together with the typed
 * code, and a right code sends the number to the server again under another command.
 */
namespace VelvetAce.Client.Boot.Login;

// Verifying a phone number: the server checks it, the service texts a code, and the server is told.
sealed partial class LoginConfig
{
    const int CodeLifetime = 180;
    const int ShortestNumber = 6;
    const int ShortestCode = 4;

    string SmsUyeNo = "";
    string SmsCodeId = "";
    int SmsCodeRemainingTime;

    static IPhoneVerification Verification => Service<IPhoneVerification>();

    PhoneCard Phone => PhoneVerificationCanvas;

    /// <summary>The international form. Of a country's several calling codes it takes the first.</summary>
    public static string PhoneVerificationNumber(string callingCode, string typed) =>
        string.Concat(
            $"+{callingCode.Split(',')[0]}{(typed.StartsWith('0') ? typed[1..] : typed)}".Where(sign =>
                !" -()".Contains(sign)
            )
        );

    public void PhoneVerificationAc(bool durum)
    {
        // Runs on opening and closing alike, so a card left at the code step comes back at the
        // number step.
        Phone.ShowNumberEntry();
        Switch(Phone, durum);
    }

    public void SendPhoneVerificationRequest() => SendNumber("phone_verification_check");

    public void VerifySmsCode()
    {
        if (Phone.Code.Length < ShortestCode)
        {
            Phone.Notice = Lang.PhoneVerificationNotificationInvalidSmsCode;
            return;
        }
        Phone.Notice = "";
        Verification.SignIn(this, SmsCodeId, Phone.Code, isRight =>
        {
            if (isRight)
                SendNumber("phone_verification");
            else
                Phone.Notice = Lang.PhoneVerificationNotificationIncorrectSmsCode;
        });
    }

    /// <summary>
    /// Only a zero in the first position is dropped, and blanks, hyphens and brackets go
    /// afterwards: "1,809" with "0555 12-34" gives "+15551234".
    /// </summary>
    string PhoneVerificationNumber() => PhoneVerificationNumber(Phone.CallingCode, Phone.Number);

    /// <summary>
    /// The fields are read from the card at each sending. The number is hidden during the code step
    /// but keeps its text, so the second request can still use it.
    /// </summary>
    void SendNumber(string command) =>
        SendRequest(
            command,
            new()
            {
                ["pn"] = PhoneVerificationNumber(),
                ["ui"] = SmsUyeNo,
                ["cc"] = Phone.CallingCode,
                ["pno"] = Phone.Number,
            }
        );

    void SendPhoneVerificationRequestReal()
    {
        Sound.PanelOpened();
        if (Phone.Number.Length < ShortestNumber)
        {
            Phone.Notice = Lang.PhoneVerificationNotificationInvalidPhoneNumber;
            return;
        }
        Phone.ShowSending();
        Verification.VerifyPhoneNumber(
            this,
            PhoneVerificationNumber(),
            CodeLifetime,
            Phone.HideLoader,
            OnSmsFailed,
            OnCodeSent
        );
    }

    void OnSmsFailed(string error)
    {
        Phone.HideLoader();
        Phone.Notice = Lang.PhoneVerificationNotificationAnErrorOccured;
    }

    void OnCodeSent(string verificationId)
    {
        (SmsCodeId, SmsCodeRemainingTime) = (verificationId, CodeLifetime);
        Phone.ShowCodeEntry();
        Phone.ShowTimeLeft(SmsCodeRemainingTime);
        // A second code can be sent while the first still counts down. Without this, two timers
        // would run and take two seconds off for each one that passes.
        CancelCalls(SmsCodeRemainingTimeCounter);
        Every(1, SmsCodeRemainingTimeCounter);
    }

    void ResetSmsCodeCounter() => Phone.Notice = Lang.PhoneVerificationTimeUp;

    void SmsCodeRemainingTimeCounter()
    {
        // Counts down before showing: OnCodeSent has already shown 180, so the first tick shows
        // 179, and the tick that shows 0 also stops the timer.
        Phone.ShowTimeLeft(--SmsCodeRemainingTime);
        if (SmsCodeRemainingTime > 0)
            return;
        ResetSmsCodeCounter();
        CancelCalls(SmsCodeRemainingTimeCounter);
    }
}
