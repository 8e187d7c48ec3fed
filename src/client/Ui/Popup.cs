namespace VelvetAce.Client.Ui;

/// <summary>
/// A window over the screen. Either make one when it is needed, <c>new ExitPopup().Open()</c>, and it is destroyed
/// on closing; or keep one, <c>Add(new Settings().Hidden())</c>, and open and close it as often as you like.
/// </summary>
class Popup : Overlay
{
    // Its motion keeps real time: while game time stands still behind a provider's window, a window that opened or
    // closed would otherwise hang there unseen and take every click.
    const string Motion = "Window";
    const float SmallestScale = 0.88f;

    // The longest that a window waits for its pictures before it grows in.
    const double LongestWait = 0.15;

    readonly Plaque plaque;
    readonly Overlay shield;
    Node backdrop;
    bool madeOnDemand;
    bool closing;
    Routine? growing;

    /// <summary>A side that is not given follows the content.</summary>
    public Popup(string title = "", float? width = null, float? height = null)
    {
        (Name, Layer, Escaped) = (GetType().Name, Theme.PopupLayer, Dismiss);
        backdrop = Add(new Backdrop());
        plaque = new Plaque(title)
        {
            Active = false,
            Floats = true,
            Anchor = Anchor.Top,
            Pivot = Anchor.Center,
        };
        CloseButton = new CloseButton(Dismiss) { Floats = true, Pivot = Anchor.Center }
            .Docked(Anchor.TopRight, 10, 10)
            .Sized(46);
        Window = Add(
            new Frame(plaque)
            {
                FixedWidth = width,
                FixedHeight = height,
                DrawnAsOne = true,
            }.With(Body, plaque, CloseButton)
        );
        shield = Add(new Overlay { Layer = 1 }.Hidden());
        Title = title;
    }

    public WindowFrame Window { get; }

    /// <summary>The inside of the window. Its padding keeps the content from the frame and the plaque.</summary>
    public Node Body { get; } = new() { Stretch = Axes.Both, Padding = 32 };

    public CloseButton CloseButton { get; }

    /// <summary>Fills the body; setting it destroys the earlier content.</summary>
    public Node? Content
    {
        get;
        set
        {
            field?.Destroy();
            field = value is null ? null : Body.Add(value);
            field?.Stretch = Axes.Both;
        }
    }

    public string Title
    {
        get => plaque.Text;
        set
        {
            plaque.Text = value;
            if (plaque.Active == (value != ""))
                return;
            plaque.Active = value != "";
            (Body.Padding, Window.Y) = plaque.Active ? (new Insets(32, 46, 32, 28), -10) : (new Insets(32, 32), 0);
        }
    }

    /// <summary>False takes the close button and Escape away, for a question that must be answered.</summary>
    public bool Closable
    {
        get => CloseButton.Active;
        set => CloseButton.Active = value;
    }

    /// <summary>Only dims the screen, for a window behind which a game goes on that the player should see.</summary>
    public bool SeeThrough
    {
        init
        {
            backdrop.Destroy();
            backdrop = Add<Node>(value ? new Shade() : new Backdrop());
            backdrop.SendToBack();
        }
    }

    /// <summary>What the close button and Escape do, in place of <see cref="Close"/>.</summary>
    public Action? Dismissed { get; set; }

    /// <summary>Called as soon as <see cref="Close"/> is, while the window is still fading.</summary>
    public Action? Closed { get; set; }

    public bool IsOpen => ActiveInHierarchy && !closing;

    /// <summary>Shows it above the other windows. An open one of the same type and name gives way.</summary>
    public void Open()
    {
        Active = true;
        if (Parent is null)
        {
            madeOnDemand = true;
            Stage.Scenes.Top.Add(this);
        }
        else if (closing)
            Appear();
        ComeForward();
    }

    public void Close()
    {
        if (!IsOpen)
        {
            Active &= closing;
            return;
        }
        // Until it has faded, a second click or key must reach neither its buttons nor what lies behind.
        closing = shield.Active = true;
        var from = Window.Alpha;
        Animate(Theme.CloseSeconds, share => ShowPartly(from * (1 - share)), Ease.InQuad, Motion, inRealTime: true)
            .Then(() => Active = false);
        Closed?.Invoke();
    }

    public void SetOpen(bool open)
    {
        if (open)
            Open();
        else
            Close();
    }

    // Sealed, so that no window loses its motion by forgetting to call them.
    protected sealed override void OnEnable()
    {
        foreach (var twin in Stage.Root.Descendants().OfType<Popup>().Where(IsTwin).ToList())
            twin.Active = false;
        Appear();
    }

    protected sealed override void OnDisable()
    {
        closing = false;
        StopTweens(Motion);
        foreach (var other in Stage.Root.Descendants().OfType<Backdrop>())
            other.Repaint();
        Guard(OnHidden);
        if (madeOnDemand)
            Destroy();
    }

    /// <summary>It has begun to open.</summary>
    protected virtual void OnShown() { }

    /// <summary>It has left the screen, by whatever road.</summary>
    protected virtual void OnHidden() { }

    bool IsTwin(Popup other) => other != this && other.GetType() == GetType() && other.Name == Name;

    void Dismiss()
    {
        if (Closable)
            (Dismissed ?? Close)();
    }

    void Appear()
    {
        closing = shield.Active = false;
        growing?.Stop();
        ShowPartly(0);
        if (Stage.IsPaintedAhead(Window))
            GrowIn();
        else
        {
            // The backdrop answers the click at once; the window grows once its pictures are painted, a few in each
            // frame, so that no one frame pays for all of them. Until then its unseen buttons take no click.
            shield.Active = true;
            Animate(Theme.OpenSeconds, share => backdrop.Alpha = share, Ease.Out, Motion, inRealTime: true);
            growing = Run(GrowWhenPainted());
        }
        OnShown();
    }

    IEnumerable<Wait> GrowWhenPainted()
    {
        var since = Stage.RealTime;
        do yield return Wait.Frame;
        while (!closing && !Stage.IsPaintedAhead(Window) && Stage.RealTime - since < LongestWait);
        if (!closing)
            GrowIn();
    }

    void GrowIn()
    {
        shield.Active = false;
        var backdropFrom = backdrop.Alpha;
        Animate(
            Theme.OpenSeconds,
            share =>
            {
                ShowPartly(share);
                backdrop.Alpha = float.Lerp(backdropFrom, 1, share);
            },
            Ease.Out,
            Motion,
            inRealTime: true
        );
    }

    void ShowPartly(float share) =>
        (backdrop.Alpha, Window.Alpha, Window.Scale) = (share, share, float.Lerp(SmallestScale, 1, share));

    // A window kept deep in one view would stay under the windows of another.
    void ComeForward()
    {
        BringToFront();
        var scene = Stage.Scenes.Top;
        if (!IsOpen || Parent is not { } home || !home.IsWithin(scene) || home == scene)
            return;
        if (scene.Descendants().OfType<Popup>().Last(popup => popup.IsOpen).IsWithin(this))
            return;
        home.WhenDestroyed(Destroy);
        scene.Add(this);
    }

    sealed class Frame(Plaque plaque) : WindowFrame
    {
        const float Narrowest = 460;

        // What the plaque leaves free at each end, for the close button.
        const float Shoulder = 52;

        protected override Vector2 Measure(float? width, float? height) =>
            Vector2.Max(base.Measure(width, height), new Vector2(Narrowest, 0));

        protected override void Arrange(Vector2 size)
        {
            plaque.MaxWidth = size.X - 2 * Shoulder;
            base.Arrange(size);
        }
    }
}
