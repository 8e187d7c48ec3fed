namespace VelvetAce.Client.Slots.Kit.Spin;

/// <summary>Changes are immediate and may nest: an entry can change the state again, and the last change stands.</summary>
sealed class StateMachine
{
    public State CurrentState { get; private set; } = null!;

    public void Initialize(State start)
    {
        CurrentState = start;
        start.Enter();
    }

    public void ChangeState(State next)
    {
        CurrentState.Exit();
        Initialize(next);
    }
}
