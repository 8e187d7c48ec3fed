/*
 * Answers clients that need the whole picture of a table instead of the next change to it. The
 * handlers combine two sources: the table's occupants, for who sits where, and the room variables,
 * for the play as clients were last told it. They only read, and reply to the one who asked. Play
 * that is not yet in the room variables is therefore not in a snapshot either.
 */
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Server.Poker.Requests;

/// <summary>What a client asks for to draw a table afresh. The play is copied from the variables sent so far.</summary>
sealed class TableSnapshots : TableFeature
{
    static readonly string[] SeatVariables = ["durum", "chip", "am", "tm", "hamle"];

    protected internal override void Start()
    {
        Handle("roominfo", request =>
            request.Reply("odagorselbilgiler", new() { ["bg"] = "roomblue.png", ["table"] = "tablegreen.png" })
        );
        HandleAtTable("masa_oyun_goster", SendSnapshot);
        HandleAtTable("hg", SendLastMoves);
        HandleAtTable("oyuncu_avatarlar", SendAvatars);
    }

    static void SendSnapshot(Request request, PokerTable table)
    {
        // A cash table's RakePercent is the sum of two rakes, so it serves here only as a yes or
        // no, and the two parts are sent separately. A table without rake reports 0 for both.
        var (variables, isRaked) = (table.Room.Variables, table.RakePercent > 0);
        var snapshot = new DataObject
        {
            ["oyuncu_koltuk_no"] = table.OccupantOf(request.Member)?.Seat ?? 0,
            ["istek_koltuk_no"] = request.Int("koltuk"),
            ["vergi"] = isRaked ? Jackpots.RakePercent : 0,
            ["vergi_bjp"] = isRaked ? Jackpots.BigJackpotRakePercent : 0,
            ["bjp_verilecek_yuzde"] = Jackpots.BigJackpotPercent,
            ["bjpts"] = 1,
            ["canak_yuzde_aktif"] = 1,
            ["canak_yuzde_8"] = Jackpots.JarPercent(HandLevel.FourOfAKind),
            ["canak_yuzde_9"] = Jackpots.JarPercent(HandLevel.StraightFlush),
            ["canak_yuzde_10"] = Jackpots.JarPercent(HandLevel.RoyalFlush),
            ["masa_kapasite"] = table.Setup.Capacity,
            ["oyuncu_kart1"] = "",
            ["oyuncu_kart2"] = "",
            ["orta_kartlar"] = variables["orta_kartlar"],
            ["oyun_id"] = variables.GetInt("oyun_id").ToWire(),
            ["onceki_oyun_id"] = variables.GetInt("onceki_oyun_id").ToWire(),
            ["game"] = (int)table.Stage,
            ["counter"] = 0,
        };
        // Flattens the seats into the one reply, under keys made by the same SeatKey as the room
        // variables. Empty seats are written too, so that a client can clear whoever it still
        // shows there.
        foreach (var seat in TableUpdate.AllSeats)
        foreach (var (field, value) in SeatFields(table, seat))
            snapshot[TableUpdate.SeatKey(seat, field)] = value;
        request.Reply(snapshot);
    }

    static DataObject SeatFields(PokerTable table, int seat)
    {
        // Null for an empty seat, which then gets blank texts and zeros below. Only the seat on
        // turn has seconds left, and never fewer than 1, as SecondsLeftInTurn stops there.
        var member = table.OccupantAt(seat)?.Member;
        var fields = new DataObject
        {
            ["adsoyad"] = member?.Name ?? "",
            ["cinsiyet"] = WireText.Of(member?.Gender),
            ["avatar"] = member?.Avatar ?? "",
            ["avatar_custom"] = member?.Photo ?? "",
            ["fbid"] = member?.SocialId ?? "",
            ["fb_foto_gizli"] = WireText.Of(member?.HidesSocialPicture ?? false),
            ["guest"] = "0",
            ["cihazid"] = "-",
            ["level"] = WireText.Of(member?.Level),
            ["experience"] = WireText.Of(member?.Experience ?? 0),
            ["vip"] = member?.Vip ?? 0,
            ["vc"] = member?.Verified ?? 0,
            ["kalan_tur_suresi"] = seat == table.Turn ? table.SecondsLeftInTurn : 0,
        };
        // Copied as they stand in the room, whoever sits there, so these fields agree with what
        // the other clients have been sent.
        foreach (var field in SeatVariables)
            fields[field] = table.Room.Variables[TableUpdate.SeatKey(seat, field)];
        return fields;
    }

    static void SendLastMoves(Request request, PokerTable table)
    {
        var moves = new DataObject();
        foreach (var seat in TableUpdate.AllSeats)
        {
            // Playing stays set after a fold, so a folded seat still shows its last move. An empty
            // seat, one not dealt in, or any seat outside the betting stages gets Move.None, which
            // keeps a move left in the variables from being shown again.
            var isShown = table.Stage.IsBetting() && table.OccupantAt(seat)?.Playing is not null;
            moves[$"h{seat}"] = isShown ? table.Room.Variables[TableUpdate.SeatKey(seat, "hamle")] : (int)Move.None;
        }
        request.Reply(moves);
    }

    static void SendAvatars(Request request, PokerTable table)
    {
        // The seat number leads the row because empty seats have none, so a row's position does
        // not tell the seat.
        static object[] Row(int seat, Member member) =>
            [seat, member.Avatar, member.Photo, member.SocialId, member.Gender, member.Id, member.HidesSocialPicture];
        request.Reply(
            new DataObject().WithRows(table.Occupants.Select(player => Row(player.Seat, player.Member)), "user_count")
        );
    }
}
