using System.Net.Mail;

namespace VelvetAce.Server.Accounts;

/// <summary>
/// The game's own accounts: signing up, and logging in with an address and a password. Each password is hashed or
/// checked beside the core's thread, so these handlers answer when that is done, in a transaction of its own.
/// </summary>
sealed partial class EmailLogins : Feature
{
    const int LongestAddress = 254;
    const string TryAgain = "8";

    AccountSettings settings = null!;
    GuessSlowdown guesses = null!;
    AttemptLimit signUps = null!;
    AttemptLimit logins = null!;

    Admission Admission => Get<Admission>();
    Passwords Passwords => Get<Passwords>();

    protected internal override void Start()
    {
        settings = Settings<AccountSettings>(AccountSettings.Section);
        guesses = new(Server.Time, settings.FreeWrongPasswords);
        (signUps, logins) = (new(Server.Time, settings.SignUpsPerAddress), new(Server.Time, settings.LoginsPerAddress));
        (mails, codeGuesses) = (new(Server.Time, MostMails), new(Server.Time, MostCodeGuesses));
        HandleBeforeLogin("signup", request => SignUp(request, hash: null));
        HandleBeforeLogin("login_email", LogIn);
        HandleBeforeLogin("forgotpass", request => request.Reply(new() { ["sonuc"] = MailResetCode(request) }));
        HandleBeforeLogin("reset_password", SetNewPassword);
    }

    /// <summary>Gives a member an address and a password to log in with.</summary>
    public void Register(Member member, string email, string password, string device) =>
        Store(member, email, Passwords.HashNow(password), device);

    void Store(Member member, string email, string hash, string device)
    {
        Db.Execute(
            "INSERT INTO email_accounts VALUES (@Id, @email, @hash, @device, NULL)",
            new
            {
                member.Id,
                email,
                hash,
                device,
            }
        );
        Know(member, device);
    }

    // Asked again once the new password is hashed, when the checks run anew: the address may have been taken meanwhile.
    void SignUp(Request request, string? hash)
    {
        var (session, email, password) = (request.Session, Address(request, "email"), request.Text("password"));
        if (SignUpError(request, email, password) is { } number)
            request.Reply(Error(number));
        else if (Owner(email) is { } known)
            SignUpAgain(request, known, password);
        else if (SignUpsOn(session.Device) >= settings.EmailAccountsPerDevice)
            request.Reply(Error("7"));
        else if (hash is not null)
            request.Reply(SignedUp(session, NewAccount(request, email, hash)));
        else if (!signUps.TryCount(session.Address))
            request.Reply(Error(TryAgain));
        else
            Passwords.Hash(session, null, password, made =>
            {
                if (made is null)
                    request.Reply(Error(TryAgain));
                else
                    SignUp(request, made);
            });
    }

    string? SignUpError(Request request, string email, string password) =>
        Admission.IsBannedDevice(request.Session) ? "9"
        : email == "" ? "1"
        : password == "" ? "2"
        : password != request.Text("password_again") ? "3"
        : !IsAddress(email) ? "4"
        : !IsAcceptable(password) ? "5"
        : null;

    // A double click asks twice, and is answered alike.
    void SignUpAgain(Request request, Member known, string password)
    {
        var session = request.Session;
        if (known != session.Member && known != session.State<PendingLogin>().AwaitingPhone)
            request.Reply(Error("6"));
        else
            Guess(session, known, password, isRight =>
                request.Reply(isRight == true ? SignedUp(session, known) : Error("6"))
            );
    }

    DataObject SignedUp(Session session, Member member)
    {
        var answer = Admission.Admit(session, member, LoginType.Email);
        // The client stores no session until the phone check's answer brings the record again.
        answer["else"] = member.OwesPhoneCheck ? 1 : 0;
        return answer.Has("userno") ? answer : Error("6");
    }

    Member NewAccount(Request request, string email, string hash)
    {
        var member = Admission.NewMember(request);
        member.Name = member.Text("accounts.player_name", ("number", member.PublicId[^4..]));
        member.OwesPhoneCheck = settings.PhoneCheck;
        Store(member, email, hash, request.Session.Device);
        return member;
    }

    void LogIn(Request request)
    {
        var (session, email, password) = (request.Session, Address(request, "email"), request.Text("password"));
        var number =
            email == "" ? "1"
            : password == "" ? "2"
            : !IsAddress(email) ? "3"
            : null;
        if (number is not null)
        {
            request.Reply(Error(number));
            return;
        }
        var member = Owner(email);
        if (IsCode(session, member, email, password))
            request.Reply(Admission.Obstacle(session, member) ?? new() { ["Sifre_Flag"] = "1" });
        else
            Guess(session, member, password, isRight => request.Reply(Answer(session, member, isRight)));
    }

    DataObject Answer(Session session, Member? member, bool? isRight) =>
        isRight switch
        {
            null => Error("5"),
            false => Error("4"),
            true => Admission.Admit(session, member!, LoginType.Email),
        };

    /// <summary>
    /// Tests a password beside the core's thread, and hands over whether it was right; null, without testing, while
    /// this address or device must wait after its wrong guesses, or the checks are too busy.
    /// </summary>
    void Guess(Session session, Member? member, string password, Action<bool?> then)
    {
        var isOwners = member is not null && IsKnown(member, session.Device);
        var keys = GuessersOf(session, isOwners);
        if (!guesses.MayGuess(keys) || !logins.TryCount(keys))
            then(null);
        else if (member is null || HashOf(member) is not { } hash)
        {
            guesses.Wrong(keys);
            then(false);
        }
        else
        {
            guesses.Judging(keys);
            Passwords.Check(session, member, hash, password, isOwners, isRight =>
            {
                guesses.Judged(keys);
                Judge(session, member, keys, isRight, then);
            });
        }
    }

    void Judge(Session session, Member member, string[] keys, bool? isRight, Action<bool?> then)
    {
        if (isRight == true)
        {
            guesses.Right(keys[0]);
            Know(member, session.Device);
        }
        else if (isRight == false)
            guesses.Wrong(keys);
        then(isRight);
    }

    // A device that has proved the password answers only for its own guesses, so a stranger who shares its address,
    // or knows the account's address, cannot keep its owner out.
    string[] GuessersOf(Session session, Member? member) =>
        GuessersOf(session, member is not null && IsKnown(member, session.Device));

    static string[] GuessersOf(Session session, bool isOwners) =>
        isOwners ? ["device " + session.Device] : ["device " + session.Device, "address " + session.Address];

    bool IsKnown(Member member, string device) =>
        Db.One<bool>(
            "SELECT 1 FROM known_devices WHERE member_id = @Id AND device = @device",
            new { member.Id, device }
        );

    void Know(Member member, string device)
    {
        if (device != "")
            Db.Execute("INSERT OR IGNORE INTO known_devices VALUES (@Id, @device)", new { member.Id, device });
    }

    string? HashOf(Member member) =>
        Db.One<string>("SELECT password_hash FROM email_accounts WHERE member_id = @Id", new { member.Id });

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
