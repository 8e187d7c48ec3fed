namespace VelvetAce.Client.Slots.Kit.Spin;

/// <summary>Passed through on the way to a spin: clears the last win, and picks the kind of spin.</summary>
sealed class PreSpinState(SlotController slot) : State(slot)
{
    public override void Enter()
    {
        Slot.winController.WinEffectsShow(flashingLines: false, showSymbolParticles: false);
        Slot.winController.WinShowCancel();
        Slot.winController.ResetWin();
        Slot.IsFreeSpin = false;
        Controls.JPWinCancel();

        if (!Controls.AnyLineSelected)
            Slot.MGUI.ShowMessage("", "Please select a any line.", 1.5f);
        Slot.stateMachine.ChangeState(NextState());
    }

    State NextState() =>
        Controls switch
        {
            { AnyLineSelected: false } => Slot.iddleState,
            { HasFreeSpin: true } => new FreeSpinState(Slot),
            { Auto: true } => new AutoSpinState(Slot),
            { UseManualStop: true } => new EndLessSpinState(Slot),
            _ => new NormalSpinState(Slot),
        };
}

sealed class NormalSpinState(SlotController slot) : State(slot)
{
    public override void Enter()
    {
        Controls.SetSpinButtonText("SPIN");
        Controls.ApplyBet();
        Slot.SendSlotRequest();
    }
}

sealed class AutoSpinState(SlotController slot) : BusyState(slot)
{
    public override void Enter()
    {
        Controls.SetSpinButtonText(Lang.SlotSceneSpin);
        Controls.ApplyBet();
        Slot.SendSlotRequest();
    }
}

/// <summary>Sends the same request as a paid spin: the server knows that it is free.</summary>
sealed class FreeSpinState(SlotController slot) : BusyState(slot)
{
    public override void Enter()
    {
        Slot.IsFreeSpin = true;
        Controls.ApplyFreeSpin();
        Slot.SendSlotRequest();
        Controls.SetSpinButtonText(Controls.FreeSpinsOr("0"));
    }
}

/// <summary>The reels turn until the player stops them. The server is not asked.</summary>
sealed class EndLessSpinState(SlotController slot) : State(slot)
{
    public override void Enter()
    {
        Controls.SetSpinButtonText("STOP");
        Controls.ApplyBet();
        Slot.RunSlotEndLess();
    }

    public override void Spin_Click()
    {
        Slot.StopSlot();
        Controls.SetSpinButtonText("SPIN");
    }

    public override void LongPressSpin_Click() => Spin_Click();
}
