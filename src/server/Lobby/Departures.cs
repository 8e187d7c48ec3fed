namespace VelvetAce.Server.Lobby;

/// <summary>Logging out and deleting the account. Neither is allowed while chips are on a table.</summary>
sealed class Departures : Feature
{
    const int DaysOnHold = 7;

    protected internal override void Start()
    {
        Handle("logoutstatus", LogOut);
        Handle("delete_account", PutOnHold);
    }

    void LogOut(Request request)
    {
        if (request.Member.Seat is not null)
        {
            request.Reply(
                "logout_status",
                new() { ["logoutpermission"] = 0, ["msg"] = request.Member.Text("lobby.still_seated") }
            );
            return;
        }

        request.Reply("logout_status", new() { ["logoutpermission"] = 1 });
        Sessions.LogOut(request.Session);
    }

    // The session stays, since the client logs out next.
    void PutOnHold(Request request)
    {
        var isFree = request.Member.Seat is null;
        if (isFree)
            request.Member.DeleteAt = Now.AddDays(DaysOnHold);
        request.Reply(new() { ["sonuc"] = isFree ? "success" : "error" });
    }
}
