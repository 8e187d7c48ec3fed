/*
 * Pays two bonuses, each held back by a time stored in the member's values from which it may be
 * taken again. Start reads the settings that the handlers rely on, so it has to run first. Spin
 * and AnswerChristmas both go through TryStartWait, which checks that time and moves it on, and
 * credit chips only if it agrees. SecondsUntil turns the same time into the countdown that clients
 * are sent.
 */
using VelvetAce.Server.Lobby;
using VelvetAce.Server.Shop;

namespace VelvetAce.Server.Rewards;

/// <summary>The two bonuses that come round again after a wait: the lucky wheel and the Christmas gift.</summary>
sealed class TimedBonuses : Feature
{
    const string NextSpin = "rewards.next_spin";
    const string NextGift = "rewards.next_gift";

    RewardSettings settings = null!;

    /// <summary>The wheel's slots, clockwise from the crown, each with its chances in a hundred.</summary>
    public static IReadOnlyList<(long Chips, int Chances)> Slots { get; } =
    [
        (50_000_000, 2),
        (2_000_000, 20),
        (7_500_000, 11),
        (3_000_000, 19),
        (25_000_000, 4),
        (1_000_000, 20),
        (10_000_000, 8),
        (5_000_000, 16),
    ];

    /// <summary>Lets a test choose where the wheel stops.</summary>
    public int? FixedSlot { get; set; }

    /// <summary>
    /// The comparison binds tighter than ??, so a configured true or false wins and the theme
    /// counts only when the setting is null.
    /// </summary>
    bool IsChristmas => settings.Christmas ?? Server.Switches.Theme == "christmas";

    protected internal override void Start()
    {
        settings = Settings<RewardSettings>(RewardSettings.Section);
        Handle("LuckyBonusAmounts", request =>
            request.Reply(new() { ["chip_amounts"] = Slots.Select(slot => slot.Chips.ToWire()).ToArray() })
        );
        Handle("lucky_bonus", Spin);
        Handle("LuckyBonusSonuc", request =>
            request.Reply(WithSpinWait(request.Member, new() { ["chip"] = request.Member.Chips.ToWire() }))
        );
        Handle("christmas_bonus", AnswerChristmas);
        When<DescribingSelf>(own => WithSpinWait(own.Member, own.Record));
        Extend("sunucu_ayarlar", (_, reply) => reply["cba"] = IsChristmas ? 1 : 0);
    }

    void Spin(Request request)
    {
        var member = request.Member;
        if (!TryStartWait(member, NextSpin, settings.WheelHours))
        {
            request.Reply(new() { ["snc"] = "error" });
            return;
        }
        // The balance is read before the credit, for old_chip. The credit is the slot's chips
        // times the VIP multiplier, while miktar carries the slot's own amount: at multiplier 5, a
        // 1,000,000 slot credits 5,000,000.
        var (slot, before) = (FixedSlot ?? DrawSlot(), member.Chips);
        Ledger.Credit(member, Slots[slot].Chips * VipBenefits.Of(member).LuckyBonus, "lucky bonus");
        Tutorials.SetPending(member, Tutorials.LuckyBonus, false);
        request.Reply(
            new()
            {
                ["snc"] = "success",
                ["bonus_index"] = slot,
                ["miktar"] = Slots[slot].Chips.ToWire(),
                ["old_chip"] = before.ToWire(),
                ["chip"] = member.Chips.ToWire(),
            }
        );
    }

    int DrawSlot()
    {
        // Repeats each slot's index once per chance, then picks one entry evenly. The chances add
        // up to 100, so entries 0 and 1 are slot 0, and entries 2 to 21 are slot 1.
        var lots = Slots.SelectMany((slot, index) => Enumerable.Repeat(index, slot.Chances)).ToList();
        return lots[Random.Next(lots.Count)];
    }

    /// <summary>
    /// Changes the record it is given and returns it, so it serves both to build a reply and to
    /// extend the member's own description.
    /// </summary>
    DataObject WithSpinWait(Member member, DataObject reply)
    {
        reply["lucky_bonus_remaining_seconds"] = SecondsUntil(member, NextSpin);
        return reply;
    }

    void AnswerChristmas(Request request)
    {
        var member = request.Member;
        // TryStartWait must stay last: it stores a new wait, which a mere query or a claim out of
        // season must not do.
        var granted =
            request.Int("claim") == 1 && IsChristmas && TryStartWait(member, NextGift, settings.ChristmasHours);
        if (granted)
            Ledger.Credit(member, settings.ChristmasChips, "christmas bonus");
        request.Reply(
            new()
            {
                ["claim"] = granted ? 1 : 0,
                ["claim_sonuc"] = granted ? "success" : "",
                ["bonus_chip"] = (granted ? settings.ChristmasChips : 0).ToWire(),
                ["total_chip"] = member.Chips.ToWire(),
                ["remaining_seconds"] = SecondsUntil(member, NextGift),
            }
        );
    }

    bool TryStartWait(Member member, string key, double hours)
    {
        // A client's countdown ends up to a second before the clock does.
        if (SecondsUntil(member, key) > 1)
            return false;
        member.Values.Set(key, Now.AddHours(hours));
        return true;
    }

    /// <summary>
    /// Rounds up and stops at 0: 0.3 seconds left gives 1, which TryStartWait lets through, but 1.2
    /// gives 2, which it refuses.
    /// </summary>
    int SecondsUntil(Member member, string key) =>
        (int)Math.Max(0, Math.Ceiling((member.Values.Time(key) - Now).TotalSeconds));
}
