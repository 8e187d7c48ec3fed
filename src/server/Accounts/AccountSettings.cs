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
}
