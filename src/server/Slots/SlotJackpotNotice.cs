/*
 * Sends a jackpot notice to everyone online at once; the wait is only a number inside the message,
 * so nothing here holds up the spin from which ThemedSpins calls it.
 */
using System.Globalization;

namespace VelvetAce.Server.Slots;

static class SlotJackpotNotice
{
    const int LifetimeSeconds = 6;

    /// <summary>Tells everyone online, after a delay that lets the winner's reels stop first.</summary>
    public static void AnnounceSlotJackpot(this SessionList sessions, Member winner, long amount, int delaySeconds)
    {
        var record = PackedUserRecord.Pack(winner, amount, null, null, winner.Verified);
        // Formatted once for all recipients and with the invariant culture, so 1234567 reads
        // 1,234,567 whatever the server's locale.
        var chips = amount.ToString("N0", CultureInfo.InvariantCulture);
        foreach (var member in sessions.Online)
            member.Send(
                "notification",
                new()
                {
                    ["type"] = "success",
                    ["message"] = member.Text("slots.jackpot_won", ("chips", chips)),
                    ["ht"] = "sl",
                    ["sjp"] = "1",
                    ["sjp_lg"] = "1",
                    ["sjp_info"] = record,
                    ["delay"] = delaySeconds,
                    ["lt"] = LifetimeSeconds,
                }
            );
    }
}
