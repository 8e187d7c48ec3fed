using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker;
using VelvetAce.Server.Slots;

namespace VelvetAce.Server.Hosting;

/// <summary>
/// What a scripted guest asks on its way in, at the cheapest stakes: the warm-up's guests and the load tool's speak
/// these alike.
/// </summary>
static class GuestRequests
{
    public const int Capacity = 9;

    /// <summary>Asks for a Texas table of nine at the lowest stake.</summary>
    public static void FindTable(GameServerClient client) =>
        client.Send(
            "oda_liste",
            new()
            {
                ["er"] = "1",
                ["bb"] = Stakes.Lowest().BigBlind.ToWire(),
                ["c"] = Capacity,
                ["pt"] = PokerVariant.Texas.Code(),
            }
        );

    /// <summary>The member number at a seat of a table, "0" for a free one.</summary>
    public static string? PlayerAt(Room room, int seat) => room.Variables.GetString($"koltuk{seat}_oyuncu");

    public static IEnumerable<int> FreeSeats(Room room) =>
        Enumerable.Range(1, Capacity).Where(seat => PlayerAt(room, seat) == "0");

    /// <summary>Sits down with the smallest buy-in.</summary>
    public static void Sit(GameServerClient client, int seat) =>
        client.Send(
            "otur",
            new()
            {
                ["koltuk"] = seat,
                ["rebuy"] = 1,
                ["topoff"] = 0,
                ["chip"] = Stakes.Lowest().MinBuyIn.ToWire(),
            }
        );

    /// <summary>Spins the themed machine once at the lowest stake.</summary>
    public static void Spin(GameServerClient client) =>
        client.Send(
            "spinslot",
            new()
            {
                ["tema"] = "Egypt",
                ["multiplier"] = 1,
                ["blind"] = SlotStakes.All[0].Chips.ToWire(),
            }
        );
}
