using System.Diagnostics;
using System.Security.Cryptography;
using VelvetAce.Protocol.Transport;
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker;
using VelvetAce.Server.Slots;

namespace VelvetAce.Server.Hosting;

/// <summary>
/// Walks a few guests the way in on a server of its own, in memory, before the ports open. Compiling the code ahead
/// leaves out what a fresh process readies only on first use: the code for each collection of its own value types,
/// the readers of each statement's parameters, the first statements of each kind. The first crowd after a restart,
/// which tends to come all at once, would otherwise wait on the core's thread while it readies them one by one.
/// </summary>
static class WarmUp
{
    const string Theme = "Egypt";
    const int Capacity = 9;

    static readonly TimeSpan Limit = TimeSpan.FromSeconds(5);

    /// <summary>Returns how many answers the guests had, and the failures their server met.</summary>
    public static (int Answers, IReadOnlyList<ServerFailure> Failures) Run(string contentFolder, int guests = 30)
    {
        using var server = new InMemoryServer(new StillClock(), contentFolder: contentFolder);
        var walkers = Enumerable.Range(0, guests).Select(number => new Guest(server, number % 3)).ToList();
        for (var watch = Stopwatch.StartNew(); walkers.Any(guest => !guest.IsDone) && watch.Elapsed < Limit; )
            walkers.ForEach(guest => guest.Client.Pump());
        walkers.ForEach(guest => guest.Client.Disconnect());
        return (walkers.Sum(guest => guest.Answers), [.. server.Failures]);
    }

    /// <summary>A clock whose timers never fire: the guests need none, and their tables must not start dealing.</summary>
    sealed class StillClock : TimeProvider
    {
        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan due, TimeSpan period) =>
            new Idle();

        sealed class Idle : ITimer
        {
            public bool Change(TimeSpan dueTime, TimeSpan period) => true;

            public void Dispose() { }

            public ValueTask DisposeAsync() => ValueTask.CompletedTask;
        }
    }

    /// <summary>Logs in as a new guest, reads its record, and then sits at a table, spins, or asks its balance.</summary>
    sealed class Guest
    {
        readonly int pastime;
        int spins;

        public Guest(InMemoryServer server, int pastime)
        {
            this.pastime = pastime;
            Client = new GameServerClient(server, server.Core.Time);
            Client.On<ConnectionResult>(_ => Client.Login(RandomNumberGenerator.GetHexString(32, lowercase: true)));
            Client.On<LoggedIn>(_ => Client.Send("guestlogin", new() { ["lang"] = "en" }));
            Client.On<ExtensionResponse>(_ => Answers++);
            Client.On("guestlogin", _ => Enter());
            Client.On("oda_liste", reply => Client.JoinRoom(reply.Require<string>("prte")));
            Client.On("otur", _ => IsDone = true);
            Client.On("spinslot", _ => Spin());
            Client.On("CurrentChip", _ => IsDone = true);
            Client.On<RoomJoined>(joined => Joined(joined.Room));
            Client.On<RoomJoinError>(_ => IsDone = true);
            Client.Connect(new ClientConfig("localhost"));
        }

        public GameServerClient Client { get; }
        public int Answers { get; private set; }
        public bool IsDone { get; private set; }

        void Enter()
        {
            Client.Send("claim");
            Client.JoinRoom(RoomList.LobbyName);
            Client.Send("userinfo", new() { ["kxuid"] = "" });
        }

        void Joined(Room room)
        {
            if (room.Name == RoomList.LobbyName)
                GoAbout();
            else if (room.Name == RoomList.SlotsName)
                Spin();
            else
                Sit(room);
        }

        void GoAbout()
        {
            var stake = Stakes.Lowest();
            if (pastime == 0)
                Client.Send(
                    "oda_liste",
                    new()
                    {
                        ["er"] = "1",
                        ["bb"] = stake.BigBlind.ToWire(),
                        ["c"] = Capacity,
                        ["pt"] = PokerVariant.Texas.Code(),
                    }
                );
            else if (pastime == 1)
                Client.JoinRoom(RoomList.SlotsName);
            else
                Client.Send("CurrentChip");
        }

        void Sit(Room room)
        {
            var free = Enumerable
                .Range(1, Capacity)
                .FirstOrDefault(seat => room.Variables.GetString($"koltuk{seat}_oyuncu") == "0");
            if (free == 0)
            {
                IsDone = true;
                return;
            }
            Client.Send(
                "otur",
                new()
                {
                    ["koltuk"] = free,
                    ["rebuy"] = 1,
                    ["topoff"] = 0,
                    ["chip"] = Stakes.Lowest().MinBuyIn.ToWire(),
                }
            );
        }

        void Spin()
        {
            if (spins++ == 2)
            {
                IsDone = true;
                return;
            }
            Client.Send(
                "spinslot",
                new()
                {
                    ["tema"] = Theme,
                    ["multiplier"] = 1,
                    ["blind"] = SlotStakes.All[0].Chips.ToWire(),
                }
            );
        }
    }
}
