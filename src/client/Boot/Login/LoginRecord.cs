/*
 * Writes the server's answer to a login into Prefs and Hub, replacing what an earlier account left
 * there. Login, signup and password reset each have an entrance, and all three go through
 * StoreIdentity before adding their own values. The kind of login decides the stored number, the
 * flags in Hub and which values are taken from the answer. Callers should pass only an accepted
 * answer, as the old values are overwritten at once.
 */
namespace VelvetAce.Client.Boot.Login;

/// <summary>The numbers are those stored under "kx_tip".</summary>
enum LoginKind
{
    /// <summary>
    /// The members count from 0 for Guest to 4 for Google. Devices already hold these numbers, so a
    /// new kind belongs at the end, as a changed order would give stored logins another meaning.
    /// </summary>
    Guest,
    Email,
    Social,
    Apple,
    Google,
}

/// <summary>Stores an accepted login, which is what lets the device come back without one.</summary>
static class LoginRecord
{
    public static void Store(DataObject answer, LoginKind kind)
    {
        StoreIdentity(answer, kind);
        Prefs.SetInt("kx_claim", answer.GetInt("claim"));
        Prefs.SetString("kx_avatar_custom", answer.Text("avatar_custom"));
        // The other kinds write "0" so that a value from an earlier social login does not linger.
        Prefs.SetString("kx_fb_foto_gizli", kind == LoginKind.Social ? answer.Text("fb_foto_gizli") : "0");
        // An answer without "tip" leaves the present value as it is.
        Hub.Yetki = answer.GetString("tip", Hub.Yetki);
        Hub.SetLanguage(answer.Text("kxdil"));
    }

    public static void StoreSignup(DataObject answer)
    {
        StoreIdentity(answer, LoginKind.Email);
        // A new account starts without a custom avatar, so one stored for an earlier account is
        // blanked.
        Prefs.SetString("kx_avatar_custom", "");
        Prefs.SetString("kx_fb_foto_gizli", "0");
    }

    public static void StoreAfterReset(DataObject answer)
    {
        StoreIdentity(answer, LoginKind.Email);
        Prefs.SetInt("kx_claim", answer.GetInt("claim"));
    }

    static void StoreIdentity(DataObject answer, LoginKind kind)
    {
        // Must come first, because "kx_uid" below is written from Hub.UyeNo.
        Hub.UyeNo = answer.Text("userno");
        Prefs.SetString("dumo_id", answer.Text("dumo_id"));
        Prefs.SetString("kx_username", answer.Text("username"));
        Prefs.SetString("kx_uid", Hub.UyeNo);
        Prefs.SetString("kx_avatar", answer.Text("avatar"));
        Prefs.SetString("kx_firstchip", answer.Text("chip"));
        Hub.StoreGift(answer);
        if (kind != LoginKind.Social)
            Prefs.SetInt("kx_gender", answer.GetInt("cinsiyet"));
        Prefs.SetInt("kx_tip", (int)kind);
        Prefs.SetString("kx_deviceno", Hub.CihazNo);
        // An earlier login of this run may have been of another kind.
        Hub.GuestLogin = kind == LoginKind.Guest;
        // At most one of the four flags ends up true. Social has none of its own here, so after it
        // all four are false.
        Hub.EmailLogin = kind == LoginKind.Email;
        Hub.AppleLogin = kind == LoginKind.Apple;
        Hub.GoogleLogin = kind == LoginKind.Google;
    }
}
