namespace VelvetAce.Server.Accounts;

// A forgotten password is replaced with a mailed code, and a known one in the lobby's settings.
sealed partial class EmailLogins
{
    const int MostMails = 5;

    static readonly TimeSpan ResetCodeLife = TimeSpan.FromMinutes(30);

    readonly Dictionary<Member, OneTimeCode> resetCodes = [];
    AttemptLimit mails = null!;

    string MailResetCode(Request request)
    {
        var email = Address(request, "eposta");
        if (!IsAddress(email))
            return email == "" ? "2" : "3";
        if (Owner(email) is not { } member)
            return "4";
        if (!mails.TryCount(email, request.Session.Device))
            return "0";
        var code = resetCodes[member] = OneTimeCode.Draw(Random, digits: 8, Now + ResetCodeLife);
        var text = member.Text("accounts.reset_mail", ("minutes", (int)ResetCodeLife.TotalMinutes));
        Get<PostOffice>().Deliver(request.Session, new Letter(Letter.Mail, email, text, code.Digits));
        return "1";
    }

    bool IsResetCode(Member? member, string typed) =>
        member is not null && resetCodes.GetValueOrDefault(member)?.Accepts(typed, Now) == true;

    void SetNewPassword(Request request)
    {
        if (FormError(request) is { } number)
            request.Reply(Error(number));
        else if (request.Session.Member is { } member)
            request.Reply(ChangePassword(request, member));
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

    DataObject ChangePassword(Request request, Member member)
    {
        var email = Address(request, "eposta");
        if (Owner(email) != member)
            return Error("6");
        var isRight = Guess(request.Session, email, () => IsPassword(member, request.Text("old_password")));
        if (isRight != true)
            return Error(isRight is null ? "7" : "1");
        if (request.Text("new_password") == request.Text("old_password"))
            return Error("9");
        StoreNewPassword(request, member);
        return new() { ["sonuc"] = "success" };
    }

    void ResetPassword(Request request)
    {
        var (session, email) = (request.Session, Address(request, "eposta"));
        var member = Owner(email);
        if (!IsAddress(email) || Guess(session, email, () => IsResetCode(member, request.Text("old_password"))) != true)
        {
            request.Reply(Error(IsAddress(email) ? "1" : "6"));
            return;
        }
        StoreNewPassword(request, member!);
        // Only the answer to a login can open the hold panel or the phone check.
        var mustStop = member!.IsOnHold || member.OwesPhoneCheck;
        request.Reply(mustStop ? "login_email" : request.Command, Admission.Admit(session, member, LoginType.Email));
    }

    void StoreNewPassword(Request request, Member member)
    {
        var hash = hasher.HashPassword(member, request.Text("new_password"));
        Db.Execute("UPDATE email_accounts SET password_hash = @hash WHERE member_id = @Id", new { hash, member.Id });
        Server.Devices.ForgetOthers(member, request.Session.Device);
        resetCodes.Remove(member);
    }
}
