/*
 * Starts messaging once the push service reports that its dependencies are available, then writes
 * each arriving message to the log. OnStart makes the check, and its callback leads to
 * InitializePush, which hooks up the handler, subscribes to the topic and asks for permission. The
 * outcomes of the last two come back later through LogTaskCompletion.
 */
using VelvetAce.Client.Platform;

namespace VelvetAce.Client.Core.Workbench;

/// <summary>A developer's tool: starts push messaging by itself, and logs every message that arrives.</summary>
sealed class PushNotificationController : Component
{
    public string topic { get; init; } = "All";
    public bool isPushInitialized { get; private set; }

    static IPushService Push => Service<IPushService>();

    public void ToggleTokenOnInit()
    {
        Hub.ToggleTokenOnInit();
        Stage.Log.Info($"Token registration at start-up: {Push.RegistersTokenOnInit}");
    }

    protected override void OnStart() =>
        Push.CheckDependencies(status =>
        {
            // The answer may come after this component is gone. Initialising then would attach a
            // handler to the service for a destroyed object.
            if (status != PushStatus.Available)
                Stage.Log.Info($"The push service's dependencies are not available: {status}");
            else if (!IsDestroyed)
                InitializePush(Push);
        });

    void InitializePush(IPushService push)
    {
        push.MessageReceived += OnMessageReceived;
        // The service can outlive this component, so the handler is taken off again when the
        // component is destroyed.
        WhenDestroyed(() => push.MessageReceived -= OnMessageReceived);
        push.Subscribe(topic, outcome => LogTaskCompletion(outcome, "Subscription"));
        Stage.Log.Info("Push messaging is initialised");
        push.RequestPermission(outcome => LogTaskCompletion(outcome, "Permission request"));
        // Means that the requests have been made, not that the subscription or the permission
        // succeeded.
        isPushInitialized = true;
    }

    void LogTaskCompletion(Task task, string operation)
    {
        // Only a true result from the hub's check adds the completion line.
        if (Hub.LogTaskCompletion(task, operation))
            Stage.Log.Info(operation + " completedke");
    }

    void OnMessageReceived(PushMessage message)
    {
        // The lines are gathered first, since the notification and the link are optional, and each
        // is then logged as an entry of its own.
        List<string> lines = ["Received a new message"];
        if (message.Notification is { } notice)
            lines.AddRange("title: " + notice.Title, "body: " + notice.Body, "channel: " + notice.Channel);
        lines.Add("from: " + message.From);
        if (message.Link is { } link)
            lines.Add("link: " + link);
        lines.AddRange(["data:", .. message.Data.Select(entry => $"  {entry.Key}: {entry.Value}")]);
        lines.ForEach(line => Stage.Log.Info(line));
    }
}
