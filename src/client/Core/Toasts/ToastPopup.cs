namespace VelvetAce.Client.Core.Toasts;

/// <summary>What all toasts share: they slide in, count their seconds, and slide out by themselves or at a click.</summary>
abstract class ToastPopup : Clickable
{
    const string SlideIn = "SlideIn";
    const string SlideOut = "SlideOut";
    const float SlideOutSeconds = 1;

    readonly Animator animator;
    int time;
    bool popoutCalled;

    /// <param name="awayY">Where it comes from and goes to, from its resting place.</param>
    protected ToastPopup(Box frame, Label message, float awayY)
    {
        (Name, Clicked, tmpNotification) = (GetType().Name, destroyPopup, message);
        Frame = Add(frame);
        animator = Attach(
            new Animator
            {
                DefaultState = SlideIn,
                [SlideIn] = new Clip(0.3f).Y(frame, (0, awayY), (0.3f, 0, Ease.Out)).Alpha(frame, (0, 0), (0.2f, 1)),
                [SlideOut] = new Clip(SlideOutSeconds)
                    .Y(frame, (0, 0), (0.45f, awayY, Ease.In))
                    .Alpha(frame, (0.1f, 1), (0.45f, 0)),
            }
        );
    }

    public Label tmpNotification { get; }

    /// <summary>It slides out in the first whole second after this many.</summary>
    public int expirationTime { get; set; } = 5;

    protected Box Frame { get; }
    protected bool Stay { get; set; }

    public void setExpirationTime(int newExpirationTime) => expirationTime = newExpirationTime;

    public void setText(string message, bool stay) => (tmpNotification.Text, Stay) = (message, stay);

    public void destroyPopup()
    {
        Sound.PanelClosed();
        destroyPopupSilent();
    }

    public void destroyPopupSilent()
    {
        if (popoutCalled)
            return;
        popoutCalled = IgnoresPointer = true;
        animator.Play(SlideOut);
        DestroyAfter(SlideOutSeconds);
    }

    protected override void OnCreate() => Every(1, Tick);

    protected static Icon CloseMark() => new(Glyph.Close, 20, Theme.Muted) { Name = "CloseToast" };

    /// <summary>Gives a capsule its close mark, and returns the mark.</summary>
    protected static Icon AddCloseMark(ToastFrame frame)
    {
        frame.Padding = frame.Padding with { Right = frame.Padding.Left };
        return frame.Line.Add(CloseMark());
    }

    void Tick()
    {
        if (++time > expirationTime && !Stay)
            destroyPopupSilent();
    }
}
