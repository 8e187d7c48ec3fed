/*
 * Creates the bonus wheel as a child, grows it into view, passes its results on, and shrinks and
 * destroys it on closing. MiniGame holds the present wheel and blocks a second Create, while
 * inProcess covers both animations and blocks Close. WheelStarter does without this cycle: it
 * credits the sector's coins to the wallet and unblocks the button after each result.
 */
using VelvetAce.Client.Slots.Kit.Services;

namespace VelvetAce.Client.Slots.Kit.Wheel;

/// <summary>Opens the bonus wheel over the machine, and closes it again.</summary>
sealed class FortuneWheelInstantiator : Node
{
    bool inProcess;

    public event Action<WheelController>? CreateEvent;
    public event Action<long, bool>? SpinResultEvent;
    public event Action? CloseEvent;

    public bool autoClose { get; init; }
    public float autoCloseTime { get; init; } = 5;
    public WheelController? MiniGame { get; private set; }

    /// <summary>
    /// With autoStart the wheel stays blocked and turns half a second after it has grown; otherwise
    /// the player gets both the button and the background click.
    /// </summary>
    public void Create(bool autoStart)
    {
        if (MiniGame is not null)
            return;
        inProcess = true;
        var wheel = MiniGame = Add(new WheelController());
        wheel.SpinResultEvent += ResultEventHandler;
        wheel.SetBlocked(true, true);
        wheel.View.ShowGrown(0);
        // OutBack runs past 1 before it settles; ShowGrown lets the scale follow but clamps the
        // alpha.
        wheel
            .View.Animate(autoStart ? 0.25f : 0.5f, wheel.View.ShowGrown, Ease.OutBack)
            .Then(() =>
            {
                inProcess = false;
                CreateEvent?.Invoke(wheel);
                if (autoStart)
                    wheel.After(0.5f, () => wheel.StartSpin(null));
                else
                    wheel.SetBlocked(false, false);
            });
    }

    public void ForceClose() => Close(0);

    public void Close(float delay, Action? completeCallBack = null)
    {
        // A close asked for during the opening or during another close is ignored, and its
        // completeCallBack is not called.
        if (inProcess)
            return;
        if (MiniGame is not { } wheel)
        {
            completeCallBack?.Invoke();
            return;
        }
        inProcess = true;
        wheel.SetBlocked(true, true);
        // Unsubscribing first means that a turn which ends while the wheel waits or shrinks is no
        // longer reported.
        wheel.SpinResultEvent -= ResultEventHandler;
        wheel
            .View.Animate(0.25f, t => wheel.View.ShowGrown(1 - t), Ease.In)
            .Delay(delay)
            .Then(() =>
            {
                wheel.Destroy();
                (MiniGame, inProcess) = (null, false);
                // MiniGame and inProcess are already reset here, so a handler can call Create at
                // once.
                CloseEvent?.Invoke();
                completeCallBack?.Invoke();
            });
    }

    void ResultEventHandler(long coins, bool isBigWin)
    {
        // Handlers run before the automatic close. If one of them calls Close itself, inProcess
        // makes the call below return.
        SpinResultEvent?.Invoke(coins, isBigWin);
        if (autoClose)
            Close(autoCloseTime);
    }
}

/// <summary>For a wheel that stands in a scene by itself: makes it ready again after every turn.</summary>
sealed class WheelStarter(WheelController wheelController, SlotPlayer wallet) : Component
{
    protected override void OnStart()
    {
        wheelController.SetBlocked(false, true);
        wheelController.SpinResultEvent += (coins, _) =>
        {
            wallet.AddCoins(coins);
            wheelController.SetBlocked(false, true);
        };
    }
}
