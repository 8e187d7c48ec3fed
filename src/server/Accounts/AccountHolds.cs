namespace VelvetAce.Server.Accounts;

/// <summary>An account that its owner deleted waits on hold. It is either taken back, or erased when the hold ends.</summary>
sealed class AccountHolds : Feature
{
    protected internal override void Start()
    {
        HandleBeforeLogin("reactivate_deleted_account", Reactivate);
        When<ServerStarted>(_ => EraseExpired());
        Timers.Every(TimeSpan.FromHours(1), EraseExpired);
    }

    public void EraseExpired()
    {
        var expired = Members.Query(
            "SELECT id FROM members WHERE delete_at <= @now AND id NOT IN (SELECT member_id FROM erased_members)",
            new { now = Now.ToUnixTimeSeconds() }
        );
        foreach (var member in expired)
            Erase(member);
    }

    void Reactivate(Request request)
    {
        var member = request.Session.State<PendingLogin>().OnHold;
        var isInTime = member is not null && !(member.DeleteAt <= Now);
        if (isInTime)
            member!.DeleteAt = null;
        request.Reply(new() { ["sonuc"] = isInTime ? "success" : "error" });
    }

    // The row stays for the ledger's sake, on hold for ever, with nothing personal in it and no way in.
    void Erase(Member member)
    {
        member.Session?.Kick();
        if (member.Chips > 0)
            Ledger.TryDebit(member, member.Chips, "account erased");
        Get<PhotoStore>().Remove(member);
        (member.Name, member.Photo, member.SocialId) = (member.Text("accounts.erased_name"), "", "");
        Db.Execute(
            """
            DELETE FROM identities WHERE member_id = @Id;
            DELETE FROM email_accounts WHERE member_id = @Id;
            DELETE FROM known_devices WHERE member_id = @Id;
            DELETE FROM social_devices WHERE member_id = @Id;
            DELETE FROM buddies WHERE @Id IN (member_id, buddy_id);
            DELETE FROM blocks WHERE @Id IN (member_id, blocked_id);
            DELETE FROM stored_values WHERE owner = @Id;
            INSERT INTO erased_members VALUES (@Id);
            """,
            new { member.Id }
        );
        Publish(new MemberErased(member));
    }
}

/// <summary>An account's hold has ended. A feature that keeps its owner's words or data removes them now.</summary>
sealed record MemberErased(Member Member);
