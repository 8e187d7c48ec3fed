/*
 * Registers handlers that answer a connection before login, plus a balance request that needs a
 * member. A silent re-login matches the device's latest login against the id the client claims,
 * then checks for bans and holds, and only then logs the session in and describes the member. The
 * status request also writes the session's turned-away flag.
 */
namespace VelvetAce.Server.Core;

/// <summary>The commands of every connection: status, silent re-login, switches and balance.</summary>
sealed class SessionCommands : Feature
{
    public const string Status = "server_status";
    public const string KeepAlive = "pingpong";

    protected internal override void Start()
    {
        HandleBeforeLogin(Status, ReportStatus);
        HandleBeforeLogin("Dfn", request => request.Reply("dfn", LogInAgain(request)));
        HandleBeforeLogin("sunucu_ayarlar", request => request.Reply(Switches(request.Session.Member)));
        // An empty handler accepts the command and sends no reply.
        HandleBeforeLogin(KeepAlive, _ => { });
        HandleBeforeLogin("ldi", _ => { });
        Handle("CurrentChip", request => request.Member.SendBalance());
    }

    void ReportStatus(Request request)
    {
        // Overwritten on each status request, so asking again once maintenance is over clears the
        // flag.
        request.Session.IsTurnedAway = Server.Operator.IsUnderMaintenance;
        request.Reply(new() { ["offline"] = request.Session.IsTurnedAway.ToWire() });
    }

    DataObject LogInAgain(Request request)
    {
        var session = request.Session;
        // A device with no login on record fails the pattern. If member 7 logged in last and the
        // client claims 9, it is refused without the ban check.
        if (
            Server.Devices.LatestLogin(session.Device) is not var (member, loginType)
            || member.Id != request.Int("kxui")
        )
            return Refusal(banned: false);
        // A ban on either the member or the device counts. A hold or an owed phone check also
        // refuses, but reports no ban.
        var banned = member.IsBanned || Server.Devices.BanReason(session.Device) is not null;
        if (banned || member.IsOnHold || member.OwesPhoneCheck)
            return Refusal(banned);

        // Must follow the checks above, since it takes effect at once. The reply is built and sent
        // after it.
        Sessions.LogIn(session, member, loginType);
        return new()
        {
            ["sonuc"] = "OK",
            ["userban"] = "0",
            ["login_type"] = loginType,
            ["claim"] = member.HasClaimed.ToWire(),
            ["kxmasa"] = member.Seat?.Room.Name ?? "",
            ["kxk"] = member.Seat?.Number,
            ["kxdil"] = member.Language,
            ["avatar"] = member.Avatar,
            ["avatar_custom"] = member.Photo,
            ["fbid"] = member.SocialId,
            ["dumo_id"] = member.PublicId,
            ["fb_foto_gizli"] = member.HidesSocialPicture.ToWire(),
        };
    }

    static DataObject Refusal(bool banned) => new() { ["sonuc"] = "fail", ["userban"] = banned.ToWire() };

    // The lottery, the shop and the rewards add their own keys with Extend.
    DataObject Switches(Member? member)
    {
        // Before login there is no member, so the theme switch defaults to 1 and private room
        // entry to 0.
        var game = Server.Switches;
        return new()
        {
            ["claim"] = game.StartingChips.ToWire(),
            ["gle"] = Bit(game.GuestLogin),
            ["tema"] = game.Theme,
            ["uaot"] = Bit(member?.IsOn("ayar_ozel_tema") ?? true),
            ["vip_buton_goster"] = Bit(game.VipButton),
            ["omaha"] = Bit(game.Omaha),
            ["sitngo"] = Bit(game.SitAndGo),
            ["sitngo_5_1"] = game.SitAndGoFiveFirst,
            ["sitngo_5_2"] = game.SitAndGoFiveSecond,
            ["sitngo_9_1"] = game.SitAndGoNineFirst,
            ["sitngo_9_2"] = game.SitAndGoNineSecond,
            ["sitngo_9_3"] = game.SitAndGoNineThird,
            ["sitngo_bb_increase_interval"] = game.SitAndGoBlindSeconds,
            ["slots"] = Bit(game.Slots),
            ["slotclover"] = Bit(game.Clover),
            ["slot_jp_verilecek_yuzde"] = game.SlotJackpotPercent,
            ["pra"] = Bit(game.PrivateRooms),
            ["ucetpr"] = Bit(member?.MayEnterPrivateRooms ?? false),
            ["sc"] = 1,
            ["kog"] = 0,
        };
    }

    static int Bit(bool on) => on ? 1 : 0;
}
