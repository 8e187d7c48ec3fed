using VelvetAce.Protocol;
using VelvetAce.Protocol.Wire;
using VelvetAce.Server.Core;
using VelvetAce.Server.Hosting;
using VelvetAce.Server.Poker;

namespace VelvetAce.Tools.Load;

/// <summary>
/// What makes each command dear, written straight into the database: every member online but the bystander gets 300
/// friends, 300 friend requests, a chat of 200 messages of 300 emoji with its first friend, 200 chip transfers and a
/// seat at a full table, and the leaderboards get 20,000 players.
/// </summary>
static class DearWorld
{
    public const int Friends = 300;
    const int Requesters = 300;
    const int Players = 20_000;
    const int Messages = 200;
    const int Transfers = 200;

    /// <summary>The first of the friends, with whom every flooder has its long chat.</summary>
    public static long FirstFriend { get; private set; }

    static string? firstFriendCode;

    /// <summary>Runs on the core's thread. The members come once for each server; each flooder is given its own share.</summary>
    public static void Seed(ServerCore core, string bystanderAddress)
    {
        var db = core.Db;
        db.Atomically(() =>
        {
            if (db.One<long>("SELECT count(*) FROM members WHERE public_id LIKE 'dear-%'") == 0)
                db.Execute(
                    """
                    INSERT INTO members (public_id, buddy_name, referral_code, name, flag, chips, jackpots_won,
                        big_jackpots_won, created_at, last_seen)
                    WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < @count)
                    SELECT 'dear-' || i, 'dear-' || i, 'DEAR' || i, 'Dear player ' || i, 1 + i % 240,
                        1000 + i * 7919 % 1000003, i % 3, i % 5, 0, 0 FROM n
                    """,
                    new { count = Players }
                );
            FirstFriend = db.One<long>("SELECT id FROM members WHERE public_id = 'dear-1'");
            firstFriendCode = "DEAR1";
            var sessions = core
                .Sessions.All.Where(session => session.Address != bystanderAddress && session.Member is not null)
                .ToList();
            var flooders = sessions.Select(session => session.Member!);
            var text = string.Concat(Enumerable.Repeat("😀", 300));
            foreach (var id in flooders.Select(member => member.Id))
                db.Execute(
                    $"""
                    INSERT OR IGNORE INTO buddies SELECT @id, id FROM members WHERE public_id LIKE 'dear-%' AND id < @first + {Friends};
                    INSERT OR IGNORE INTO buddies SELECT id, @id FROM members WHERE public_id LIKE 'dear-%' AND id < @first + {Friends};
                    INSERT OR IGNORE INTO friend_requests SELECT id, @id FROM members
                        WHERE public_id LIKE 'dear-%' AND id >= @first + {Friends} AND id < @first + {Friends
                        + Requesters};
                    INSERT INTO private_messages (sender_id, receiver_id, text, sent_at)
                    WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {Messages})
                    SELECT CASE i % 2 WHEN 0 THEN @id ELSE @first END, CASE i % 2 WHEN 0 THEN @first ELSE @id END,
                        @text, i FROM n;
                    INSERT INTO chip_transfers (sender_id, receiver_id, chips, sent_at)
                    WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {Transfers})
                    SELECT @id, @first + i % {Friends}, 1000, i FROM n;
                    """,
                    new
                    {
                        id,
                        first = FirstFriend,
                        text,
                    }
                );
            foreach (var session in sessions)
                Sit(core, session);
        });
    }

    /// <summary>Seats a flooder as a player would, at a table of nine that the flooders and its company fill.</summary>
    static void Sit(ServerCore core, Session session)
    {
        var stake = Stakes.Lowest();
        var table = core.Get<PokerRooms>().FreeTable(stake, GuestRequests.Capacity);
        core.Ledger.Credit(session.Member!, stake.MinBuyIn, "claim");
        core.Rooms.Join(session, table.Room.Name, asSpectator: false);
        var seat = new DataObject
        {
            ["koltuk"] = table.FreeSeats.First(),
            ["rebuy"] = 1,
            ["topoff"] = 0,
            ["chip"] = stake.MinBuyIn.ToWire(),
        };
        core.Commands.Dispatch(new Request(session, "otur", seat));
    }

    /// <summary>What a client may send besides commands, by the names that the flood takes.</summary>
    public static readonly string[] OtherRequests = ["BuddyList", "BuddyMessage", "Join"];

    /// <summary>A command, or one of the <see cref="OtherRequests"/>, at its dearest.</summary>
    public static Message RequestFor(string name) =>
        name switch
        {
            "BuddyList" => new(MessageKind.BuddyList, []),
            "BuddyMessage" => new(
                MessageKind.BuddyMessage,
                new()
                {
                    [Key.Name] = "dear-1",
                    [Key.Text] = new string('x', 200),
                    [Key.Data] = new DataObject(),
                }
            ),
            "Join" => new(MessageKind.Join, new() { [Key.Name] = RoomList.LobbyName }),
            _ => Message.Command(name, DataFor(name)),
        };

    /// <summary>The request that points at the dear part of the world, or none for a command that has no such part.</summary>
    static DataObject DataFor(string command)
    {
        var friend = FirstFriend.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return command switch
        {
            "msgget" => new() { ["s"] = friend },
            "msgOkundu" => new() { ["r"] = firstFriendCode },
            "userinfo" => new() { ["kxuid"] = friend },
            "chip_transfer_list" => new() { ["f"] = "" },
            "sendchip_limit" => new() { ["r"] = friend },
            "leaderboard_jackpot_v2" => new() { ["type"] = "bjp" },
            _ => [],
        };
    }
}
