/*
 * Connects the panel, menu and jackpot counter to the machine. Spin and auto spin clicks are
 * passed to the state machine's current state, which decides what they do; bet buttons go straight
 * to controls, and menu icons open windows or leave for the lobby. Events from controls come back
 * the other way and refresh the panel. BindControls does this wiring and should run once, since a
 * second run would add its event handlers again.
 */
using VelvetAce.Client.Slots.Kit.Scenery;
using VelvetAce.Client.Slots.Kit.Windows;

namespace VelvetAce.Client.Slots.Kit;

// What the buttons do.
sealed partial class SlotController
{
    /// <summary>Acts only where a click on Spin would: sending beside a spin that is under way would charge twice.</summary>
    public void TurboSpinModeOn()
    {
        if (!stateMachine.CurrentState.AwaitsSpin)
            return;
        // Turbo speed lasts until auto mode ends, when ShowAutoMode puts the normal time back.
        mainRotateTime = TurboRotateTime;
        controls.SetAutoSpinsMode();
        stateMachine.ChangeState(preSpinState);
    }

    public void OpenAutoSpinPanel()
    {
        // With auto spins running and the panel closed, the button ends the auto spins. In every
        // other case it opens or closes the panel.
        if (controls.Auto && !panel.AutoSpinPanel.Active)
            controls.ResetAutoSpinsMode();
        else
            panel.AutoSpinPanel.Active = !panel.AutoSpinPanel.Active;
    }

    /// <summary>Explains the jackpot.</summary>
    public void CanakPopupSlotJackpotInfo()
    {
        Sound.PanelOpened();
        MGUI.ShowPopUp(new JackpotInfoWindow());
    }

    public void ShowLoadingObj() => Add(new BusyOverlay { Name = "LoadingObj" });

    public void BacktoTheLobby()
    {
        // No spin may follow by itself while the scene is fading: it would be charged and never seen.
        StopRoutines();
        MSound.StopAllClip(stopMusic: true);
        Server.Listening = false;
        ShowLoadingObj();
        // The helper waits 0.6 s before it leaves, and the overlay is up during that time.
        Attach(new SceneLoadHelper()).BackToTheLobby();
    }

    /// <summary>For tuning: plays that many auto spins at a hundred times the speed.</summary>
    public void Test(int testSpinsCount)
    {
        controls.SetAutoSpinsCount(testSpinsCount);
        // Goes through the current state, just as a click on the panel's normal-speed button does.
        stateMachine.CurrentState.AutoSpin_Click();
        Stage.Log.Info($"Start TestBallance: {MPlayer.Coins} ;bet: {controls.TotalBet}");
        Stage.TimeScale = 100;
    }

    void BindControls()
    {
        // The lambda looks up CurrentState at each click. Passing the state's method directly
        // would tie the button to the state present during wiring.
        panel.SpinBtn.Clicked = () => stateMachine.CurrentState.Spin_Click();
        panel.SpinBtn.LongPressClickEvent += () => stateMachine.CurrentState.LongPressSpin_Click();
        panel.SpinBtn.Link(controls);
        panel.AutoSpin.Clicked = OpenAutoSpinPanel;
        panel.AutoSpinNormalSpeed.Clicked = () => stateMachine.CurrentState.AutoSpin_Click();
        panel.TurboSpin.Clicked = TurboSpinModeOn;
        // Must come after the plain assignments above, which would otherwise replace this handler.
        // The panel thus closes after the button's own action has run.
        foreach (var starter in new[] { panel.SpinBtn, panel.AutoSpinNormalSpeed, panel.TurboSpin })
            starter.Clicked += CloseAutoSpinPanel;
        panel.SpinBtn.LongPressClickEvent += CloseAutoSpinPanel;

        panel.Plus.Clicked = controls.LineBetPlus_Click;
        panel.Minus.Clicked = controls.LineBetMinus_Click;
        panel.MaxBet.Clicked = controls.MaxBet_Click;
        // Added with += so that whatever the icons already do on a click is kept.
        panel.Menu.GoToLobbyIcon.Clicked += BacktoTheLobby;
        panel.Menu.PayTableIcon.Clicked += () => MGUI.ShowPopUp(new PayTableController(this));
        panel.Menu.SettingsIcon.Clicked += () => MGUI.ShowPopUp(new SettingsController_New(MSound));
        jackpotCounter.Clicked = CanakPopupSlotJackpotInfo;

        controls.ChangeAutoSpinModeEvent += ShowAutoMode;
        // The event's number is ignored, because the caption is worked out from controls.
        controls.ChangeFreeSpinsEvent += _ => panel.SpinTxtTmp.Text = controls.FreeSpinsOr(Lang.SlotSceneSpin);
    }

    void CloseAutoSpinPanel() => panel.AutoSpinPanel.Active = false;

    void ShowAutoMode(bool auto)
    {
        panel.ShowAutoMode(auto);
        panel.AutoSpinNormalSpeed.SetPressed(auto);
        // Runs however auto mode ended, so a later single spin does not keep the turbo time.
        if (!auto)
            mainRotateTime = NormalRotateTime;
    }
}
