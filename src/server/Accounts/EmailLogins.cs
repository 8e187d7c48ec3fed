using System.Net.Mail;
using Microsoft.AspNetCore.Identity;

namespace VelvetAce.Server.Accounts;

/// <summary>The game's own accounts: signing up, and logging in with an address and a password.</summary>
sealed partial class EmailLogins : Feature
{
    const int LongestAddress = 254;
    const int MostWrongPasswords = 10;

    readonly PasswordHasher<Member> hasher = new();
    AccountSettings settings = null!;
    AttemptLimit guesses = null!;

    Admission Admission => Get<Admission>();

    protected internal override void Start()
    {
        settings = Settings<AccountSettings>(AccountSettings.Section);
        (guesses, mails) = (new(Server.Time, MostWrongPasswords), new(Server.Time, MostMails));
        HandleBeforeLogin("signup", request => request.Reply(SignUp(request)));
        HandleBeforeLogin("login_email", request => request.Reply(LogIn(request)));
        HandleBeforeLogin("forgotpass", request => request.Reply(new() { ["sonuc"] = MailResetCode(request) }));
        HandleBeforeLogin("reset_password", SetNewPassword);
    }

    /// <summary>Gives a member an address and a password to log in with.</summary>
    public void Register(Member member, string email, string password, string device) =>
        Db.Execute(
            "INSERT INTO email_accounts VALUES (@Id, @email, @hash, @device, NULL)",
            new
            {
                member.Id,
                email,
                hash = hasher.HashPassword(member, password),
                device,
            }
        );

    DataObject SignUp(Request request)
    {
        var (session, email, password) = (request.Session, Address(request, "email"), request.Text("password"));
        var known = Owner(email);
        // A double click asks twice, and is answered alike.
        var isRepeat =
            known is not null && (known == session.Member || known == session.State<PendingLogin>().AwaitingPhone);
        if (Admission.IsBannedDevice(session))
            return Error("9");
        if (email == "")
            return Error("1");
        if (password == "")
            return Error("2");
        if (password != request.Text("password_again"))
            return Error("3");
        if (!IsAddress(email))
            return Error("4");
        if (!IsAcceptable(password))
            return Error("5");
        if (known is not null && !(isRepeat && Guess(session, email, () => IsPassword(known, password)) == true))
            return Error("6");
        if (known is null && SignUpsOn(session.Device) >= settings.EmailAccountsPerDevice)
            return Error("7");

        var member = known ?? NewAccount(request, email, password);
        var answer = Admission.Admit(session, member, LoginType.Email);
        // The client stores no session until the phone check's answer brings the record again.
        answer["else"] = member.OwesPhoneCheck ? 1 : 0;
        return answer.Has("userno") ? answer : Error("6");
    }

    Member NewAccount(Request request, string email, string password)
    {
        var member = Admission.NewMember(request);
        member.Name = member.Text("accounts.player_name", ("number", member.PublicId[^4..]));
        member.OwesPhoneCheck = settings.PhoneCheck;
        Register(member, email, password, request.Session.Device);
        return member;
    }

    DataObject LogIn(Request request)
    {
        var (session, email, password) = (request.Session, Address(request, "email"), request.Text("password"));
        if (email == "")
            return Error("1");
        if (password == "")
            return Error("2");
        if (!IsAddress(email))
            return Error("3");
        var member = Owner(email);
        var isCode = IsResetCode(member, password);
        return Guess(session, email, () => isCode || IsPassword(member, password)) switch
        {
            null => Error("5"),
            false => Error("4"),
            _ when isCode => Admission.Obstacle(session, member) ?? new() { ["Sifre_Flag"] = "1" },
            _ => Admission.Admit(session, member!, LoginType.Email),
        };
    }

    /// <summary>Tests a password or a code; null, without testing, after too many wrong ones.</summary>
    bool? Guess(Session session, string email, Func<bool> isRight)
    {
        if (!guesses.TryCount(email, session.Device))
            return null;
        if (!isRight())
            return false;
        guesses.Pardon(email, session.Device);
        return true;
    }

    bool IsPassword(Member? member, string password) =>
        member is not null
        && Db.One<string>("SELECT password_hash FROM email_accounts WHERE member_id = @Id", new { member.Id })
            is { } hash
        && hasher.VerifyHashedPassword(member, hash, password) != PasswordVerificationResult.Failed;

    Member? Owner(string email)
    {
        Get<AccountHolds>().EraseExpired();
        return Members
            .Query("SELECT member_id FROM email_accounts WHERE email = @email", new { email })
            .SingleOrDefault();
    }

    int SignUpsOn(string device) =>
        Db.One<int>("SELECT count(*) FROM email_accounts WHERE signup_device = @device", new { device });

    static string Address(Request request, string key) => request.Text(key).Trim().ToLowerInvariant();

    static bool IsAddress(string email) =>
        email.Length <= LongestAddress
        && !email.Any(letter => char.IsWhiteSpace(letter) || char.IsControl(letter))
        && MailAddress.TryCreate(email, out var parsed)
        && parsed.Address == email
        && parsed.Host.Trim('.').Contains('.');

    static bool IsAcceptable(string password) => password.Length is >= 8 and <= 128;

    static DataObject Error(string number) => new() { ["sonuc"] = "error", ["hatano"] = number };
}
