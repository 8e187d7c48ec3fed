namespace VelvetAce.Client.Slots.Kit.Tweens;

/// <summary>Runs whole sequences one after another. It takes over their completions.</summary>
sealed class TweenSeqGruop
{
    readonly TweenSeq chain = new();
    bool isEmpty = true;

    public void Add(TweenSeq sequence)
    {
        isEmpty = false;
        chain.Add(next =>
        {
            sequence.OnComplete(next);
            sequence.Start();
        });
    }

    public void OnComplete(Action action) => chain.OnComplete(action);

    public void Start()
    {
        if (!isEmpty)
            chain.Start();
    }
}
