namespace VelvetAce.Server.Core;

/// <summary>
/// What the connections of one address have handed the core and the core has not yet done, weighed by cost. A frame
/// that does not fit its connection's share and its address's is held, and its connection read no further, so that a
/// flood waits in the network instead of in the core's queue, and everyone else's requests find that queue short.
/// </summary>
sealed class AddressBacklog(int perConnection, int perAddress)
{
    readonly Lock turn = new();
    readonly List<(RequestBacklog Connection, int Weight, TaskCompletionSource Room)> held = [];
    int waiting;

    public RequestBacklog Connection(Func<byte[], int> weigh) => new(this, weigh);

    internal ValueTask Admit(RequestBacklog connection, int weight, CancellationToken abort)
    {
        lock (turn)
        {
            if (held.Count == 0 && Fits(weight, waiting, perAddress) && Fits(weight, connection.Waiting, perConnection))
            {
                Charge(connection, weight);
                return ValueTask.CompletedTask;
            }
            var room = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            var entry = (connection, weight, room);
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

    internal void Done(RequestBacklog connection)
    {
        lock (turn)
        {
            var weight = connection.Charged.Dequeue();
            (waiting, connection.Waiting) = (waiting - weight, connection.Waiting - weight);
            // In the order they came; one that is too heavy for the address waits for it, so light ones cannot starve it.
            for (var next = 0; next < held.Count && Fits(held[next].Weight, waiting, perAddress); )
            {
                var (owner, heavy, room) = held[next];
                if (!Fits(heavy, owner.Waiting, perConnection))
                {
                    next++;
                    continue;
                }
                held.RemoveAt(next);
                Charge(owner, heavy);
                room.TrySetResult();
            }
        }
    }

    void Charge(RequestBacklog connection, int weight)
    {
        (waiting, connection.Waiting) = (waiting + weight, connection.Waiting + weight);
        connection.Charged.Enqueue(weight);
    }

    /// <summary>A frame heavier than the whole share still passes, alone.</summary>
    static bool Fits(int weight, int waiting, int share) => waiting == 0 || waiting + weight <= share;
}

/// <summary>The part of its address's backlog that one connection has waiting.</summary>
sealed class RequestBacklog(AddressBacklog address, Func<byte[], int> weigh)
{
    internal int Waiting;

    /// <summary>The weights of the frames admitted and not yet done, in their order, which is the core's too.</summary>
    internal Queue<int> Charged { get; } = [];

    /// <summary>Completes when the frame may go to the core, and meanwhile holds its connection.</summary>
    public ValueTask Admit(byte[] frame, CancellationToken abort) => address.Admit(this, weigh(frame), abort);

    /// <summary>The oldest frame admitted has been handled, or will never be.</summary>
    public void Done() => address.Done(this);
}
