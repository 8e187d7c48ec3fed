namespace VelvetAce.Server.Rewards;

sealed class RewardSettings
{
    public const string Section = "Rewards";

    public double WheelHours { get; set; } = 4;
    public long ReferralChips { get; set; } = 10_000_000;

    /// <summary>How many players may redeem one member's referral code.</summary>
    public int ReferralLimit { get; set; } = 100;

    /// <summary>Unless it is set, the gift is offered while the game's theme is "christmas".</summary>
    public bool? Christmas { get; set; }
    public long ChristmasChips { get; set; } = 5_000_000;
    public double ChristmasHours { get; set; } = 6;
}
