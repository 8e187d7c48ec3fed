/*
 * Turns a reported store receipt into chips, experience or VIP days. Both buying commands go
 * through Answer, which notes the member's state, lets Redeem do the crediting, and replies with
 * the difference. Redeem has ProductIn check the receipt and TryUse record it before anything is
 * granted. Other features hear of the purchase through events published after the reply.
 */
using VelvetAce.Rules.Shop;
using VelvetAce.Server.Poker;

namespace VelvetAce.Server.Shop;

/// <summary>A purchase has been credited and answered. The lottery owes the member its tickets.</summary>
sealed record PurchaseCredited(Member Member, Product Product, int Tickets);

/// <summary>The settings section "Shop".</summary>
sealed class ShopSettings
{
    public string ProductIdPrefix { get; set; } = Product.DefaultPrefix;

    public int VideosPerDay { get; set; } = 5;
    public long VideoChips { get; set; } = 2_000_000;
}

/// <summary>Credits each store receipt once. What was bought is read from the receipt, never from the report.</summary>
sealed class Purchases : Feature
{
    /// <summary>
    /// ProductIn refuses a receipt whose id is longer than this, so no longer one reaches the
    /// purchases table.
    /// </summary>
    const int LongestReceiptId = 128;

    ShopSettings settings = null!;

    protected internal override void Start()
    {
        settings = Settings<ShopSettings>("Shop");
        // Accepted without an answer; nothing is credited until a report with a receipt comes.
        Handle("buy_request", _ => { });
        Handle("buy_chips", request => Answer(request, wantsVip: false));
        Handle("buy_vip", request => Answer(request, wantsVip: true));
    }

    void Answer(Request request, bool wantsVip)
    {
        var member = request.Member;
        // Taken before Redeem changes the member, since the reply shows old and new values side by
        // side. After a refusal they are equal and earned_amount is 0.
        var (chipsBefore, levelBefore) = (member.Chips, member.Level);
        var bought = Redeem(request, wantsVip);
        request.Reply(
            new()
            {
                ["sonuc"] = bought is null ? "error" : "success",
                ["receipt"] = request.Text("receipt"),
                ["vip"] = member.Vip,
                ["vip_kalan_gun"] = member.VipDaysLeft,
                ["eski_level"] = levelBefore,
                ["yeni_level"] = member.Level,
                ["yeni_experience"] = member.Experience,
                ["chip"] = member.Chips.ToWire(),
                ["old_chip"] = chipsBefore.ToWire(),
                ["earned_amount"] = (member.Chips - chipsBefore).ToWire(),
            }
        );
        if (bought is not null)
            Publish(new PurchaseCredited(member, bought, ShopCatalogue.TicketsWith(bought)));
        // The experience that came with the product may have raised the level.
        if (member.Level > levelBefore)
            Publish(new LevelReached(member, member.Level));
    }

    /// <summary>The product that was credited, or null for a refusal.</summary>
    Product? Redeem(Request request, bool wantsVip)
    {
        var member = request.Member;
        if (ProductIn(request) is not { } product || product.IsVip != wantsVip)
            return null;
        // A package below the member's present level is refused before TryUse, so its receipt is
        // not used up. The same level or a higher one passes.
        if (product.IsVip && product.Number < member.Vip)
            return null;
        if (!TryUse(request.Text("receipt"), member, product))
            return null;

        // Divides before it multiplies, in whole numbers: at 10 percent, a pack of 10,000,000
        // brings 1,000,000 more. The chips of a VIP package get no bonus.
        var bonus = product.IsVip ? 0 : product.Chips / 100 * VipBenefits.Of(member).ChipPercent;
        Ledger.Credit(member, product.Chips + bonus, "purchase");
        member.Experience += product.Experience;
        if (product.IsVip)
            GrantVip(member, product.Number);
        return product;
    }

    /// <summary>
    /// The id and type in the report must match those inside the receipt itself, and the product is
    /// looked up from the receipt's own product id. Anything else gives null.
    /// </summary>
    Product? ProductIn(Request report) =>
        StoreReceipt.PurchaseIn(report.Text("receipt_json")) is { Id.Length: <= LongestReceiptId } record
        && (record.Id, record.Type) == (report.Text("receipt"), report.Text("receipt_type"))
            ? Product.Find(settings.ProductIdPrefix, record.ProductId)
            : null;

    /// <summary>
    /// The insert is also the check for reuse. Where the table's uniqueness rule turns the row
    /// away, OR IGNORE makes that zero rows instead of an error, and the result is false.
    /// </summary>
    bool TryUse(string receipt, Member member, Product product) =>
        Db.Execute(
            "INSERT OR IGNORE INTO purchases VALUES (@receipt, @Id, @Suffix, @at)",
            new
            {
                receipt,
                member.Id,
                product.Suffix,
                at = Now.ToUnixTimeSeconds(),
            }
        ) == 1;

    // The same level again adds to the days that are left; a higher one starts afresh.
    void GrantVip(Member member, int level)
    {
        var from = member.Vip == level ? member.VipUntil : Now;
        (member.VipLevel, member.VipUntil) = (level, from.AddDays(Product.VipDays));
    }
}
