namespace VelvetAce.Rules.Shop;

/// <summary>What the store sells: a pack of chips, or a VIP level. Its identifier is a prefix and the suffix.</summary>
/// <param name="Number">Its place among the products of its kind, from 1. For a VIP package that is the level.</param>
/// <param name="Chips">Credited at once, as is the experience.</param>
public sealed record Product(string Suffix, string Title, int Number, long Chips, int Experience, bool IsVip = false)
{
    public const string DefaultPrefix = "velvetace.";
    public const int VipDays = 30;

    public static IReadOnlyList<Product> ChipPacks { get; } =
    [
        new("150m_chips", "150M", 1, 150_000_000, 100),
        new("1_5b_chips", "1,5B", 2, 1_500_000_000, 500),
        new("5b_chips", "5B", 3, 5_000_000_000, 1_000),
        new("15b_chips", "15B", 4, 15_000_000_000, 2_000),
        new("50b_chips", "50B", 5, 50_000_000_000, 5_000),
        new("125b_chips", "125B", 6, 125_000_000_000, 10_000),
    ];

    public static IReadOnlyList<Product> VipPackages { get; } =
    [
        new("vip_gold", "VIP Gold", 1, 500_000_000, 500, IsVip: true),
        new("vip_platinum", "VIP Platinum", 2, 2_000_000_000, 1_500, IsVip: true),
        new("vip_ruby", "VIP Ruby", 3, 10_000_000_000, 5_000, IsVip: true),
    ];

    public static Product? Find(string prefix, string identifier) =>
        ChipPacks.Concat(VipPackages).FirstOrDefault(product => prefix + product.Suffix == identifier);
}
