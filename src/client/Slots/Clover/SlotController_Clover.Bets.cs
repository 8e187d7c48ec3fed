using VelvetAce.Rules.Slots.Clover;

namespace VelvetAce.Client.Slots.Clover;

// The bet, the spin modes and the request for a spin.
sealed partial class SlotController_Clover
{
    const float TurboRotateTime = 0.05f;

    long balance;

    public int SpinMultiplier { get; private set; } = 1;
    public bool AutoSpin { get; private set; }
    public bool TurboSpin { get; private set; }

    /// <summary>A reply is awaited, the reels turn, a star is to be picked or the link feature pays: no spin may start.</summary>
    public bool IsBusy { get; private set; }

    public void SetMaxBet() =>
        SetMultiplier(
            balance < BetAmount ? SpinMultiplier : (int)Math.Min(CloverMachine.MaxBetMultiplier, balance / BetAmount)
        );

    /// <param name="arti">One step up, or else one down.</param>
    public void SetTotalBet(bool arti)
    {
        if (arti && SpinMultiplier < CloverMachine.MaxBetMultiplier && balance >= BetAmount * (SpinMultiplier + 1))
            SetMultiplier(SpinMultiplier + 1);
        else if (!arti && SpinMultiplier > 1)
            SetMultiplier(SpinMultiplier - 1);
    }

    public void RunSlot()
    {
        if (IsBusy || (AutoSpin && spin is not { CloverBitti: true }))
            return;
        Enable(false, panel.SpinBtn, panel.AutoSpinPanelBtn);
        RequestSpin();
    }

    public void AutoSpinModeOn() => StartAutoMode(turbo: false);

    public void TurboSpinModeOn() => StartAutoMode(turbo: true);

    /// <summary>The auto button: it stops auto mode, or else opens or closes the choice of modes.</summary>
    public void OpenAutoSpinPanel()
    {
        if (AutoSpin)
            StopAutoMode();
        else
            panel.AutoSpinPanelObj.Active = !panel.AutoSpinPanelObj.Active;
    }

    void BindButtons()
    {
        (panel.SpinBtn.Clicked, panel.LobbyBtn.Clicked, panel.MaxBetBtn.Clicked) = (RunSlot, ToLobby, SetMaxBet);
        (panel.PlusBtn.Clicked, panel.MinusBtn.Clicked) = (() => SetTotalBet(true), () => SetTotalBet(false));
        (panel.AutoSpinBtn.Clicked, panel.TurboSpinBtn.Clicked) = (AutoSpinModeOn, TurboSpinModeOn);
        panel.AutoSpinPanelBtn.Clicked = OpenAutoSpinPanel;
    }

    void SetMultiplier(int multiplier) =>
        panel.TotalBetTxt.Text = Functions.paraCevir(BetAmount * (SpinMultiplier = multiplier));

    void ShowBalance(long chips) => panel.BalanceTxt.Text = Functions.currencyFormatter(balance = chips);

    void StartAutoMode(bool turbo)
    {
        if (IsBusy)
            return;
        SetMode(auto: true, turbo);
        (panel.SpinBtn.Interactable, panel.AutoSpinPanelObj.Active) = (false, false);
        // After a link feature the auto button is off, and it is the only way to stop.
        Enable(true, panel.AutoSpinPanelBtn);
        RequestSpin();
    }

    void StopAutoMode()
    {
        if (!AutoSpin)
            return;
        SetMode(auto: false, turbo: false);
        Enable(true, panel.AutoSpinPanelBtn);
        Enable(!IsBusy, panel.SpinBtn);
    }

    void SetMode(bool auto, bool turbo)
    {
        (AutoSpin, TurboSpin) = (auto, turbo);
        ResetReelTiming();
        panel.ShowAutoMode(auto);
    }

    void RepeatIfAuto()
    {
        if (AutoSpin && !IsBusy)
            RequestSpin();
    }

    void RequestSpin()
    {
        IsBusy = true;
        Enable(false, panel.LobbyBtn, panel.SpinBtn);
        Send("spinslotclover", new() { ["blind"] = BetAmount.ToWire(), ["multiplier"] = SpinMultiplier });
    }

    void OnRefusal()
    {
        IsBusy = false;
        Enable(true, panel.LobbyBtn, panel.SpinBtn, panel.AutoSpinPanelBtn);
        new WarningMsg(Lang.SlotStakeNotEnoughChips).Open();
        StopAutoMode();
    }
}
