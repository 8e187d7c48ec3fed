/*
 * Small plates and buttons around the player's place: hand strength, waiting message, blinds, hand
 * numbers and the tip button. They decide nothing about the game; callers write into their labels
 * or call Show. All but the hand numbers start hidden as a whole, and there only the inner plate
 * does, so that the area can still feel the pointer.
 */
namespace VelvetAce.Client.Table.Views;

/// <summary>The name and the strength of the player's hand, under their cards.</summary>
sealed class HandPowerPanel : Box
{
    /// <summary>
    /// Its Fill runs from the last strength to the new one, so it also remembers where the next
    /// animation starts.
    /// </summary>
    readonly Box progressBarHandPower = new Box(new(Theme.White, BoxStyle.Round)).Sized(136, 7);

    public HandPowerPanel()
        : base(Theme.SeatPlate)
    {
        this.Named("divHandPower").Sized(172, 50).AtPoint(718, 650).Hidden();
        Add(tmpHandPower.At(0, 8));
        Add(new Box(new(Theme.Black, BoxStyle.Round)) { progressBarHandPower }.At(0, -11));
        // Puts the dash and the empty bar in place before the first hand.
        Clear();
    }

    public Label tmpHandPower { get; } = new("", Theme.Strong) { Width = 160, MaxLines = 1 };

    public void Clear()
    {
        // Without this, a fill still running would write over the zero on its next frame.
        StopTweens();
        (tmpHandPower.Text, progressBarHandPower.Fill) = ("-", 0);
    }

    /// <summary>
    /// Fills the panel but does not make it visible; that is left to the caller, unlike in
    /// WaitPanel.
    /// </summary>
    public void Show(string hand, float strength)
    {
        // The old fill is read before the animation changes it.
        var (bar, from) = (progressBarHandPower, progressBarHandPower.Fill);
        tmpHandPower.Text = hand;
        bar.Style = bar.Style with { Fill = Theme.ColorFromGradient(strength) };
        // The colour has jumped to the new strength already, and only the length glides: from 0.2
        // to 0.8 it is 0.5 when share is one half. The animation belongs to the panel and not to
        // the bar, which is why Clear can stop it with its own StopTweens.
        Animate(0.4f, share => bar.Fill = float.Lerp(from, strength, share), channel: nameof(bar.Fill));
    }
}

/// <summary>Tells a seated player who has no cards why. It takes the place of the hand's strength.</summary>
sealed class WaitPanel : Box
{
    readonly Label text = new Label("", Theme.Detail.Sized(14) with { LineHeight = 1.1f }).Sized(176, 46);

    public WaitPanel()
        : base(Theme.SeatPlate) => this.Named("WaitForTheNextHand").Sized(192, 50).AtPoint(722, 650).Hidden().Add(text);

    /// <summary>
    /// Sets the text and appears in one call. It does not hide the strength panel, which lies in
    /// nearly the same spot, so the caller must switch between them.
    /// </summary>
    public void Show(string message) => (text.Text, Active) = (message, true);
}

/// <summary>A Sit&amp;Go's blinds, and the time until they rise.</summary>
sealed class BlindBox : Box
{
    public BlindBox()
        : base(Theme.SeatPlate with { Stroke = Theme.GoldRim })
    {
        this.Named("divNextBlind").Sized(230, 56).AtPoint(210, 46).Hidden();
        Add(new Picture("Art/Hourglass").Sized(44).At(-88, 0));
        Add(tmpNextBlind.At(20, 11));
        Add(new Row(6) { tmpNextBlindTitle, tmpNextBlindTime }.At(20, -12));
    }

    public Label tmpNextBlind { get; } = new("", Theme.Amount.Sized(19));
    /// <summary>
    /// Limited in width and cut with an ellipsis, so a long title leaves room in the row for the
    /// time.
    /// </summary>
    public Label tmpNextBlindTitle { get; } =
        new("", Theme.Detail.Sized(13))
        {
            MaxWidth = 140,
            MaxLines = 1,
            Fitting = TextFit.Ellipsis,
        };
    public Label tmpNextBlindTime { get; } = new("", Theme.Strong.Sized(14));
}

/// <summary>The numbers of this hand and the last, shown while the pointer rests on the chip tray.</summary>
sealed class HandNumbers : Control
{
    /// <summary>
    /// Only this part is switched on and off. The control around it keeps its size of 112 by 32 as
    /// the area to point at.
    /// </summary>
    readonly Node plate;

    public HandNumbers()
    {
        this.Named(nameof(HandNumbers)).Sized(112, 32).AtPoint(640, 188);
        plate = Add(
            new Box(Theme.SeatPlate) { Padding = new Insets(12, 4), Floats = true }
                .With(new Column { OyunIDTxt, OncekiOyunIDTxt })
                .Hidden()
        );
    }

    public Label OyunIDTxt { get; } = new("", Theme.Detail.Sized(13));
    public Label OncekiOyunIDTxt { get; } = new("", Theme.Detail.Sized(13));

    /// <summary>
    /// An empty first label keeps the plate shut even under the pointer, whatever the second one
    /// says. The text is read when the state changes, so this line does not react to a new text by
    /// itself.
    /// </summary>
    protected override void OnStateChanged() => plate.Active = Hovered && OyunIDTxt.Text != "";
}

sealed class TipButton : Pressable
{
    public TipButton()
        : base("BahsisVerBtn", new Box(Theme.SeatKnob with { Stroke = Theme.GoldMetal, StrokeWidth = 1.3f }))
    {
        (Content.Padding, Height, Lift, Pivot) = (new Insets(6, 0, 12, 0), 32, 2, Anchor.Left);
        // The caption may take 76 units at most; with the pivot on the left, the button grows to
        // the right and its left edge stays put.
        Content.Add(new Row(6) { new Picture("Chips/Red").Sized(21), Caption });
        this.AtPoint(702, 168).Hidden();
        // Grows from 0.4 to full size about that same left edge, with OutBack overshooting a
        // little before it settles.
        var pop = new Clip(0.3f).Scale(this, (0, 0.4f), (0.3f, 1, Ease.OutBack));
        Attach(new Animator { DefaultState = "BahsisAnimation", ["BahsisAnimation"] = pop });
    }

    public Label Caption { get; } = new("", Theme.Strong.Sized(15)) { MaxWidth = 76, MaxLines = 1 };
}
