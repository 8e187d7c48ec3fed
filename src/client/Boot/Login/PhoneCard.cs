/*
 * A form of two steps that share one column. All the nodes are created once, and each Show method
 * picks the ones its step needs through ShowOnly. The card decides nothing about the order: its
 * buttons call LoginConfig, which reads the typed values back and moves the card from number entry
 * to sending and on to code entry.
 */
namespace VelvetAce.Client.Boot.Login;

/// <summary>Asks for a phone number, and then for the code that was sent to it.</summary>
sealed class PhoneCard : LoginCard
{
    /// <summary>
    /// Each entry has the country's name at 0 and its calling code at 1. The dropdown's options are
    /// built in the same order, so one index serves both, and sorting only one of them would pick
    /// wrong codes.
    /// </summary>
    readonly List<string[]> listeAlanKodlari = Functions.ListeAlanKodlari();
    readonly Dropdown country;
    readonly TextField number = new("tmpPhoneVerificationPhoneNumber", Lang.PhoneVerificationPlaceholder, Glyph.Phone)
    {
        CharacterLimit = 24,
    };
    readonly TextField code = new("tmpPhoneVerificationCode", Lang.PhoneVerificationSmsCodePlaceholder, Glyph.Key)
    {
        CharacterLimit = 8,
        DigitsOnly = true,
    };
    readonly Label timeLeft = new("", Theme.Amount.Sized(16))
    {
        Name = "tmpPhoneVerificationCodeTimeLeft",
        Width = Wide,
        MaxLines = 1,
    };
    readonly Node loader = Loader("imgPhoneVerificationSmsCodeSendingLoader");
    readonly Label description = Explanation(Lang.PhoneVerificationDescription);
    readonly Button send;
    readonly Button verify;

    public PhoneCard(LoginConfig login)
        : base("PhoneVerificationCanvas", Lang.PhoneVerificationTitle, () => login.PhoneVerificationAc(false))
    {
        // The preselected name must match an entry exactly, since FindIndex gives -1 when nothing
        // does.
        country = new("ddlPhoneCounrtyCode", [.. listeAlanKodlari.Select(pair => $"(+{pair[1]}) {pair[0]}")])
        {
            Selected = listeAlanKodlari.FindIndex(pair => pair[0] == "United States"),
        };
        send = Submit("btnPhoneVerification", Lang.PhoneVerificationButton, login.SendPhoneVerificationRequest, number);
        verify = Submit("btnPhoneVerificationCode", Lang.PhoneVerificationSmsCodeButton, login.VerifySmsCode, code);
        Lines.AddAll([
            new Staged("Art/Phone", 92),
            description,
            country,
            number,
            code,
            timeLeft,
            NoticeLine,
            send,
            loader,
            verify,
            SmallPrint(Lang["login.smsStandIn"]),
        ]);
    }

    /// <summary>
    /// Can hold several codes separated by commas. The full number uses the first, while the
    /// request's "cc" field carries the text whole.
    /// </summary>
    public string CallingCode => listeAlanKodlari[country.Selected][1];
    public string Number => number.Text;
    public string Code => code.Text;

    public void ShowNumberEntry()
    {
        Notice = timeLeft.Text = "";
        ShowOnly(description, country, number, send);
    }

    public void ShowSending()
    {
        // Clears the complaint about an earlier attempt. The loader then takes the place of the
        // send button, so the number cannot be submitted twice with it.
        Notice = "";
        ShowOnly(description, country, number, loader);
    }

    public void HideLoader() => loader.Active = false;

    public void ShowCodeEntry()
    {
        // The confirmation stays visible through the next line, because ShowOnly does not touch
        // the notice line.
        Confirm(Lang.PhoneVerificationNotificationSmsSent);
        ShowOnly(code, timeLeft, verify);
    }

    public void ShowTimeLeft(int seconds) =>
        timeLeft.Text = Lang.PhoneVerificationNotificationSmsTimeLeft.Replace("{seconds}", seconds.ToWire());

    void ShowOnly(params Node[] shown)
    {
        // Nodes missing from this array, such as the picture and the notice, are not switched by
        // any step, so a new node that belongs to one step must be added here. For code entry
        // three of the eight become active and the other five are hidden.
        foreach (var node in new[] { description, country, number, code, timeLeft, send, loader, verify })
            node.Active = shown.Contains(node);
    }
}
