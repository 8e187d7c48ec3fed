namespace VelvetAce.Client.Slots.Kit.Tweens;

/// <summary>Starts all its steps at once, and completes when each has called its continuation.</summary>
sealed class ParallelTween
{
    readonly List<Action<Action>> seqL = [];

    public void Add(Action<Action> step) => seqL.Add(step);

    public void Start(Action? completeAction)
    {
        var running = seqL.Count;
        if (running == 0)
            completeAction?.Invoke();
        foreach (var step in seqL)
            step(StepEnded);

        void StepEnded()
        {
            if (--running == 0)
                completeAction?.Invoke();
        }
    }
}
