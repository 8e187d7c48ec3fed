using VelvetAce.Server.Poker;

namespace VelvetAce.Server.Shop;

/// <summary>What a VIP level brings. The bonuses are multipliers, so 1 without a level.</summary>
/// <param name="ChipPercent">Added to every pack of chips.</param>
sealed record VipBenefits(int Level, string Name, int LuckyBonus, int LevelReward, int HandReward, int ChipPercent)
{
    static readonly VipBenefits[] ByLevel =
    [
        new(0, "", LuckyBonus: 1, LevelReward: 1, HandReward: 1, ChipPercent: 0),
        new(1, "gold", LuckyBonus: 2, LevelReward: 2, HandReward: 2, ChipPercent: 10),
        new(2, "platinum", LuckyBonus: 3, LevelReward: 3, HandReward: 3, ChipPercent: 20),
        new(3, "ruby", LuckyBonus: 5, LevelReward: 4, HandReward: 4, ChipPercent: 35),
    ];

    public int Experience => PlayerRecords.ExperienceMultiplier(Level);

    public static VipBenefits Of(int level) => ByLevel[level];

    public static VipBenefits Of(Member member) => Of(member.Vip);
}
