namespace VelvetAce.Server.Accounts;

/// <summary>The settings section "Accounts".</summary>
sealed class AccountSettings
{
    public const string Section = "Accounts";

    /// <summary>A new e-mail account must confirm a phone number before it enters.</summary>
    public bool PhoneCheck { get; set; } = true;

    /// <summary>Only social accounts that a device has used before may log in on it.</summary>
    public bool SocialLoginClosed { get; set; }
    public int EmailAccountsPerDevice { get; set; } = 3;

    /// <summary>Sign-ups from one address in a quarter of an hour.</summary>
    public int SignUpsPerAddress { get; set; } = 10;

    /// <summary>
    /// New accounts without a password, as guests or through a sign-in provider, from one address in a quarter of an
    /// hour. A device that has its account already always gets in.
    /// </summary>
    public int GuestsPerAddress { get; set; } = 10;

    /// <summary>E-mail logins from one address, or one device, in a quarter of an hour. An account's own devices count only as devices.</summary>
    public int LoginsPerAddress { get; set; } = 30;

    /// <summary>Wrong passwords from an address or a device before each further one doubles the wait, up to 15 minutes.</summary>
    public int FreeWrongPasswords { get; set; } = 5;

    /// <summary>Passwords hashed or checked at once, beside the core's thread.</summary>
    public int PasswordChecksAtOnce { get; set; } = 2;

    /// <summary>
    /// Passwords that may wait for their turn in each of the two lines, and logins that may wait for one account's check
    /// in each. A full line makes room from whoever holds most of it; a login or sign-up that finds none is asked to try
    /// again.
    /// </summary>
    public int PasswordChecksWaiting { get; set; } = 32;
}
