/*
 * Judges a phone number for the member whom the session holds as awaiting its phone check. The
 * first request only tells whether the number could be used; the second judges it again, requires
 * that SmsService has confirmed it on this session, then stores it and admits the member.
 */
namespace VelvetAce.Server.Accounts;

/// <summary>Ties a confirmed phone number to the account that the connection is waiting to enter.</summary>
sealed class PhoneCheck : Feature
{
    const string Success = "success";

    protected internal override void Start()
    {
        HandleBeforeLogin("phone_verification_check", request => request.Reply(Result(Verdict(request))));
        HandleBeforeLogin("phone_verification", request => request.Reply(Complete(request)));
    }

    string Verdict(Request request)
    {
        var number = request.Text("pn");
        if (request.Session.State<PendingLogin>().AwaitingPhone is not { OwesPhoneCheck: true })
            return "error";
        if (!SmsService.IsNumber(number))
            return "phone_invalid";
        var isTaken = Db.One<bool>("SELECT 1 FROM email_accounts WHERE phone = @number", new { number });
        return isTaken ? "phone_registered" : Success;
    }

    DataObject Complete(Request request)
    {
        var (session, number) = (request.Session, request.Text("pn"));
        // Judged anew, as another account may have taken the number since the first request.
        if (Verdict(request) is not Success and var refusal)
            return Result(refusal);
        var member = session.State<PendingLogin>().AwaitingPhone!;
        // Both tests come before the update, so a refused member gets no number and still owes the
        // check.
        if (!SmsService.HasConfirmed(session, number) || Get<Admission>().Obstacle(session, member) is not null)
            return Result("error");
        Db.Execute("UPDATE email_accounts SET phone = @number WHERE member_id = @Id", new { number, member.Id });
        // From here on Verdict answers "error" to a repeated request.
        member.OwesPhoneCheck = false;
        return Get<Admission>().Admit(session, member, LoginType.Email).Merge(new() { ["else"] = 1 });
    }

    static DataObject Result(string word) => new() { ["sonuc"] = word };
}
