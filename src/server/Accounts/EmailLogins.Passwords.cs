namespace VelvetAce.Server.Accounts;

// A forgotten password is replaced with a mailed code, and a known one in the lobby's settings.
sealed partial class EmailLogins
{
    const int MostMails = 5;
    const int MostCodeGuesses = 10;

    static readonly TimeSpan ResetCodeLife = TimeSpan.FromMinutes(30);

    readonly Dictionary<Member, OneTimeCode> resetCodes = [];
    AttemptLimit mails = null!;
    AttemptLimit codeGuesses = null!;

    // A second request sends the same code again, so that nobody else's request spoils the one that the owner has.
    string MailResetCode(Request request)
    {
        var (session, email) = (request.Session, Address(request, "eposta"));
        if (!IsAddress(email))
            return email == "" ? "2" : "3";
        if (Owner(email) is not { } member)
            return "4";
        if (!mails.TryCount(CodeUsers(session, member, email)))
            return "0";
        if (resetCodes.GetValueOrDefault(member) is not { } code || code.Expires <= Now)
            code = resetCodes[member] = OneTimeCode.Draw(Random, digits: 8, Now + ResetCodeLife);
        var minutes = (int)Math.Ceiling((code.Expires - Now).TotalMinutes);
        var text = member.Text("accounts.reset_mail", ("minutes", minutes));
        // Whoever reads the code takes the account, so only a device that has been in it is shown it.
        Get<PostOffice>()
            .Deliver(session, new Letter(Letter.Mail, email, text, code.Digits), IsKnown(member, session.Device));
        return "1";
    }

    /// <summary>
    /// Whether what was typed is the account's mailed code. A code is guessed only so often by each guesser and by
    /// strangers together, and not by a guesser who must wait; a password still opens the account.
    /// </summary>
    bool IsCode(Session session, Member? member, string email, string typed) =>
        member is not null
        && resetCodes.GetValueOrDefault(member)?.Accepts(typed, Now) is { } isRight
        && guesses.MayGuess(GuessersOf(session, member))
        && codeGuesses.TryCount(CodeUsers(session, member, email))
        && isRight;

    // The account's own devices count only their own mails and guesses, so strangers cannot use up the owner's.
    string[] CodeUsers(Session session, Member member, string email) =>
        IsKnown(member, session.Device)
            ? GuessersOf(session, isOwners: true)
            : [.. GuessersOf(session, isOwners: false), "email " + email];

    void SetNewPassword(Request request)
    {
        if (FormError(request) is { } number)
            request.Reply(Error(number));
        else if (request.Session.Member is { } member)
            ChangePassword(request, member);
        else
            ResetPassword(request);
    }

    static string? FormError(Request request) =>
        (request.Text("old_password"), request.Text("new_password"), request.Text("repeat_password")) switch
        {
            ("", _, _) => "1",
            (_, "", _) => "2",
            (_, var chosen, _) when !IsAcceptable(chosen) => "3",
            (_, _, "") => "4",
            var (_, chosen, repeated) when chosen != repeated => "5",
            _ => null,
        };

    void ChangePassword(Request request, Member member)
    {
        var (old, chosen) = (request.Text("old_password"), request.Text("new_password"));
        if (Owner(Address(request, "eposta")) != member)
            request.Reply(Error("6"));
        else
            Guess(request.Session, member, old, isRight =>
            {
                if (isRight != true)
                    request.Reply(Error(isRight is null ? "7" : "1"));
                else if (chosen == old)
                    request.Reply(Error("9"));
                else
                    StoreNewPassword(request, member, Error("7"), () => request.Reply(new() { ["sonuc"] = "success" }));
            });
    }

    void ResetPassword(Request request)
    {
        var (session, email) = (request.Session, Address(request, "eposta"));
        var member = Owner(email);
        if (!IsAddress(email))
            request.Reply(Error("6"));
        else if (!IsCode(session, member, email, request.Text("old_password")))
        {
            guesses.Wrong(GuessersOf(session, member));
            request.Reply(Error("1"));
        }
        else
            StoreNewPassword(request, member!, Error(TryAgain), () =>
            {
                // Only the answer to a login can open the hold panel or the phone check.
                var mustStop = member!.IsOnHold || member.OwesPhoneCheck;
                request.Reply(
                    mustStop ? "login_email" : request.Command,
                    Admission.Admit(session, member, LoginType.Email)
                );
            });
    }

    // The lobby's settings and the login scene read the numbers of a busy answer differently.
    void StoreNewPassword(Request request, Member member, DataObject busy, Action stored)
    {
        var device = request.Session.Device;
        Passwords.Hash(request.Session, member, request.Text("new_password"), hash =>
        {
            if (hash is null)
            {
                request.Reply(busy);
                return;
            }
            Db.Execute(
                "UPDATE email_accounts SET password_hash = @hash WHERE member_id = @Id",
                new { hash, member.Id }
            );
            Server.Devices.ForgetOthers(member, device);
            resetCodes.Remove(member);
            Know(member, device);
            stored();
        });
    }
}
