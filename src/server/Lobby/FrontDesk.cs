namespace VelvetAce.Server.Lobby;

/// <summary>What a lobby asks as it opens: the version it needs, the announcement and how many are online.</summary>
sealed class FrontDesk : Feature
{
    protected internal override void Start()
    {
        var settings = Settings<LobbySettings>(LobbySettings.Section);
        Handle("version_control", request => request.Reply(Version(settings)));
        Handle("duyuru", request => request.Reply(Announcement()));
        Handle("toplam_oyuncu_sayisi", request => request.Reply(new() { ["user_count"] = OnlineCount }));
    }

    // The computer players are always there to be played against.
    int OnlineCount => Sessions.Online.Count + Members.Computers.Count;

    DataObject Version(LobbySettings settings)
    {
        var url = Get<InfoPages>().UpdateUrl;
        return new()
        {
            ["version"] = settings.MinimumVersion,
            ["android_url"] = url,
            ["apple_url"] = url,
        };
    }

    DataObject Announcement()
    {
        var reply = new DataObject { ["metin_en"] = "" };
        if (Server.Operator.Announcement is not { } announcement)
            return reply;
        foreach (var (language, text) in announcement.Texts)
            reply["metin_" + language] = text;
        (reply["aid"], reply["kalici"]) = (announcement.Id.ToWire(), announcement.Permanent ? 1 : 0);
        return reply;
    }
}
