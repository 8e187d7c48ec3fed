namespace VelvetAce.Server.Accounts;

/// <summary>What every kind of login shares: new accounts, the tests for holds and bans, the record, the first chips.</summary>
sealed class Admission : Feature
{
    public const int LongestName = 20;
    const int LastFlag = 250;
    const string GiftKey = "accounts.gift";

    protected internal override void Start()
    {
        Handle("claim", Claim);
        // A device that comes back to the claim scene shows the gift as well.
        Extend("dfn", (session, reply) =>
            reply["claim_chip"] = session.Member is { } member ? Gift(member)?.ToWire() : null
        );
    }

    public bool IsBannedDevice(Session session) => Server.Devices.BanReason(session.Device) is not null;

    public Member NewMember(Request request, string name = "")
    {
        var (language, flag) = (request.Text("lang"), request.Int("flag"));
        var isLanguage = language.Length == 2 && language.All(char.IsAsciiLetterLower);
        var member = Members.Create(
            string.Concat(Member.CleanName(name).EnumerateRunes().Take(LongestName)),
            isLanguage ? language : ServerTexts.Fallback
        );
        if (flag is > 0 and <= LastFlag)
            member.Flag = flag;
        return member;
    }

    /// <summary>The answer that stops a login on a hold or a ban, or null when there is neither.</summary>
    public DataObject? Obstacle(Session session, Member? member)
    {
        var deviceBan = Server.Devices.BanReason(session.Device);
        session.State<PendingLogin>().OnHold = member is { IsOnHold: true } ? member : null;
        if (deviceBan is null && member is not ({ IsOnHold: true } or { IsBanned: true }))
            return null;
        var banned = member is { IsBanned: true } ? member : null;
        return new()
        {
            ["silinme_kalan_dakika"] = MinutesUntil(member?.DeleteAt),
            ["userban"] = (banned is not null).ToWire(),
            ["userban_dumo_id"] = banned?.PublicId ?? "",
            ["userban_kalan_dakika"] = MinutesUntil(banned?.BannedUntil),
            ["deviceban"] = (deviceBan is not null).ToWire(),
            ["ban_reason"] = banned?.BanReason ?? deviceBan ?? "",
            ["kxdil"] = member?.Language,
        };
    }

    /// <summary>Lets in a member whose credentials were right, unless a hold, a ban or the phone check stands in the way.</summary>
    public DataObject Admit(Session session, Member member, string loginType)
    {
        // On a slow line a player can try two ways in. The client follows the first answer, so that one stands.
        if (session.Member is { } entered && entered != member)
            return new() { ["sonuc"] = "error" };
        if (Obstacle(session, member) is { } refusal)
            return refusal;
        // The claim scene shows the gift as of this login, also after a restart under other settings.
        if (!member.HasClaimed)
            member.Values.Set(GiftKey, Server.Switches.StartingChips);
        session.State<PendingLogin>().AwaitingPhone = member.OwesPhoneCheck ? member : null;
        if (!member.OwesPhoneCheck)
            Sessions.LogIn(session, member, loginType);
        return Record(member);
    }

    /// <summary>The first chips that the claim will pay, or null once they are claimed.</summary>
    public long? Gift(Member member) =>
        member.HasClaimed ? null : member.Values.Number(GiftKey, Server.Switches.StartingChips);

    DataObject Record(Member member) =>
        new()
        {
            ["sonuc"] = "success",
            ["esoz"] = member.OwesPhoneCheck ? 1 : 0,
            ["claim"] = member.HasClaimed ? 1 : 0,
            ["claim_chip"] = Gift(member)?.ToWire(),
            ["cinsiyet"] = member.Gender,
            ["userban"] = "0",
            ["Sifre_Flag"] = "0",
            ["dumo_id"] = member.PublicId,
            ["username"] = member.Name,
            ["userno"] = member.Id.ToWire(),
            ["avatar"] = member.Avatar,
            ["avatar_custom"] = member.Photo,
            ["chip"] = member.Chips.ToWire(),
            ["kxdil"] = member.Language,
            ["tip"] = member.Authority,
            ["fb_foto_gizli"] = member.HidesSocialPicture.ToWire(),
        };

    int MinutesUntil(DateTimeOffset? end) =>
        end is { } time ? (int)Math.Clamp(Math.Ceiling((time - Now).TotalMinutes), 1, int.MaxValue) : 0;

    void Claim(Request request)
    {
        var member = request.Member;
        if (member.HasClaimed)
            return;
        if (Gift(member) is long gift and > 0)
            Ledger.Credit(member, gift, "first start");
        member.HasClaimed = true;
    }
}

/// <summary>The accounts that a connection has proved to be its own, but may not enter yet.</summary>
sealed class PendingLogin
{
    public Member? OnHold { get; set; }
    public Member? AwaitingPhone { get; set; }
}
