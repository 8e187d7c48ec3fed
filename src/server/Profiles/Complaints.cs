/*
 * Lets a member block others and report them, and tells a profile's viewer how the two stand.
 * Start hooks up both requests and two events. Block keeps its state in Server.Buddies, while
 * reports are rows in player_reports. Report and the profile's "reported" flag both read
 * ReportedToday, so they agree on which reports still count.
 */
using VelvetAce.Server.Accounts;
using VelvetAce.Server.Lobby;

namespace VelvetAce.Server.Profiles;

/// <summary>Blocking and reporting other players.</summary>
sealed class Complaints : Feature
{
    public const int MostReportsADay = 20;
    const int MostAtOnce = 9;
    const int LongestDescription = 500;

    static readonly string[] Reasons =
    [
        "profil_foto",
        "kullanici_adi",
        "sohbet",
        "takim_dolandiricilik",
        "cip_transfer",
        "makas",
        "diger",
    ];

    protected internal override void Start()
    {
        Handle("uye_engel", Block);
        Handle("uye_rapor", Report);
        When<DescribingOther>(Describe);
        // Erasing a member drops the reports they filed as well as those filed about them.
        When<MemberErased>(erased =>
            Db.Execute("DELETE FROM player_reports WHERE @Id IN (reporter_id, reported_id)", new { erased.Member.Id })
        );
    }

    void Describe(DescribingOther profile)
    {
        var (viewer, shown, record) = profile;
        record["we_blocked_them"] = Server.Buddies.HasBlocked(viewer, shown) ? 1 : 0;
        record["they_blocked_us"] = Server.Buddies.HasBlocked(shown, viewer) ? 1 : 0;
        record["reported"] = ReportedToday(viewer).Contains(shown) ? 1 : 0;
    }

    void Block(Request request)
    {
        var (other, blocks) = (Members.Find(request.Text("hedef_uye")), request.Int("engel") == 1);
        var isValid = other is not null && other != request.Member;
        if (isValid)
            Server.Buddies.SetBlocked(request.Member, other!, blocks);
        // The reply repeats the requested state even when nothing was changed, so only "sonuc"
        // tells whether it took effect.
        request.Reply(new() { ["sonuc"] = isValid ? "success" : "error", ["engel"] = blocks ? 1 : 0 });
    }

    void Report(Request request)
    {
        var (reporter, earlier) = (request.Member, ReportedToday(request.Member));
        // Take runs before the lookup, so unknown ids use up places too. OfType then drops the ids
        // without a member, and Except removes both the reporter and repeated names.
        var named = request
            .Text("kisiler")
            .Split(',')
            .Take(MostAtOnce)
            .Select(id => Members.Find(id))
            .OfType<Member>()
            .Except([reporter])
            .ToList();
        var fresh = named.Except(earlier).ToList();
        var reasons = request.Text("secenekler").Split(',', StringSplitOptions.RemoveEmptyEntries);
        // The first match wins. The limit judges the batch as a whole: after 16 earlier reports, 5
        // fresh names make 21 and none is filed, while 4 would pass.
        var refusal =
            named.Count == 0 || reasons.Except(Reasons).Any() ? "error"
            : fresh.Count == 0 ? "already_reported"
            : earlier.Count + fresh.Count > MostReportsADay ? "frequent_reports"
            : null;
        if (refusal is null)
            fresh.ForEach(reported => File(request, reported));
        request.Reply(new() { ["sonuc"] = refusal ?? "OK", ["rc"] = refusal is null ? fresh.Count : 0 });
    }

    /// <summary>
    /// Intersect removes repeated and empty reasons. Cutting the description by runes never splits
    /// a surrogate pair.
    /// </summary>
    void File(Request request, Member reported) =>
        Db.Execute(
            "INSERT INTO player_reports VALUES (NULL, @reporter, @reported, @reasons, @description, @now)",
            new
            {
                reporter = request.Member.Id,
                reported = reported.Id,
                reasons = string.Join(',', request.Text("secenekler").Split(',').Intersect(Reasons)),
                description = string.Concat(request.Text("aciklama").EnumerateRunes().Take(LongestDescription)),
                now = Now.ToUnixTimeSeconds(),
            }
        );

    /// <summary>
    /// The window is the last 24 hours, not the calendar day.
    /// </summary>
    IReadOnlyList<Member> ReportedToday(Member reporter) =>
        Members.Query(
            "SELECT reported_id FROM player_reports WHERE reporter_id = @Id AND made_at > @since",
            new { reporter.Id, since = Now.AddDays(-1).ToUnixTimeSeconds() }
        );
}
