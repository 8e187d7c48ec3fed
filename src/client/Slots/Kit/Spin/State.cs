using VelvetAce.Client.Slots.Kit.Betting;

namespace VelvetAce.Client.Slots.Kit.Spin;

/// <summary>One phase of a spin, and what the three clicks mean in it. A click that it does not handle is ignored.</summary>
abstract class State(SlotController slot)
{
    int visit;

    /// <summary>Whether a click on Spin would start a spin now.</summary>
    public virtual bool AwaitsSpin => false;

    protected SlotController Slot => slot;
    protected SlotControls Controls => slot.controls;

    public abstract void Enter();

    public virtual void Exit() => visit++;

    public virtual void Spin_Click() { }

    public virtual void AutoSpin_Click() { }

    public virtual void LongPressSpin_Click() { }

    protected void StartSpin() => slot.stateMachine.ChangeState(slot.preSpinState);

    protected void StartAutoSpins()
    {
        Controls.SetAutoSpinsMode();
        StartSpin();
    }

    /// <summary>A show can outlive its state, and must not start a second spin beside the one that a click started.</summary>
    protected Action<bool> SpinOnIfStillHere()
    {
        var thisVisit = visit;
        return needSpin =>
        {
            if (needSpin && visit == thisVisit)
                StartSpin();
        };
    }

    protected void ShowFreeSpinsOrSpin() => Controls.SetSpinButtonText(Controls.FreeSpinsOr("SPIN"));
}

/// <summary>A state in which every click only ends auto mode.</summary>
abstract class BusyState(SlotController slot) : State(slot)
{
    public override void Spin_Click()
    {
        if (Controls.Auto)
            Controls.ResetAutoSpinsMode();
    }

    public override void AutoSpin_Click() => Spin_Click();

    public override void LongPressSpin_Click() => Spin_Click();
}
