/*
 * Runs the Christmas gift: a countdown on the dock, a claim sent to the server, and the unwrapping
 * when the claim succeeds. AddChristmasBonus wires these up; ChristmasBonusSecondLeft is shared by
 * the server's reply, which sets it, the countdown, which lowers it, and the click, which is
 * refused while it is above zero.
 */
namespace VelvetAce.Client.Lobby;

// The Christmas gift in the dock's carousel.
sealed partial class LobbyManagement
{
    const float UnwrapSeconds = 0.5f;

    int ChristmasBonusSecondLeft;

    [LobbyFeature]
    void AddChristmasBonus()
    {
        var gift = Dock.Christmas.Picture;
        var unwrap = new Clip(UnwrapSeconds)
            .Scale(gift, (0, 1), (0.3f, 1.35f), (UnwrapSeconds, 1))
            .Rotation(gift, (0, 0), (0.1f, 14), (0.2f, -14), (0.3f, 10), (UnwrapSeconds, 0));
        gift.Attach(new Animator { ["ChristmasGift"] = unwrap });
        Dock.Christmas.Clicked = ChristmasBonusAl;
        Server.On("christmas_bonus", OnChristmasBonus);
    }

    void ChristmasBonusCounter()
    {
        // Cancelling first lets this be called again; two timers would take off two seconds at a
        // time.
        CancelCalls(CountDownToGift);
        Every(1, CountDownToGift, firstAfter: 0);
    }

    void CountDownToGift()
    {
        // The label is still written this last time after the timer is cancelled.
        if (!Hub.ChristmasBonusEnabled)
            CancelCalls(CountDownToGift);
        // The count is lowered before it is shown: at 1 it shows zero time, and the next tick
        // shows the gift's label.
        Dock.Christmas.Status.Text =
            ChristmasBonusSecondLeft > 0
                ? Functions.secondsToTime(--ChristmasBonusSecondLeft)
                : Lang.ChristmasBonusLabel;
    }

    /// <summary>Claims the gift. One that is not ready leaves the carousel turning, or the video would be out of reach.</summary>
    void ChristmasBonusAl()
    {
        if (ChristmasBonusSecondLeft > 0)
            return;
        // Stopped until the reply, which starts the carousel again while the bonus is enabled.
        Dock.Revolver.stopLoader();
        Send("christmas_bonus", new() { ["claim"] = 1 });
    }

    void OnChristmasBonus(DataObject reply)
    {
        ChristmasBonusSecondLeft = reply.GetInt("remaining_seconds");
        if (Hub.ChristmasBonusEnabled)
            Dock.Revolver.startLoader();
        // A reply without a claim just updates the remaining time.
        if (reply.GetInt("claim") != 1)
            return;
        Sound.PlayOneShotIfOn(Sound.SoundBigJackpot);
        Dock.Christmas.Picture.Component<Animator>()!.Play("ChristmasGift");
        // The chips wait for the unwrapping clip to end, so both use the same length.
        After(UnwrapSeconds, () => ChristmasBonusChipVer(reply.Chips("bonus_chip"), reply.Chips("total_chip")));
    }

    /// <summary>Shows the gift's chips.</summary>
    void ChristmasBonusChipVer(long kazanilanChip, long guncelChip)
    {
        // Read before the new balance is kept, so the animation can start from the old one.
        var before = Hub.USerChipAmount;
        KeepChips(guncelChip);
        chipGuncelle(guncelChip);
        showWonChipsAnimation(kazanilanChip, before, guncelChip);
    }
}
