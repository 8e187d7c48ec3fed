namespace VelvetAce.Client.Platform;

/// <summary>
/// Stands in for push messaging and contacts nobody. The setting "Client:PushBonusCode" starts the game as if the
/// player had opened a message with that bonus code.
/// </summary>
sealed class LocalPushService : IPushService
{
    readonly Stage stage = Stage.Current;

    public event Action<PushMessage>? MessageReceived;

    public bool RegistersTokenOnInit { get; set; } = true;
    public HashSet<string> Topics { get; } = [];

    public void CheckDependencies(Action<PushStatus> answered)
    {
        stage.Post(() => answered(PushStatus.Available));
        if (stage.Host.Setting("Client:PushBonusCode") is { } code)
            Deliver(new PushMessage(Opened: true, new Dictionary<string, string?> { ["chip"] = code }));
    }

    public void RequestPermission(Action<Task> ended) => Succeed(ended);

    public void Subscribe(string topic, Action<Task> ended)
    {
        Topics.Add(topic);
        Succeed(ended);
    }

    public void Unsubscribe(string topic, Action<Task> ended)
    {
        Topics.Remove(topic);
        Succeed(ended);
    }

    public void Deliver(PushMessage message) => stage.Post(() => MessageReceived?.Invoke(message));

    void Succeed(Action<Task> ended) => stage.Post(() => ended(Task.CompletedTask));
}
