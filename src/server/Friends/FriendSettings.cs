namespace VelvetAce.Server.Friends;

/// <summary>The settings section "Friends".</summary>
sealed class FriendSettings
{
    public const string Section = "Friends";
    public const long NoLimit = -1;

    public int Capacity { get; set; } = 300;
    public long GiftChips { get; set; } = 250_000;

    /// <summary>The most that a member may send in any 24 hours; -1 for no limit.</summary>
    public long DailySendLimit { get; set; } = 500_000_000;

    /// <summary>The most that a member may receive in any 24 hours; -1 for no limit.</summary>
    public long DailyReceiveLimit { get; set; } = 1_000_000_000;
}
