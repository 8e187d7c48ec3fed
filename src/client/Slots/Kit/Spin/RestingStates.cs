namespace VelvetAce.Client.Slots.Kit.Spin;

/// <summary>At rest before the first spin.</summary>
sealed class IddleState(SlotController slot) : State(slot)
{
    public override bool AwaitsSpin => true;

    public override void Enter() => Controls.SetSpinButtonText("SPIN");

    public override void Spin_Click() => StartSpin();

    public override void AutoSpin_Click() => StartAutoSpins();

    public override void LongPressSpin_Click()
    {
        if (Controls.holdToAutoSpin)
            StartAutoSpins();
        else
            StartSpin();
    }
}

/// <summary>Runs the win show to its end.</summary>
sealed class WinState(SlotController slot) : BusyState(slot)
{
    public override void Enter()
    {
        ShowFreeSpinsOrSpin();
        Slot.WinShow(() => Slot.stateMachine.ChangeState(Slot.freeInputWinState));
    }
}

/// <summary>After a spin: a click ends auto mode if it is on, and otherwise cuts the show short with a new spin.</summary>
abstract class AfterSpinState(SlotController slot) : State(slot)
{
    public override bool AwaitsSpin => !Controls.Auto;

    public override void Enter()
    {
        ShowFreeSpinsOrSpin();
        Show(SpinOnIfStillHere());
    }

    public override void Spin_Click() => EndAutoOr(StartSpin);

    public override void AutoSpin_Click() => EndAutoOr(StartAutoSpins);

    public override void LongPressSpin_Click() => EndAutoOr(Controls.holdToAutoSpin ? StartAutoSpins : null);

    protected abstract void Show(Action<bool> done);

    void EndAutoOr(Action? start)
    {
        if (Controls.Auto)
            Controls.ResetAutoSpinsMode();
        else
            start?.Invoke();
    }
}

/// <summary>Shows the wins line by line.</summary>
sealed class FreeInputWinState(SlotController slot) : AfterSpinState(slot)
{
    protected override void Show(Action<bool> done) => Slot.FreeInputWinShow(done);
}

/// <summary>After a spin that won nothing, or that was refused.</summary>
sealed class LooseState(SlotController slot) : AfterSpinState(slot)
{
    protected override void Show(Action<bool> done) => Slot.LooseShow(done);
}
