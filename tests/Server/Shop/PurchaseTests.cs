/*
 * Plays shop purchases against an in-process test server and checks the answer and the balance
 * together. xUnit builds the class anew for each case, so every test starts with its own server
 * and a player holding 500 chips. Report builds a purchase in the client's form, a test may spoil
 * it, and Outcome reduces the reply to four comparable texts.
 */
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Rules.Shop;

namespace VelvetAce.Tests.Server.Shop;

public sealed class PurchaseTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestClient ann;

    public PurchaseTests() => ann = server.NewPlayer(chips: 500);

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_receipt_pays_what_it_names_once_whoever_sends_it_and_whenever()
    {
        // The claimed chips and experience are inflated on purpose. The expected 150,000,000 chips
        // and 100 experience follow from the product alone.
        var report = Report("150m_chips", "order-1");
        (report["chip"], report["experience"]) = ("999000000000", 99_999);

        var credit = ann.Ask("buy_chips", report);
        Assert.Equal(("success", "500", "150000000", "150000500"), Outcome(credit));
        Assert.Equal((1, 2, 100), (credit.GetInt("eski_level"), credit.GetInt("yeni_level"), ann.Member.Experience));

        // The used order must outlive a restart and bind other players too, so the second buyer
        // stays at 7 chips.
        server.Host.Restart();
        ann.Reconnect();
        Assert.Equal(("error", "150000500", "0", "150000500"), Outcome(ann.Ask("buy_chips", report)));
        Assert.Equal(("error", "7", "0", "7"), Outcome(server.NewPlayer(chips: 7).Ask("buy_chips", report)));
    }

    [Theory]
    [InlineData("5b_chips", "receipt", "another-order")]
    [InlineData("5b_chips", "receipt_type", "apple")]
    [InlineData("5b_chips", "receipt_json", "not json")]
    [InlineData("5b_chips", "receipt_json", """[null, {"type":"google","id":null,"productId":"x"}]""")]
    [InlineData("999b_chips", "cihaz", "Android")]
    [InlineData("vip_gold", "cihaz", "Android")]
    public void A_wrong_receipt_is_answered_and_pays_nothing(string product, string key, string value)
    {
        // One field of a good report is overwritten. In the two "cihaz" cases the fault lies in
        // the product instead: an unknown pack, and a membership sent to buy_chips.
        var report = Report(product, "order-1");
        report[key] = value;

        Assert.Equal(("error", "500", "0", "500"), Outcome(ann.Ask("buy_chips", report)));
    }

    [Fact]
    public void A_membership_is_extended_upgraded_never_downgraded_and_runs_out()
    {
        (string?, int, int) Buy(string product, string order)
        {
            var reply = ann.Ask("buy_vip", Report(product, order));
            return (reply.GetString("sonuc"), reply.GetInt("vip"), reply.GetInt("vip_kalan_gun"));
        }

        // Gold bought twice adds up to 30 + 30 = 60 days, while platinum starts at 30 and drops
        // the gold days left.
        Assert.Equal(("success", 1, 30), Buy("vip_gold", "a"));
        Assert.Equal(("success", 1, 60), Buy("vip_gold", "b"));
        Assert.Equal(("success", 2, 30), Buy("vip_platinum", "c"));
        Assert.Equal(("error", 2, 30), Buy("vip_gold", "d"));
        // Platinum adds a fifth: 150,000,000 becomes 180,000,000.
        Assert.Equal("180000000", ann.Ask("buy_chips", Report("150m_chips", "e")).GetString("earned_amount"));

        server.Skip(TimeSpan.FromDays(30));
        Assert.Equal(0, ann.Ask("vip_bonuslar").GetInt("vip"));
    }

    /// <summary>
    /// The order stands both beside the record and inside it, which lets a test make the two
    /// disagree.
    /// </summary>
    static DataObject Report(string product, string order) =>
        new()
        {
            ["receipt"] = order,
            ["receipt_type"] = StoreReceipt.Google,
            ["receipt_json"] = StoreReceipt.Write(
                new PurchaseRecord(StoreReceipt.Google, order, Product.DefaultPrefix + product)
            ),
        };

    static (string?, string?, string?, string?) Outcome(DataObject reply) =>
        (
            reply.GetString("sonuc"),
            reply.GetString("old_chip"),
            reply.GetString("earned_amount"),
            reply.GetString("chip")
        );
}
