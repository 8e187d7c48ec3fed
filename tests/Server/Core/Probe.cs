using VelvetAce.Protocol;
using VelvetAce.Server.Core;
using VelvetAce.Server.Membership;
using VelvetAce.Server.Web;

namespace VelvetAce.Tests.Server.Core;

/// <summary>A small feature through which the tests work the core.</summary>
sealed class Probe : Feature
{
    public const string TableName = "Probe table";

    public ServerRoom Table { get; private set; } = null!;
    public List<string> Hooks { get; } = [];
    public Action MidTransaction { get; init; } = () => { };

    public static IEnumerable<Feature> Alone() => [new Probe()];

    protected internal override void Start()
    {
        Table = Rooms.Create(TableName, maxUsers: 2, new() { ["bigblind"] = "200", ["queue"] = -1 });
        HandleBeforeLogin("probe_login", LogIn);
        Handle("probe_credit", Credit);
        Handle("probe_echo", request => request.Reply(request.Data));
        Route(HttpMethod.Put, "/probe/note", Note);
        Route(HttpMethod.Put, "/probe/plain-note", Keep);
        When<EnteredRoom>(entered => Hooks.Add($"entered {entered.Room.Name}"));
        When<LeftRoom>(left => Hooks.Add($"left {left.Room.Name} {left.Reason}"));
        When<MemberLeft>(left => Hooks.Add($"gone {left.Reason}"));
    }

    // Both handlers read their keys last, so that a mistyped one has something to undo.
    void LogIn(Request request)
    {
        Sessions.LogIn(request.Session, Members.Create(), LoginType.Guest);
        request.Reply(new() { ["id"] = request.Member.Id, ["note"] = request.Text("note") });
    }

    // What follows in the same batch fails as a full disk does, when SQLite rolls the whole transaction back.
    WebReply Note(WebCall call)
    {
        Server.Post(() => Db.Execute("ROLLBACK"));
        return Keep(call);
    }

    WebReply Keep(WebCall call)
    {
        Server.Values.Set("probe.note", System.Text.Encoding.UTF8.GetString(call.Body));
        return WebReply.Text("stored");
    }

    void Credit(Request request)
    {
        Ledger.Credit(request.Member, 100, "probe");
        request.Reply(new() { ["chip"] = request.Member.Chips });
        MidTransaction();
        Ledger.TryHold(request.Member, TableName, request.Data.Require<int>("hold"));
    }
}
