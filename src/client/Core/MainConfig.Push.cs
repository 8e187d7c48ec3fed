namespace VelvetAce.Client.Core;

sealed partial class MainConfig
{
    public string topic { get; } = "All";
    public bool isPushInitialized { get; private set; }

    /// <summary>The boot scene waits for this before it downloads anything.</summary>
    public bool PushDependencies { get; private set; }

    /// <summary>There will be no push messages in this run, and the downloads need not wait for them.</summary>
    public bool PushCheckFailed { get; private set; }

    /// <summary>The player opened a push message that carries the bonus code <see cref="NotificationCode"/>.</summary>
    public bool BildirimAcildi { get; set; }
    public string NotificationCode { get; set; } = "";

    static IPushService Push => Service<IPushService>();

    public void SubscribeToTopic(string konu) =>
        Push.Subscribe(konu, outcome => LogTaskCompletion(outcome, "Subscription"));

    public void UnSubscribeFromTopic(string konu) =>
        Push.Unsubscribe(konu, outcome => LogTaskCompletion(outcome, "Unsubscription"));

    /// <summary>Joins the topic of the interface language and leaves the other. Messages go out in two languages.</summary>
    public void SubscribeToLanguageTopic()
    {
        SubscribeToTopic(UserLang == "tr" ? "tr" : "en");
        UnSubscribeFromTopic(UserLang == "tr" ? "en" : "tr");
    }

    public void ToggleTokenOnInit() => Push.RegistersTokenOnInit = !Push.RegistersTokenOnInit;

    public bool LogTaskCompletion(Task task, string operation)
    {
        if (task.IsCanceled)
            Stage.Log.Info(operation + " canceled.");
        if (task.IsFaulted)
            Stage.Log.Info(operation + " encounted an error.");
        foreach (var failure in task.Exception?.Flatten().InnerExceptions ?? [])
            Stage.Log.Info((failure is PushException known ? $"Error.{known.Code}: " : "") + failure.Message);
        return task.IsCompletedSuccessfully;
    }

    void StartPush() =>
        Push.CheckDependencies(status =>
        {
            PushCheckFailed = status != PushStatus.Available;
            if (!PushCheckFailed)
                InitializePush();
            else
                Stage.Log.Info($"The push service's dependencies are not available: {status}");
        });

    void InitializePush()
    {
        Push.MessageReceived += OnMessageReceived;
        SubscribeToTopic(topic);
        PushDependencies = true;
        Push.RequestPermission(outcome => LogTaskCompletion(outcome, "Permission request"));
        isPushInitialized = true;
    }

    void OnMessageReceived(PushMessage message)
    {
        if (message.Opened && message.Data.TryGetValue("chip", out var code))
            (BildirimAcildi, NotificationCode) = (true, code ?? "");
    }
}
