/*
 * Routes a raised event to the listeners registered for its type or a base type of it, running
 * them through the guard the caller passes.
 */
namespace VelvetAce.Protocol;

/// <summary>Listeners in the order added. One that is removed during a dispatch is not called.</summary>
sealed class Listeners
{
    readonly List<Entry> entries = [];

    public IDisposable Add<T>(Action<T> listener)
        where T : ClientEvent
    {
        Remove(listener);
        var entry = new Entry(this, listener, typeof(T), raised => listener((T)raised));
        entries.Add(entry);
        return entry;
    }

    public void Remove(Delegate listener) => entries.RemoveAll(entry => entry.Listener.Equals(listener));

    public void Clear() => entries.Clear();

    public void Dispatch(ClientEvent raised, Action<Action> guard)
    {
        // FindAll copies the matches, so listeners can add or remove others without breaking the
        // loop.
        foreach (var entry in entries.FindAll(entry => entry.Type.IsInstanceOfType(raised)))
            if (entries.Contains(entry))
                guard(() => entry.Call(raised));
    }

    sealed class Entry(Listeners owner, Delegate listener, Type type, Action<ClientEvent> call) : IDisposable
    {
        public Delegate Listener => listener;
        public Type Type => type;
        public Action<ClientEvent> Call => call;

        /// <summary>
        /// Entries compare by reference, so once the same listener is added again, disposing the
        /// older result removes nothing.
        /// </summary>
        public void Dispose() => owner.entries.Remove(this);
    }
}
