namespace VelvetAce.Client.Slots.Kit.Tweens;

/// <summary>Runs steps one after another. A step is handed a continuation, and calls it when it is done.</summary>
sealed class TweenSeq
{
    readonly List<Action<Action>> seqL = [];
    Action? complCallBack;
    bool breakSeq;

    public bool IsComplete { get; private set; }

    public void Add(Action<Action> step) => seqL.Add(step);

    public void Remove(Action<Action> step) => seqL.Remove(step);

    public void Clear() => seqL.Clear();

    /// <summary>Runs after the last step; in a cycle, after every pass.</summary>
    public void OnComplete(Action action) => complCallBack = action;

    public void Start() => Begin(() => IsComplete = true);

    /// <summary>Repeats until <see cref="Break"/>. At least one step must take time.</summary>
    public void StartCycle()
    {
        if (seqL.Count > 0)
            Begin(StartCycle);
    }

    /// <summary>No later step runs, and neither does the completion.</summary>
    public void Break()
    {
        breakSeq = IsComplete = true;
        seqL.Clear();
    }

    void Begin(Action fullComplete)
    {
        breakSeq = IsComplete = false;
        Run([.. seqL], 0, fullComplete);
    }

    void Run(Action<Action>[] steps, int index, Action fullComplete)
    {
        if (breakSeq)
            return;
        if (index < steps.Length)
        {
            steps[index](() => Run(steps, index + 1, fullComplete));
            return;
        }
        fullComplete();
        if (!breakSeq)
            complCallBack?.Invoke();
    }
}
