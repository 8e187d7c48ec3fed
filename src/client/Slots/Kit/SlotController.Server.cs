using VelvetAce.Client.Slots.Kit.Betting;
using VelvetAce.Client.Slots.Kit.Scenery;
using VelvetAce.Client.Slots.Kit.Windows;

namespace VelvetAce.Client.Slots.Kit;

// The spin request, the server's answers, and the balance that they set.
sealed partial class SlotController
{
    const float WheelBalanceDelay = 2;

    StepCounter? balanceCount;

    /// <summary>The jackpot that the last spin won.</summary>
    public long KazanilanJackpotMiktar { get; private set; }

    /// <summary>The balance after the last bet, before its win.</summary>
    public long EskiBalanceMiktar { get; private set; }
    public int LastBetMultiplier { get; private set; } = 1;

    /// <summary>The chips that a line unit was worth in the last spin.</summary>
    public long LineUnit => Machine.LineUnit(SlotControls.Stake, LastBetMultiplier);

    public void SendSlotRequest()
    {
        if (Hub.USerChipAmount < SlotControls.Cost && Hub.FreeSpinCount < 1)
        {
            RefuseSpin();
            return;
        }
        // The last win's counters end here, or they would go on in the new spin's units and towards its balance.
        MPlayer.SetWinCoinsCount(0);
        controls.ClearWheelWin();
        UpdateBalance();
        (Hub.SlotJackpotKazanildi, LastBetMultiplier) = (false, Hub.SlotBetKatSayi);
        Hub.SpinTheSlotMachine();
    }

    /// <summary>The screen covers the Stop button, so auto spins would go on being charged unseen.</summary>
    public override void showCanvasOffline(bool show)
    {
        if (show)
            controls.ResetAutoSpinsMode();
        base.showCanvasOffline(show);
    }

    void RefuseSpin()
    {
        Hub.Spinning = false;
        controls.ResetAutoSpinsMode();
        StopRoutines();
        MGUI.ShowPopUp(new GreekPopup_New(Lang.SlotStakeNotEnoughChips, Lang.RestartOkBtn));
        EndWinCalcEvent?.Invoke(false);
    }

    void ListenToServer()
    {
        var variable = $"slot{Hub.SlotID}_jackpot";
        jackpotCounter.Settle(
            Functions.tryParseLong(
                Hub.serverClient.LastJoinedRoom?.Variables.GetString(variable) ?? Hub.SlotJackpotMiktar
            )
        );
        Server
            .On("spinslot", OnSpin)
            .On("spin_wheel_miktar", OnWheel)
            .On("notification", Attach(new SlotJackpotPopupShower()).OnNotification)
            .On("under_maintenance", push => showCanvasOffline(push.Text("m") == "1"))
            .On<RoomUpdate>(update =>
            {
                if (update.Room.Name == RoomNames.Slots && update.Changed(variable))
                    jackpotCounter.Follow(update.Room.Chips(variable));
            });
    }

    void OnSpin(DataObject reply)
    {
        // The answer to a spin of an earlier visit has nothing to show in this one.
        if (!Hub.Spinning)
            return;
        int[] stops = [.. Machine.Reels.Select((_, reel) => reply.Require<int>($"k{reel + 1}"))];
        Hub.FreeSpinCount += reply.Require<int>("freespin");
        KazanilanJackpotMiktar = WireText.Parse(reply.GetString("jackpot"));
        Hub.SlotJackpotKazanildi = KazanilanJackpotMiktar > 0;
        Hub.USerChipAmount = WireText.Parse(reply.GetString("userguncelchip"));
        ShowBalance(EskiBalanceMiktar = reply.Chips("userdusmuschip"));
        RunSlot(stops);
    }

    void OnWheel(DataObject reply)
    {
        if (reply.GetInt("spin") != 1)
            return;
        Hub.USerChipAmount = WireText.Parse(reply.GetString("userguncelchip"));
        After(WheelBalanceDelay, UpdateBalance);
    }

    void UpdateBalance()
    {
        balanceCount?.Destroy();
        ShowBalance(Hub.USerChipAmount);
    }

    void UpdateBalanceTxt()
    {
        balanceCount?.Destroy();
        balanceCount = Attach(new StepCounter(EskiBalanceMiktar, Hub.USerChipAmount, ShowBalance));
    }

    void ShowBalance(long chips) => panel.BalanceTxtTmp.Text = Functions.currencyFormatter(chips);
}
