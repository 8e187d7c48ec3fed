/*
 * Shows members their waiting and coming rewards and pays them on request. RowsOf gathers rows
 * from the rewards table, DailyGifts and Jackpots, and both List and the profile's
 * achievement_count build on it. Claim sends each kind back to where it is kept: gifts and
 * jackpots to their own features, the rest to PayStored. A row's ClaimId links the two halves, as
 * the client returns it in "ci".
 */
using System.Globalization;
using VelvetAce.Server.Friends;
using VelvetAce.Server.Lobby;
using VelvetAce.Server.Poker;
using VelvetAce.Server.Shop;

namespace VelvetAce.Server.Rewards;

/// <summary>Lists what waits for a player, and pays each reward once.</summary>
sealed class RewardClaims : Feature
{
    const int LevelsAhead = 4;

    long referralChips;

    protected internal override void Start()
    {
        referralChips = Settings<RewardSettings>(RewardSettings.Section).ReferralChips;
        Handle("reward_listele", List);
        Handle("reward_al", Claim);
        Handle("srl", request => request.Reply(new DataObject().WithRows(StakeRows())));
        When<DescribingSelf>(own => own.Record["achievement_count"] = RowsOf(own.Member).Sum(row => row.Claims));
    }

    /// <summary>
    /// One row for each distinct big blind, lowest first. A big blind of 2,000 gives "1K / 2K",
    /// 20,000, 100,000 and 400,000, in the order of HandRewards.
    /// </summary>
    static IEnumerable<object[]> StakeRows() =>
        Stakes
            .All.Select(stake => stake.BigBlind)
            .Distinct()
            .Order()
            .Select(bigBlind =>
                (object[])
                    [ChipText.Blinds(bigBlind), .. RewardBook.HandRewards.Select(reward => reward.Blinds * bigBlind)]
            );

    void List(Request request)
    {
        var (rows, tab) = (RowsOf(request.Member), request.Text("t"));
        // Counts over all rows, not just the chosen tab, so the numbers on the other tabs stay
        // right. Daily gifts count under the reference tab.
        int Count(string counted) => rows.Where(row => row.Tab == counted).Sum(row => row.Claims);
        var reply = new DataObject
        {
            ["t"] = tab,
            ["ds"] = 1,
            ["ch"] = Count(RewardKind.Hand),
            ["cl"] = Count(RewardKind.Level),
            ["cr"] = Count(RewardKind.Reference),
            ["cb"] = Count(RewardKind.BigJackpot),
            ["clw"] = Count(RewardKind.LuckyWin),
        };
        request.Reply(
            reply.WithRows(rows.Where(row => tab == "" || row.Tab == tab).Select((row, order) => row.ToWire(order)))
        );
    }

    List<RewardRow> RowsOf(Member member)
    {
        // Equal rewards share one line with their count. The lowest id serves as its ClaimId, so a
        // claim takes one reward and the next listing offers the following id. Chips is the amount
        // of a single reward, before any VIP factor.
        var stored = Db.Query<(string Kind, long Chips, int Count, int Target, long Id, long BigBlind)>(
            """
            SELECT kind, chips, count(*), target, min(id), big_blind FROM rewards
            WHERE member_id = @Id AND NOT is_claimed GROUP BY kind, target, big_blind, chips ORDER BY min(id)
            """,
            new { member.Id }
        );
        // Referrals are merged into one row without a ClaimId, since a single claim takes them
        // all.
        var referrals = stored.Where(group => group.Kind == RewardKind.Reference).Sum(group => group.Count);
        var gifts = Get<DailyGifts>().UncollectedCount(member);
        // Coming levels are listed with nothing waiting: a member at level 7 also sees 8 to 11.
        // Math.Max keeps the referral and gift rows at the value of one when none waits, so they
        // show what can be earned.
        return
        [
            .. stored
                .Where(group => group.Kind != RewardKind.Reference)
                .Select(group => new RewardRow(
                    group.Kind,
                    group.Chips,
                    group.Count,
                    group.Target,
                    group.Id,
                    group.BigBlind > 0 ? ChipText.Blinds(group.BigBlind) : ""
                )),
            .. Enumerable
                .Range(member.Level + 1, LevelsAhead)
                .Select(level => new RewardRow(RewardKind.Level, RewardBook.ChipsForLevel(level), 0, level)),
            new(RewardKind.Reference, referralChips * Math.Max(1, referrals), referrals),
            new(RewardKind.DailyGift, Get<DailyGifts>().Chips * Math.Max(1, gifts), gifts),
            .. Get<Jackpots>()
                .Uncollected(member)
                .Select(win => new RewardRow(
                    RewardKind.BigJackpot,
                    win.Chips,
                    1,
                    ClaimId: win.Id,
                    Detail: "$" + win.Chips.ToString("N0", CultureInfo.InvariantCulture)
                )),
        ];
    }

    void Claim(Request request)
    {
        var (member, kind, before) = (request.Member, request.Text("reward"), request.Member.Chips);
        // A kind that the server does not know falls through to PayStored, matches no row and is
        // answered as an error with 0 paid.
        var paid = kind switch
        {
            RewardKind.DailyGift => Get<DailyGifts>().Collect(member),
            RewardKind.BigJackpot => Get<Jackpots>().Collect(member, request.Number("ci")),
            _ => PayStored(member, kind, request.Number("ci")),
        };
        request.Reply(
            new()
            {
                ["sonuc"] = paid > 0 ? "success" : "error",
                ["t"] = RewardRow.TabOf(kind),
                ["ra"] = paid.ToWire(),
                ["old_chip"] = before.ToWire(),
                ["chip"] = member.Chips.ToWire(),
            }
        );
    }

    long PayStored(Member member, string kind, long claimId)
    {
        // Marking and reading happen in one statement, so a repeated claim finds nothing left and
        // adds up to 0. References ignore the claim id and are all taken together; other kinds
        // need the exact id. The member and kind conditions keep an id from claiming another
        // player's reward or one of a different kind.
        var chips = Db.Query<long>(
            """
            UPDATE rewards SET is_claimed = 1
            WHERE member_id = @Id AND kind = @kind AND NOT is_claimed AND (id = @claimId OR kind = @Reference) RETURNING chips
            """,
            new
            {
                member.Id,
                kind,
                claimId,
                RewardKind.Reference,
            }
        );
        var vip = VipBenefits.Of(member);
        // The switch binds tighter than the multiplication, so it picks the factor: hand and level
        // rewards grow with VIP status, and others are paid as stored.
        var paid =
            chips.Sum()
            * kind switch
            {
                RewardKind.Hand => vip.HandReward,
                RewardKind.Level => vip.LevelReward,
                _ => 1,
            };
        Ledger.Credit(member, paid, "reward");
        return paid;
    }
}
