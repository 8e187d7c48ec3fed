using System.Security.Cryptography;
using System.Text;

namespace VelvetAce.Server.Membership;

/// <summary>Each device's latest login and ban. A device is named by its hash, as in Session.Device.</summary>
sealed class DeviceStore(ServerCore server)
{
    /// <summary>The id is 128 random bits, so a plain hash is enough to keep it secret.</summary>
    public static string Hash(string deviceId) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(deviceId)));

    public (Member Member, string LoginType)? LatestLogin(string device)
    {
        var (member, loginType) = server.Db.One<(long?, string)>(
            "SELECT member_id, login_type FROM devices WHERE hash = @device",
            new { device }
        );
        return member is { } id ? (server.Members[id], loginType) : null;
    }

    /// <summary>Null unless the device is banned.</summary>
    public string? BanReason(string device) =>
        server.Db.One<string>("SELECT ban_reason FROM devices WHERE hash = @device", new { device });

    /// <summary>Ends the silent re-login of the member's other devices, as after a new password.</summary>
    public void ForgetOthers(Member member, string keptDevice) =>
        server.Db.Execute(
            "UPDATE devices SET member_id = NULL WHERE member_id = @Id AND hash <> @keptDevice",
            new { member.Id, keptDevice }
        );

    /// <summary>Bans every device whose latest login was as this member. A null reason lifts the bans.</summary>
    internal void SetBan(Member member, string? reason) =>
        server.Db.Execute("UPDATE devices SET ban_reason = @reason WHERE member_id = @Id", new { member.Id, reason });

    internal void Remember(string device, Member member, string loginType) =>
        server.Db.Execute(
            """
            INSERT INTO devices (hash, member_id, login_type) VALUES (@device, @Id, @loginType)
            ON CONFLICT DO UPDATE SET member_id = @Id, login_type = @loginType
            """,
            new
            {
                device,
                member.Id,
                loginType,
            }
        );

    internal void Forget(string device) =>
        server.Db.Execute("UPDATE devices SET member_id = NULL WHERE hash = @device", new { device });
}

/// <summary>How a device logged in, in the words of the re-login's answer.</summary>
static class LoginType
{
    public const string Guest = "guest";
    public const string Email = "email";
    public const string Social = "fb";
    public const string Apple = "apple";
    public const string Google = "google";
}
