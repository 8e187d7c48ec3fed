namespace VelvetAce.Server.Core;

/// <summary>Lets features react to each other. A listener that fails is rolled back alone.</summary>
sealed class EventBus(ServerCore server)
{
    readonly Dictionary<Type, Delegate> listeners = [];

    public void Subscribe<T>(Action<T> listener)
        where T : notnull => listeners[typeof(T)] = Delegate.Combine(listeners.GetValueOrDefault(typeof(T)), listener);

    /// <summary>False when a listener failed.</summary>
    public bool Publish<T>(T happened)
        where T : notnull
    {
        var succeeded = true;
        foreach (var listener in Delegate.EnumerateInvocationList((Action<T>?)listeners.GetValueOrDefault(typeof(T))))
            succeeded &= server.Guard(typeof(T).Name, () => listener(happened));
        return succeeded;
    }
}
