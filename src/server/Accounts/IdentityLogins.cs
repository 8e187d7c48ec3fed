/*
 * Leads a login without a password to the account that the identities table holds for its kind and
 * subject, the subject being the device for a guest and the provider's id otherwise. The login
 * handlers first settle whether the request may use that subject, then go through Enter, which
 * finds the member or makes one and hands it to Admission. A login turned away gets Admission's
 * obstacle, or an empty answer when there is none. Start fills the settings and the limit that the
 * handlers read.
 */
namespace VelvetAce.Server.Accounts;

/// <summary>The logins without a password: as this device's guest, and through the sign-in providers.</summary>
sealed class IdentityLogins : Feature
{
    public AccountSettings Switches { get; private set; } = null!;

    /// <summary>
    /// Counted by network address, and only when an account is about to be made, so returning
    /// players use none of it up.
    /// </summary>
    AttemptLimit newAccounts = null!;

    Admission Admission => Get<Admission>();

    protected internal override void Start()
    {
        Switches = Settings<AccountSettings>(AccountSettings.Section);
        newAccounts = new(Server.Time, Switches.GuestsPerAddress);
        HandleBeforeLogin("login_settings", request => request.Reply(LoginSettings(request.Session)));
        HandleBeforeLogin("guestlogin", request => request.Reply(AsGuest(request)));
        HandleBeforeLogin("googlelogin", request => request.Reply(ByToken(request, LoginType.Google)));
        HandleBeforeLogin("applelogin", request => request.Reply(ByToken(request, LoginType.Apple)));
        HandleBeforeLogin("fblogin", request => request.Reply(BySocialNetwork(request)));
    }

    /// <summary>Makes this the account that a guest's device, or a provider's id, leads to.</summary>
    public void Link(string kind, string subject, Member member) =>
        Db.Execute(
            "INSERT OR REPLACE INTO identities VALUES (@kind, @subject, @Id)",
            new
            {
                kind,
                subject,
                member.Id,
            }
        );

    /// <summary>
    /// Rows are numbered from 1: a device with two earlier accounts gets fb_palc 2, fb_row1 and
    /// fb_row2, each a pair of social id and name.
    /// </summary>
    DataObject LoginSettings(Session session)
    {
        var previous = PreviousSocialAccounts(session);
        var reply = new DataObject
        {
            ["fb_login_kapali"] = Switches.SocialLoginClosed ? 1 : 0,
            ["fb_palc"] = previous.Count,
        };
        foreach (var (index, member) in previous.Index())
            reply[$"fb_row{index + 1}"] = new[] { member.SocialId, member.Name };
        return reply;
    }

    DataObject AsGuest(Request request) =>
        Server.Switches.GuestLogin ? Enter(request, LoginType.Guest, request.Session.Device, "") : Refused(request);

    DataObject ByToken(Request request, string provider)
    {
        // The LoginType value itself begins both field names, so changing that constant changes
        // what the client has to send.
        var id = request.Text(provider + "id");
        return StandInIdentity.Proves(provider, request.Text(provider + "token"), id)
            ? Enter(request, provider, id, request.Text("u_name"))
            : Refused(request);
    }

    // Other players see a social id, so without a token it opens the account only where a token once did.
    DataObject BySocialNetwork(Request request)
    {
        var (session, id) = (request.Session, request.Text("fbid"));
        var isProved =
            !Switches.SocialLoginClosed && StandInIdentity.Proves(LoginType.Social, request.Text("fbtoken"), id);
        // With no earlier accounts on this device All is true, so an unproved id is refused. While
        // social login is closed no token is looked at, and only this list lets a player in.
        if (!isProved && PreviousSocialAccounts(session).All(member => member.SocialId != id))
            return Refused(request);
        var answer = Enter(request, LoginType.Social, id, request.Text("name"));
        // Only an answer with a userno let the player in; a refusal must not tie the device to the
        // account, since that tie later stands in for a token.
        if (answer.Has("userno"))
            Db.Execute(
                "INSERT OR IGNORE INTO social_devices VALUES (@Device, @Id)",
                new { session.Device, request.Member.Id }
            );
        return answer;
    }

    DataObject Enter(Request request, string kind, string subject, string name)
    {
        Get<AccountHolds>().EraseExpired();
        var member = Members
            .Query("SELECT member_id FROM identities WHERE kind = @kind AND subject = @subject", new { kind, subject })
            .SingleOrDefault();
        // Asked before an account is made, and with a null member too, so a refused newcomer
        // neither uses up an attempt nor leaves an account behind.
        if (Admission.Obstacle(request.Session, member) is { } refusal)
            return refusal;
        if (member is null)
        {
            // Each new account brings its starting chips, which friends can pool.
            if (!newAccounts.TryCount(request.Session.Address))
                return [];
            member = Admission.NewMember(request, name);
            member.SocialId = kind == LoginType.Social ? subject : "";
            Link(kind, subject, member);
        }
        return Admission.Admit(request.Session, member, kind);
    }

    DataObject Refused(Request request) => Admission.Obstacle(request.Session, null) ?? [];

    IReadOnlyList<Member> PreviousSocialAccounts(Session session)
    {
        Get<AccountHolds>().EraseExpired();
        return Members.Query("SELECT member_id FROM social_devices WHERE device = @Device", new { session.Device });
    }
}
