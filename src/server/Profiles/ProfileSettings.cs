namespace VelvetAce.Server.Profiles;

/// <summary>The settings section "Profiles".</summary>
sealed class ProfileSettings
{
    public const string Section = "Profiles";

    /// <summary>The private messages that a member earns a minute, after the ones in a row below.</summary>
    public double MessagesPerMinute { get; set; } = 60;

    /// <summary>The private messages that a member may send in a row, and save up.</summary>
    public int MessagesInARow { get; set; } = 20;
}
