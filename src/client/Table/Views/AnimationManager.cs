namespace VelvetAce.Client.Table.Views;

/// <summary>Deals five prepared board cards street by street, for a scene that has no server to follow.</summary>
sealed class AnimationManager(TableCard[] cards) : Component
{
    public void flop() => Deal(..3);

    public void turn() => Deal(3..4);

    public void river() => Deal(4..);

    protected override void OnCreate()
    {
        foreach (var card in cards)
            card.Active = false;
    }

    void Deal(Range street)
    {
        foreach (var card in cards[street])
        {
            card.Active = true;
            card.Animator.Play(card.DealState);
        }
    }
}
