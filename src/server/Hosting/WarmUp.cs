using System.Diagnostics;
using System.Security.Cryptography;
using VelvetAce.Protocol.Transport;

namespace VelvetAce.Server.Hosting;

/// <summary>
/// Walks a few guests the way in on a server of its own, in memory, before the ports open. Compiling the code ahead
/// leaves out what a fresh process readies only on first use: the code for each collection of its own value types,
/// the readers of each statement's parameters, the first statements of each kind. The first crowd after a restart,
/// which tends to come all at once, would otherwise wait on the core's thread while it readies them one by one.
/// </summary>
static class WarmUp
{
    const int MostLooks = 3;

    static readonly TimeSpan Limit = TimeSpan.FromSeconds(5);

    /// <summary>Returns how many guests got where they were going, and the failures their server met.</summary>
    public static (int Arrived, IReadOnlyList<ServerFailure> Failures) Run(string contentFolder, int guests = 30)
    {
        using var server = new InMemoryServer(new StillClock(), contentFolder: contentFolder);
        var walkers = Enumerable.Range(0, guests).Select(number => new Guest(server, number % 3)).ToList();
        for (var watch = Stopwatch.StartNew(); walkers.Any(guest => !guest.IsDone) && watch.Elapsed < Limit; )
            walkers.ForEach(guest => guest.Client.Pump());
        walkers.ForEach(guest => guest.Client.Disconnect());
        return (walkers.Count(guest => guest.HasArrived), [.. server.Failures]);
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
        int looks;
        int refusals;
        int spins;
        int spinsPlayed;
        long chips;

        public Guest(InMemoryServer server, int pastime)
        {
            this.pastime = pastime;
            Client = new GameServerClient(server, server.Core.Time);
            Client.On<ConnectionResult>(_ => Client.Login(RandomNumberGenerator.GetHexString(32, lowercase: true)));
            Client.On<LoggedIn>(_ => Client.Send("guestlogin", new() { ["lang"] = "en" }));
            Client.On("guestlogin", _ => Enter());
            Client.On("userinfo", record => chips = WireText.Parse(record.GetString("chip")));
            Client.On("oda_liste", reply => Client.JoinRoom(reply.Require<string>("prte")));
            Client.On("otur", Seated);
            Client.On("spinslot", Spun);
            Client.On("CurrentChip", _ => (IsDone, HasArrived) = (true, true));
            Client.On<RoomJoined>(joined => Joined(joined.Room));
            Client.On<RoomJoinError>(_ => IsDone = true);
            Client.Connect(new ClientConfig("localhost"));
        }

        public GameServerClient Client { get; }
        public bool IsDone { get; private set; }
        public bool HasArrived { get; private set; }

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
            if (pastime == 0)
                FindTable();
            else if (pastime == 1)
                Client.JoinRoom(RoomList.SlotsName);
            else
                Client.Send("CurrentChip");
        }

        // Asked at a table, it names another.
        void FindTable()
        {
            if (looks++ == MostLooks)
            {
                IsDone = true;
                return;
            }
            GuestRequests.FindTable(Client);
        }

        // The guests who came together all saw the same seats free; by a refusal, the room shows whose was taken.
        void Seated(DataObject reply)
        {
            if (reply.GetString("test", "").StartsWith("xxsuccess", StringComparison.Ordinal))
                (IsDone, HasArrived) = (true, true);
            else if (++refusals < GuestRequests.Capacity && Client.LastJoinedRoom is { } table)
                Sit(table);
            else
                IsDone = true;
        }

        void Sit(Room room)
        {
            var free = GuestRequests.FreeSeats(room).FirstOrDefault();
            if (free == 0)
                FindTable();
            else
                GuestRequests.Sit(Client, free);
        }

        // A spin that is not accepted costs nothing.
        void Spun(DataObject reply)
        {
            if (WireText.Parse(reply.GetString("userdusmuschip")) < chips)
                spinsPlayed++;
            chips = WireText.Parse(reply.GetString("userguncelchip"));
            Spin();
        }

        void Spin()
        {
            if (spins++ == 2)
            {
                (IsDone, HasArrived) = (true, spinsPlayed == 2);
                return;
            }
            GuestRequests.Spin(Client);
        }
    }
}
