namespace VelvetAce.Client.Platform;

/// <summary>Push messaging by topic. Every callback comes in a later frame.</summary>
interface IPushService
{
    event Action<PushMessage>? MessageReceived;

    bool RegistersTokenOnInit { get; set; }

    void CheckDependencies(Action<PushStatus> answered);

    void RequestPermission(Action<Task> ended);

    void Subscribe(string topic, Action<Task> ended);

    void Unsubscribe(string topic, Action<Task> ended);
}

enum PushStatus
{
    Available,
    Unavailable,
}

/// <param name="Opened">The player tapped the message, rather than it arriving while the game was in front.</param>
sealed record PushMessage(bool Opened, IReadOnlyDictionary<string, string?> Data)
{
    public PushNotice? Notification { get; init; }
    public string From { get; init; } = "";
    public string? Link { get; init; }
}

/// <summary>What the device shows of a push message.</summary>
sealed record PushNotice(string Title, string Body, string Channel);

sealed class PushException(string code, string message) : Exception(message)
{
    public string Code => code;
}
