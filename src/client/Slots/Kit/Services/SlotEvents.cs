using VelvetAce.Client.Slots.Kit.Wheel;
using VelvetAce.Client.Slots.Kit.Windows;
using VelvetAce.Rules.Slots;

namespace VelvetAce.Client.Slots.Kit.Services;

/// <summary>What a win can set off.</summary>
sealed class SlotEvents(SlotController slot)
{
    public FortuneWheelInstantiator Instantiator { get; } = new() { autoClose = true, autoCloseTime = 3 };

    /// <summary>A wheel that starts by itself does not ask the server, and so pays nothing.</summary>
    public bool autoStartMiniGame { get; init; }
    public Func<PopUpsController>? chestsTemplate { get; init; }

    public bool MiniGameStarted => Instantiator.MiniGame is not null;

    public void Raise(WinEvent winEvent)
    {
        if (winEvent == WinEvent.FortuneWheel)
            ShowFortuneWheel(autoStartMiniGame);
    }

    /// <summary>Does nothing while a wheel is open, so two bonus lines give one turn.</summary>
    public void ShowFortuneWheel(bool autoStart)
    {
        if (MiniGameStarted)
            return;
        slot.MSound.PlayClip(0, slot.Stage.Sounds["Slots/Bonus"]);
        Instantiator.Create(autoStart);
        Instantiator.MiniGame?.SpinResultEvent += (coins, _) => slot.MPlayer.AddCoins(coins);
        Instantiator.MiniGame?.Paid += slot.controls.AddWheelWin;
    }

    public void AddLevelProgress(float progress)
    {
        slot.MPlayer.AddLevelProgress(progress);
        slot.MSound.PlayClip(0, slot.Stage.Sounds["Slots/Coins"]);
    }

    public void ShowChestMiniGame()
    {
        if (chestsTemplate is not null)
            slot.MGUI.ShowPopUp(chestsTemplate());
    }
}
