namespace VelvetAce.Server.Core;

/// <summary>
/// What the connections of one address have handed the core and the core has not yet done, weighed by cost. A frame
/// that does not fit its connection's share and its address's is held, and its connection read no further, so that a
/// flood waits in the network instead of in the core's queue, and everyone else's requests find that queue short.
/// Each request is charged, as it is served, with what it took; the next of its kind from the address is weighed by
/// that, so that no command is cheaper in the share than on the core, whatever its table says or its data makes it.
/// </summary>
/// <param name="served">What each kind cost from any address, the estimate for an address that has not asked it yet.</param>
sealed class AddressBacklog(int perConnection, int perAddress, MeasuredCosts served)
{
    readonly Lock turn = new();
    readonly List<(RequestBacklog Connection, Charge Charge, TaskCompletionSource Room)> held = [];
    readonly MeasuredCosts measured = new();
    int waiting;

    public RequestBacklog Connection(Func<byte[], (string Kind, int Weight)> estimate) => new(this, estimate);

    internal ValueTask Admit(RequestBacklog connection, (string Kind, int Weight) estimate, CancellationToken abort)
    {
        lock (turn)
        {
            var charge = new Charge(estimate.Kind, Math.Max(estimate.Weight, Expected(estimate.Kind)));
            if (
                held.Count == 0
                && Fits(charge.Weight, waiting, perAddress)
                && Fits(charge.Weight, connection.Waiting, perConnection)
            )
            {
                Take(connection, charge);
                return ValueTask.CompletedTask;
            }
            var room = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            var entry = (connection, charge, room);
            held.Add(entry);
            var cancel = abort.Register(() =>
            {
                lock (turn)
                    if (held.Remove(entry))
                        room.TrySetCanceled(abort);
            });
            return Held(room.Task, cancel);
        }
    }

    static async ValueTask Held(Task room, CancellationTokenRegistration cancel)
    {
        using (cancel)
            await room;
    }

    /// <param name="cost">What serving it took, in requests of the cheapest kind; null for a frame never served.</param>
    internal void Done(RequestBacklog connection, int? cost)
    {
        lock (turn)
        {
            var charge = connection.Charged.Dequeue();
            (waiting, connection.Waiting) = (waiting - charge.Weight, connection.Waiting - charge.Weight);
            if (cost is { } took)
            {
                measured.Learn(charge.Kind, took);
                served.Learn(charge.Kind, took);
            }
            // In the order they came; one that is too heavy for the address waits for it, so light ones cannot starve it.
            for (var next = 0; next < held.Count && Fits(held[next].Charge.Weight, waiting, perAddress); )
            {
                var (owner, heavy, room) = held[next];
                if (!Fits(heavy.Weight, owner.Waiting, perConnection))
                {
                    next++;
                    continue;
                }
                held.RemoveAt(next);
                Take(owner, heavy);
                room.TrySetResult();
            }
        }
    }

    /// <summary>
    /// What the address's last request of the kind took, or anyone's; one that nobody has asked since the start weighs
    /// the whole share and goes alone, so that a flood of a new kind cannot fill the core before it is measured once.
    /// </summary>
    int Expected(string kind) => measured.Of(kind) ?? served.Of(kind) ?? perAddress;

    void Take(RequestBacklog connection, Charge charge)
    {
        (waiting, connection.Waiting) = (waiting + charge.Weight, connection.Waiting + charge.Weight);
        connection.Charged.Enqueue(charge);
    }

    /// <summary>A frame heavier than the whole share still passes, alone.</summary>
    static bool Fits(int weight, int waiting, int share) => waiting == 0 || waiting + weight <= share;
}

/// <summary>What a frame was charged when it was let through to the core, and its kind, which learns what it took.</summary>
readonly record struct Charge(string Kind, int Weight);

/// <summary>The part of its address's backlog that one connection has waiting.</summary>
sealed class RequestBacklog(AddressBacklog address, Func<byte[], (string Kind, int Weight)> estimate)
{
    internal int Waiting;

    /// <summary>The charges of the frames admitted and not yet done, in their order, which is the core's too.</summary>
    internal Queue<Charge> Charged { get; } = [];

    /// <summary>Completes when the frame may go to the core, and meanwhile holds its connection.</summary>
    public ValueTask Admit(byte[] frame, CancellationToken abort) => address.Admit(this, estimate(frame), abort);

    /// <summary>The oldest frame admitted has been served, and took this much.</summary>
    public void Served(RequestCost cost) => address.Done(this, cost.Weight);

    /// <summary>The oldest frame admitted will never be served.</summary>
    public void Done() => address.Done(this, null);
}
