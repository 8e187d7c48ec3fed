namespace VelvetAce.Client.Core.Avatars;

/// <summary>Lets one avatar load at a time, in the order asked.</summary>
sealed class AvatarQueue : Component
{
    readonly Queue<AvatarLoader> waiting = [];

    public int Count => waiting.Count;

    public void Add(AvatarLoader loader) => waiting.Enqueue(loader);

    /// <summary>Stops and forgets every waiting loader.</summary>
    public void Clear()
    {
        while (waiting.TryDequeue(out var loader))
            loader.stopAllDownloads();
    }

    protected override void OnFrame()
    {
        if (!waiting.TryPeek(out var first))
            return;
        if (first.IsDestroyed || first.loaded)
            waiting.Dequeue();
        else if (!first.loading)
            first.loadAvatar();
    }
}
