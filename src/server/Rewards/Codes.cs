/*
 * Pays chips for another member's referral code and for the operator's bonus codes. Requests run
 * through Answer, which counts the attempt, calls UseReferralCode or UseBonusCode, and reports the
 * Refusal and the change in chips. Both methods store their row in referrals or code_uses before
 * crediting, as later attempts are checked against those rows. The member is paid at once, while
 * the referrer's share goes to RewardBook and waits to be claimed.
 */
using VelvetAce.Server.Accounts;
using VelvetAce.Server.Lobby;

namespace VelvetAce.Server.Rewards;

/// <summary>A friend's referral code, and the operator's codes, typed in or carried by a push message.</summary>
sealed class Codes : Feature
{
    const int MostWrongCodes = 8;

    RewardSettings settings = null!;
    AttemptLimit attempts = null!;

    // The numbers are the reply's "hatano".
    enum Refusal
    {
        /// <summary>
        /// The order matters, since the names without a value count on from the one before: Used is
        /// 4, 5 is skipped, and DeviceUsed is 9.
        /// </summary>
        None,
        Invalid,
        OwnCode,
        Expired,
        Used,
        TriedTooOften = 6,
        LimitReached,
        AlreadyReferred,
        DeviceUsed,
    }

    protected internal override void Start()
    {
        settings = Settings<RewardSettings>(RewardSettings.Section);
        attempts = new AttemptLimit(Server.Time, MostWrongCodes);
        Handle("redeem", Redeem);
        Handle("promotion_code", request => Answer(request, UseBonusCode));
        Handle("notification_bonus", request => Answer(request, UseBonusCode));
        When<DescribingSelf>(own => own.Record["referral_bonus_amount"] = settings.ReferralChips.ToWire());
    }

    void Redeem(Request request)
    {
        Answer(request, UseReferralCode);
        request.Member.SendBalance();
    }

    void Answer(Request request, Func<Request, Refusal> use)
    {
        var (member, before) = (request.Member, request.Member.Chips);
        // Attempts count for the member and for the device, so changing only one of them does not
        // start afresh. The count comes before the code is looked at, and only a success pardons
        // it.
        string[] guessers = [$"{member}", request.Session.Device];
        var refusal = attempts.TryCount(guessers) ? use(request) : Refusal.TriedTooOften;
        if (refusal == Refusal.None)
            attempts.Pardon(guessers);
        request.Reply(
            new()
            {
                ["sonuc"] = refusal == Refusal.None ? "" : "error",
                ["hatano"] = ((int)refusal).ToWire(),
                ["amount"] = (member.Chips - before).ToWire(),
                ["old_chip"] = before.ToWire(),
                ["chip"] = member.Chips.ToWire(),
            }
        );
    }

    Refusal UseReferralCode(Request request)
    {
        var member = request.Member;
        if (Members.ByReferralCode(request.Text("code")) is not { IsOnHold: false } referrer)
            return Refusal.Invalid;
        if (referrer == member)
            return Refusal.OwnCode;
        var entry = new
        {
            member = member.Id,
            referrer = referrer.Id,
            request.Session.Device,
        };
        // A member can be referred once. The earlier row only decides the answer: Used for the
        // same referrer, AlreadyReferred for another.
        if (Db.One<long?>("SELECT referrer_id FROM referrals WHERE member_id = @member", entry) is { } earlier)
            return earlier == referrer.Id ? Refusal.Used : Refusal.AlreadyReferred;
        if (
            Db.One<int>("SELECT count(*) FROM referrals WHERE referrer_id = @referrer", entry) >= settings.ReferralLimit
        )
            return Refusal.LimitReached;
        // The member was just found to have no row, so an insert that is ignored means the device
        // is already taken.
        if (Db.Execute("INSERT OR IGNORE INTO referrals VALUES (@member, @referrer, @Device)", entry) == 0)
            return Refusal.DeviceUsed;

        Ledger.Credit(member, settings.ReferralChips, "referral code");
        Get<RewardBook>().Grant(referrer, RewardKind.Reference, settings.ReferralChips);
        return Refusal.None;
    }

    Refusal UseBonusCode(Request request)
    {
        if (Server.Operator.FindCode(request.Text("code")) is not { Chips: > 0, Code: not "" } code)
            return Refusal.Invalid;
        // Uses are stored in upper case, so spellings that differ only in case count as one code.
        var use = new { code = code.Code.ToUpperInvariant(), request.Member.Id };
        // This comes before the expiry check, so a member who used a code that has since expired
        // is told Used.
        if (Db.One<bool>("SELECT 1 FROM code_uses WHERE code = @code AND member_id = @Id", use))
            return Refusal.Used;
        if (code.Expires <= Now)
            return Refusal.Expired;
        // The count covers all members. With 3 uses allowed, the fourth member finds 3 rows and is
        // refused.
        if (Db.One<int>("SELECT count(*) FROM code_uses WHERE code = @code", use) >= code.Uses)
            return Refusal.LimitReached;

        Db.Execute("INSERT INTO code_uses VALUES (@code, @Id)", use);
        Ledger.Credit(request.Member, code.Chips, "bonus code");
        return Refusal.None;
    }
}
