/*
 * Lays out and draws the content handed to Show, and tells which text index lies at a point or on
 * a line near the caret. Show discards the layout when the text differs, and the Layout property
 * rebuilds it when next read. Arrange settles the scroll first and the caret second, because
 * Origin, on which drawing and hit tests also rest, includes the scroll. Layout coordinates run
 * downward and node positions upward, so y changes sign between them.
 */
using VelvetAce.Engine.Text;

namespace VelvetAce.Engine.Controls;

/// <summary>What an input shows. The marked range is the selection, or the input method's unfinished text.</summary>
readonly record struct InputContent(
    string Text,
    int Caret = 0,
    int MarkStart = 0,
    int MarkEnd = 0,
    bool IsComposing = false
);

/// <summary>Draws an input's text, selection and caret, scrolled to keep the caret in sight.</summary>
sealed class TextInputView : CachedNode
{
    const float CaretWidth = 2;
    const float BlinkSeconds = 0.53f;

    readonly TextStyle style;
    readonly Box caret;
    TextLayout? layout;
    /// <summary>
    /// The width the layout was built for, null if unwrapped; another width makes the layout stale.
    /// </summary>
    float? wrappedAt;
    SKPoint scroll;
    /// <summary>
    /// Blinking counts from the last Show, so the caret is visible right after an edit or a move.
    /// </summary>
    double shownAt;
    bool editing;

    public TextInputView(TextStyle style)
    {
        this.style = style;
        caret = Add(new Box(new BoxStyle(style.Color)).Sized(CaretWidth, style.Size * 1.15f).Hidden());
        Accent = style.Color;
    }

    public InputContent Content { get; private set; } = new("");
    public bool Wraps { get; set; }
    public bool IsRightToLeft => Layout.IsRightToLeft;

    public SKColor Accent
    {
        get;
        set
        {
            SetPaint(ref field, value);
            caret.Style = new BoxStyle(value);
        }
    }

    protected override bool IsBlank => Content.Text == "";

    /// <summary>
    /// Narrowed by a caret's width on both sides, so that the caret fits at either edge: a box 240
    /// wide leaves 236.
    /// </summary>
    SKRect Window => SKRect.Inflate(Geometry.CentredBox(LaidOutSize), -CaretWidth, 0);

    TextLayout Layout
    {
        get
        {
            // The floor of 1 keeps a box narrower than its margins from giving a zero or negative
            // wrapping width.
            float? width = Wraps ? Math.Max(1, Window.Width) : null;
            // The added space gives the caret a place to stand after a final line break.
            if (layout is null || wrappedAt != width)
                (layout, wrappedAt) = (new TextLayout([new(Content.Text + " ")], style, Fonts.Of(Stage), width), width);
            return layout;
        }
    }

    SKPoint Origin
    {
        get
        {
            var aligned = Layout.OriginIn(Window);
            // Text too wide for the window is pinned to the left edge, whatever its alignment, and
            // scroll.X then reaches the rest.
            return new SKPoint(Math.Max(aligned.X, Window.Left), Wraps ? Window.Top : aligned.Y) - scroll;
        }
    }

    float MostScrollDown => Wraps ? Math.Max(0, Layout.Height - Window.Height) : 0;

    public void Show(InputContent content, bool isEditing)
    {
        if (content.Text != Content.Text)
            layout = null;
        (Content, editing, shownAt) = (content, isEditing, Stage.RealTime);
        caret.Active = editing;
        // Asked for even if the text is the same, since a moved caret may need scrolling to.
        InvalidateLayout();
        Repaint();
    }

    public int IndexAt(Vector2 local) => IndexOf(new SKPoint(local.X, -local.Y) - Origin);

    /// <summary>The index so many lines below the caret: straight below it, or at another x.</summary>
    public int IndexFromCaret(int lines, float? x = null)
    {
        var place = Layout.CaretAt(Content.Caret);
        // The half aims at the middle of a line. With a line height of 20 and the caret's top at
        // 20, one line up gives y = 10.
        return IndexOf(new SKPoint(x ?? place.X, place.Y + (lines + 0.5f) * Layout.LineHeight));
    }

    /// <summary>False if there is nothing to scroll.</summary>
    public bool ScrollLines(float lines)
    {
        // The caret stays at its index and may leave the window.
        scroll.Y = Math.Clamp(scroll.Y + lines * Layout.LineHeight, 0, MostScrollDown);
        PlaceCaret();
        Repaint();
        return MostScrollDown > 0;
    }

    protected override void OnFrame()
    {
        // Even spans show the caret and odd ones hide it: 0.4 s gives 0, 0.6 s gives 1.
        if (editing)
            caret.Alpha = (int)((Stage.RealTime - shownAt) / BlinkSeconds) % 2 == 0 ? 1 : 0;
    }

    protected override void Arrange(Vector2 size)
    {
        if (editing)
        {
            ScrollToCaret();
            PlaceCaret();
        }
        else
            scroll = default;
        base.Arrange(size);
    }

    protected override void Paint(SKCanvas canvas, SKRect box)
    {
        canvas.Translate(Origin);
        using var mark = new SKPaint { Color = Content.IsComposing ? Accent : Accent.Faded(0.35f) };
        // Marks are drawn before the text so that they lie behind it. Unfinished text gets a thin
        // line at the foot of each area, a selection the whole area.
        foreach (var area in Layout.BoxesOf(Content.MarkStart, Content.MarkEnd))
            canvas.DrawRect(Content.IsComposing ? area with { Top = area.Bottom - 1.5f } : area, mark);
        TextPainter.Paint(canvas, Layout);
    }

    /// <summary>
    /// The layout's added space is no part of the content: for "ab" a hit after it could give 3,
    /// which is cut to 2.
    /// </summary>
    int IndexOf(SKPoint point) => Math.Min(Layout.IndexAt(point), Content.Text.Length);

    void ScrollToCaret()
    {
        // Pulls the scroll back after the text has shrunk, and must precede reading Origin, which
        // depends on it.
        scroll.X = Math.Clamp(scroll.X, 0, Math.Max(0, Layout.Width - Window.Width));
        scroll.Y = Math.Min(scroll.Y, MostScrollDown);
        var place = Origin + Layout.CaretAt(Content.Caret);
        // At most one term acts when a line fits the window. With the bottom at 50, a line height
        // of 20 and the caret's top at 40, the scroll grows by 10.
        if (Wraps)
            scroll.Y += Math.Max(0, place.Y + Layout.LineHeight - Window.Bottom) + Math.Min(0, place.Y - Window.Top);
        else
            scroll.X += Math.Max(0, place.X - Window.Right) + Math.Min(0, place.X - Window.Left);
    }

    void PlaceCaret()
    {
        var top = Origin + Layout.CaretAt(Content.Caret);
        caret.Position = new Vector2(Math.Min(top.X, Window.Right), -top.Y - Layout.LineHeight / 2);
        // Scale hides a caret whose middle is outside the window, because OnFrame keeps rewriting
        // Alpha while editing.
        caret.Scale = Math.Abs(caret.Y) < Window.Height / 2 ? 1 : 0;
    }
}
