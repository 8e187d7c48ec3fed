/*
 * Handles applications for the private rooms through three values stored with the member: when
 * they applied, when they were rejected and a decision not yet told. Apply starts the review,
 * DecideIfDue ends it with a pass or a rejection, and TellDecision reports the outcome once. The
 * timer, a login and Describe all call DecideIfDue, so a decision does not depend on the timer
 * alone.
 */
namespace VelvetAce.Server.Poker.Requests;

/// <summary>Applications for the private rooms. After a short review, whoever can still afford a seat is let in.</summary>
sealed class PrivateRoomGate : Feature
{
    public static readonly TimeSpan ReviewTime = TimeSpan.FromSeconds(20);
    static readonly TimeSpan WaitAfterRejection = TimeSpan.FromHours(1);
    const string AppliedAt = "poker.private.applied_at";
    const string RejectedAt = "poker.private.rejected_at";
    const string UntoldDecision = "poker.private.decision";

    static long RequiredChips => Stakes.Lowest(isPrivate: true).MinBuyIn;

    protected internal override void Start()
    {
        Handle("prac", Describe);
        Handle("pra", Apply);
        When<MemberLoggedIn>(login => DecideIfDue(login.Member));
        Extend("userinfo", TellDecision);
    }

    void Describe(Request request)
    {
        var member = request.Member;
        // Comes first so that the reply shows the outcome of a review that has just run out.
        DecideIfDue(member);
        request.Reply(
            new()
            {
                ["a"] = request.Text("a"),
                ["pm"] = member.MayEnterPrivateRooms ? 1 : 0,
                ["cafp"] = IsUnderReview(member) || WasJustRejected(member) || member.Chips >= RequiredChips ? 1 : 0,
                ["i_prt"] = Say(member, "title"),
                ["i_prr"] = Say(member, "rules"),
                ["i_yanr"] = Say(member, "too_few_chips"),
                ["i_ba"] = Say(member, "apply"),
                ["i_air"] = IsUnderReview(member) ? Say(member, "under_review") : "",
                ["i_rr"] = WasJustRejected(member) ? Say(member, "rejected") : "",
            }
        );
    }

    void Apply(Request request)
    {
        var member = request.Member;
        // The first obstacle that applies is the one told, so a member under review hears that
        // even when short of chips.
        var obstacle =
            member.MayEnterPrivateRooms ? "accepted"
            : IsUnderReview(member) ? "under_review"
            : WasJustRejected(member) ? "rejected"
            : member.Chips < RequiredChips ? "too_few_chips"
            : null;
        if (obstacle is null)
        {
            member.Values.Set(AppliedAt, Now);
            Timers.After(ReviewTime, () => DecideIfDue(member));
        }
        request.Reply(new() { ["sonuc"] = obstacle ?? "OK", ["message"] = Say(member, obstacle ?? "under_review") });
    }

    /// <summary>
    /// May be called at any time and repeatedly: without an application, or before the review time
    /// is over, it does nothing.
    /// </summary>
    void DecideIfDue(Member member)
    {
        if (!IsUnderReview(member) || Now < member.Values.Time(AppliedAt) + ReviewTime)
            return;

        // Chips taken to a table during the review still count. If 100 were required, 40 in the
        // balance and 60 at the table would be enough.
        var atTable = member.Seat is { } seat ? Ledger.Held(member, seat.Room.Name) : 0;
        var isAccepted = member.Chips + atTable >= RequiredChips;
        // Removing the time ends the review, so a later call cannot decide again.
        member.Values.Take(AppliedAt);
        member.Values.Set(UntoldDecision, isAccepted);
        if (isAccepted)
            member.HasPrivateRoomPass = true;
        else
            member.Values.Set(RejectedAt, Now);
    }

    /// <summary>
    /// Adds the decision only to the member's own record. Take removes it, so the room is tested
    /// first: asked for elsewhere, the decision stays stored for the lobby.
    /// </summary>
    void TellDecision(Session session, DataObject record)
    {
        if (session.Member is not { } member || record.GetString("uid") != member.Id.ToWire())
            return;
        // Only the lobby shows it, and a profile opened at a table asks for the same record.
        if (member.Room != Rooms.Lobby || member.Values.Take(UntoldDecision) is not { } decision)
            return;
        var isAccepted = decision == true.ToWire();
        record["pra_result"] = isAccepted ? 1 : 2;
        record["pra_reason"] = Say(member, isAccepted ? "accepted" : "rejected");
    }

    static bool IsUnderReview(Member member) => member.Values.Text(AppliedAt) is not null;

    /// <summary>
    /// The comparison is strict: after a rejection at 12:00, a new application is possible from
    /// 13:00 on.
    /// </summary>
    bool WasJustRejected(Member member) => Now < member.Values.Time(RejectedAt) + WaitAfterRejection;

    static string Say(Member member, string text) =>
        member.Text($"poker.private_{text}", ("millions", RequiredChips / 1_000_000));
}
