/*
 * Runs a repeating countdown that ends in a gift of coins. The component updates its timer each
 * frame and passes the timer's events on as its own, so views stay subscribed when one timer
 * replaces another. Claiming through ApplyReward pays the wallet, withdraws the gift and starts
 * the next countdown. The view swaps between the countdown and the button as the gift comes and
 * goes.
 */
using VelvetAce.Client.Slots.Kit.Services;
using VelvetAce.Client.Slots.Kit.Windows;

namespace VelvetAce.Client.Slots.Kit.Extras;

/// <summary>A few coins for the machine's own wallet, every so many minutes. The scene does not show that wallet, or this.</summary>
sealed class TimeGiftController(SlotPlayer wallet) : Component
{
    const string giftTimerName = "gift_timer";

    GlobalTimer? gTimer;

    public event Action<TimeSpan>? TickRestEvent;
    public event Action<bool>? RaiseGiftEvent;

    /// <summary>In minutes.</summary>
    public int giftTime { get; init; } = 20;

    /// <summary>Continues the countdown of an earlier visit.</summary>
    public bool countGlobalTime { get; init; }
    public int minCoins { get; init; } = 10;
    public int maxCoins { get; init; } = 20;
    public bool HaveGift { get; private set; }

    public int ApplyReward()
    {
        // Next leaves out its upper bound, so the defaults pay 10 to 19 coins.
        var coins = Stage.Random.Next(minCoins, maxCoins);
        wallet.AddCoins(coins);
        SetGift(false);
        Follow(NewTimer());
        return coins;
    }

    /// <summary>
    /// A stored countdown that ran out between visits raises its gift on the first frame, since
    /// Update compares the clock with the stored end.
    /// </summary>
    protected override void OnStart() =>
        Follow(countGlobalTime && GlobalTimer.Exist(giftTimerName) ? new(giftTimerName) : NewTimer());

    protected override void OnFrame() => gTimer?.Update();

    GlobalTimer NewTimer() => new(giftTimerName, TimeSpan.FromMinutes(giftTime));

    void Follow(GlobalTimer timer)
    {
        gTimer = timer;
        timer.TickEvent += (_, rest) => TickRestEvent?.Invoke(rest);
        timer.TimePassedEvent += () => SetGift(true);
    }

    void SetGift(bool ready)
    {
        if (ready != HaveGift)
            RaiseGiftEvent?.Invoke(HaveGift = ready);
    }
}

/// <summary>The gift's countdown, and its button once it is ready.</summary>
sealed class TimeGiftGUIController : Node
{
    public TimeGiftGUIController(TimeGiftController gift)
    {
        var timerText = new Label("", Theme.Strong) { Name = "timerText" };
        var timerGroup = Add(new Pill(new Icon(Glyph.Gift), timerText));
        // ApplyReward runs before the flyer is made and hides this button through ShowGift, so the
        // flyer is added to the surrounding node instead.
        var giftButton = Add(
            new IconButton(
                "giftButton",
                Glyph.Gift,
                () => Add(new GUIFlyer(gift.ApplyReward().ToWire()) { Floats = true }),
                Theme.Primary
            )
        );
        gift.TickRestEvent += ShowTime;
        gift.RaiseGiftEvent += ShowGift;
        WhenDestroyed(() =>
        {
            gift.TickRestEvent -= ShowTime;
            gift.RaiseGiftEvent -= ShowGift;
        });
        ShowGift(gift.HaveGift);

        void ShowTime(TimeSpan rest) => timerText.Text = $"{rest.Minutes:00}:{rest.Seconds:00}";
        void ShowGift(bool ready) => (giftButton.Active, timerGroup.Active) = (ready, !ready);
    }
}
