/*
 * Answers the shop's questions about what is for sale and what a VIP level brings, without
 * changing any member. Prices and packages come from Product, multipliers from VipBenefits, and
 * ticket counts from the tables here. TicketsWith is shared with Purchases, so the counts
 * announced in the server settings are the ones that go out with a purchase.
 */
using VelvetAce.Rules.Shop;

namespace VelvetAce.Server.Shop;

/// <summary>Describes the chip packs, the VIP packages and the member's own benefits.</summary>
sealed class ShopCatalogue : Feature
{
    /// <summary>
    /// Indexed by the product's number less one, so the order must follow the pack numbers: pack 4
    /// brings 10 tickets. A new pack without an entry here would make TicketsWith throw.
    /// </summary>
    static readonly int[] TicketsWithChips = [1, 3, 5, 10, 25, 50];
    static readonly int[] TicketsWithVip = [5, 10, 25];

    /// <summary>The lottery tickets that come with a product.</summary>
    public static int TicketsWith(Product product) =>
        (product.IsVip ? TicketsWithVip : TicketsWithChips)[product.Number - 1];

    protected internal override void Start()
    {
        Handle("chip_prices", ListChipPacks);
        Handle("vip_list", request => request.Reply(new DataObject().WithRows(Product.VipPackages.Select(VipRow))));
        Handle("vip_bonuslar", request => request.Reply(BenefitsOf(request.Member)));
        Extend("sunucu_ayarlar", (_, reply) => AddTicketCounts(reply));
    }

    static void ListChipPacks(Request request)
    {
        var reply = new DataObject();
        foreach (var pack in Product.ChipPacks)
            reply[pack.Suffix] = new[] { pack.Number.ToWire(), pack.Suffix, pack.Chips.ToWire(), pack.Title };
        request.Reply(reply);
    }

    /// <summary>
    /// The values carry no names, so their order is the format. Of the two Experience entries, the
    /// first is the level's multiplier and the second the points that the package grants.
    /// </summary>
    static object[] VipRow(Product package)
    {
        const bool entersAnyTable = true;
        const bool uploadsPhoto = true;
        var benefits = VipBenefits.Of(package.Number);
        return
        [
            benefits.Level,
            benefits.Name,
            benefits.Experience,
            package.Experience,
            entersAnyTable,
            benefits.LuckyBonus,
            benefits.LevelReward,
            benefits.HandReward,
            benefits.ChipPercent,
            package.Chips,
            uploadsPhoto,
        ];
    }

    static DataObject BenefitsOf(Member member)
    {
        // Level 0 has an entry of its own among the benefits, so the pattern tests the level
        // rather than null.
        if (VipBenefits.Of(member) is not { Level: > 0 } benefits)
            return new() { ["vip"] = 0 };
        return new()
        {
            ["vip"] = benefits.Level,
            ["vip_kalan_gun"] = member.VipDaysLeft,
            ["name"] = benefits.Name,
            ["exp_bonus"] = benefits.Experience,
            ["can_enter_tables"] = 1,
            ["lucky_bonus"] = benefits.LuckyBonus,
            ["level_reward"] = benefits.LevelReward,
            ["hand_reward"] = benefits.HandReward,
            ["buy_chip"] = benefits.ChipPercent,
        };
    }

    static void AddTicketCounts(DataObject settings)
    {
        // Gives keys such as c_b_3 with 5 tickets and v_b_2 with 10.
        foreach (var pack in Product.ChipPacks)
            settings[$"c_b_{pack.Number}"] = TicketsWith(pack);
        foreach (var package in Product.VipPackages)
            settings[$"v_b_{package.Number}"] = TicketsWith(package);
    }
}
