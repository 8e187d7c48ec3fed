using System.Text.Json;
using Microsoft.Extensions.Primitives;
using VelvetAce.Server.Poker;

namespace VelvetAce.Server.Operations;

/// <summary>The operator's acts, as methods and as entries in the settings.</summary>
sealed class Operator : Feature, IDisposable
{
    const string AppliedBansKey = "operator.bans";
    const int YearsForGood = 100;

    OperatorSettings applied = new();
    IDisposable? watcher;

    public bool IsUnderMaintenance { get; private set; }
    public Announcement? Announcement { get; set; }
    public List<BonusCode> Codes { get; } = [];

    /// <summary>The tables that tell their people to leave. A table that opens later follows the set too.</summary>
    public HashSet<string> RestartingTables { get; } = [];

    public BonusCode? FindCode(string code) =>
        Codes.Find(entry => entry.Code.Equals(code.Trim(), StringComparison.OrdinalIgnoreCase));

    public void Kick(Member member) => member.Session?.Kick();

    /// <summary>Bans for good unless a time is given. An account or device ban ends the member's session.</summary>
    public void Ban(Member member, string reason = "", DateTimeOffset? until = null, BanKind kind = BanKind.Account)
    {
        var end = until ?? Now.AddYears(YearsForGood);
        SetBan(member, kind, end, reason);
        if (kind is not (BanKind.Account or BanKind.Device) || end <= Now)
            return;
        member.Send("kickuser", new() { ["reason"] = reason });
        member.Session?.SendModeratorMessage("ban");
        Kick(member);
    }

    public void LiftBan(Member member, BanKind kind = BanKind.Account) =>
        SetBan(member, kind, DateTimeOffset.UnixEpoch, "");

    public void SetMaintenance(bool on)
    {
        if (on == IsUnderMaintenance)
            return;
        IsUnderMaintenance = on;
        foreach (var session in Sessions.All.Where(session => session.IsInZone))
        {
            // A client that was turned away never asks again, but it does reconnect after a drop.
            if (session.IsTurnedAway)
                session.Drop();
            else
                session.Send("under_maintenance", new() { ["m"] = on.ToWire() });
        }
        Publish(new MaintenanceChanged(on));
    }

    /// <summary>Asks everyone at a table to leave before work on it, and keeps the lobby from sending anyone; false ends it.</summary>
    public void SetRestarting(string table, bool on)
    {
        if (on)
            RestartingTables.Add(table);
        else
            RestartingTables.Remove(table);
        if (Get<PokerRooms>().Tables.FirstOrDefault(open => open.Name == table) is { } found)
            found.IsRestarting = on;
    }

    /// <summary>A notice to everyone who is online now, in whatever scene.</summary>
    public void Notify(string message) =>
        Sessions.Broadcast(
            "notification",
            new()
            {
                ["type"] = "info",
                ["message"] = message,
                ["ht"] = "a",
            }
        );

    public void Dispose() => watcher?.Dispose();

    protected internal override void Start()
    {
        Apply();
        watcher = ChangeToken.OnChange(Server.Options.Configuration.GetReloadToken, () =>
            Server.Post(() => Server.Guard("operator's settings", Apply))
        );
    }

    void Apply()
    {
        var wanted = Settings<OperatorSettings>(OperatorSettings.Section);
        Db.Execute(
            "UPDATE members SET authority = iif(public_id IN @Administrators, @Administrator, '') WHERE authority <> '' OR public_id IN @Administrators",
            new { wanted.Administrators, Member.Administrator }
        );
        ApplyBans(wanted.Bans);
        foreach (var player in wanted.Kicks.Except(applied.Kicks))
            WithPlayer(player, Kick);
        if (wanted.Maintenance != applied.Maintenance)
            SetMaintenance(wanted.Maintenance);
        Announcement = wanted.Announcement;
        Codes.RemoveAll(applied.Codes.Contains);
        Codes.AddRange(wanted.Codes);
        foreach (var table in applied.RestartingTables.Except(wanted.RestartingTables))
            SetRestarting(table, false);
        foreach (var table in wanted.RestartingTables)
            SetRestarting(table, true);
        applied = wanted;
    }

    // The entries last applied are stored, so that one removed while the server was down is lifted too.
    void ApplyBans(List<BanEntry> wanted)
    {
        var before = JsonSerializer.Deserialize<List<BanEntry>>(Server.Values.Text(AppliedBansKey) ?? "[]")!;
        foreach (var entry in before.Except(wanted))
            WithPlayer(entry.Player, member => LiftBan(member, entry.Kind));
        foreach (var entry in wanted)
            WithPlayer(entry.Player, member => Ban(member, entry.Reason, entry.Until, entry.Kind));
        Server.Values.Set(AppliedBansKey, JsonSerializer.Serialize(wanted));
    }

    void WithPlayer(string publicId, Action<Member> act)
    {
        if (Members.ByPublicId(publicId) is { } member)
            act(member);
        else
            Server.Options.Log($"The operator's settings name the player {publicId}, who does not exist.");
    }

    void SetBan(Member member, BanKind kind, DateTimeOffset until, string reason)
    {
        switch (kind)
        {
            case BanKind.Account:
                (member.BannedUntil, member.BanReason) = (until, reason);
                break;
            case BanKind.Device:
                Server.Devices.SetBan(member, until > Now ? reason : null);
                break;
            case BanKind.Chat:
                member.ChatBannedUntil = until;
                break;
            case BanKind.Photo:
                member.IsPhotoBanned = until > Now;
                break;
        }
    }
}
