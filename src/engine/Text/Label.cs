using System.Diagnostics.CodeAnalysis;

namespace VelvetAce.Engine.Text;

/// <summary>
/// Text, drawn literally unless <see cref="IsMarkup"/> is set. It is as large as its text; given a width it wraps
/// and grows downward; given a height or <see cref="MaxLines"/> as well, it does what <see cref="Fitting"/> says.
/// </summary>
public class Label(string? text, TextStyle style) : CachedNode
{
    (float? Width, float? Height) room;
    bool measured;
    TextRequest fittedFor;
    FittedText? fitted;
    LinkArea? links;

    [AllowNull]
    public string Text
    {
        get;
        set => SetText(ref field, value ?? "");
    } = text ?? "";

    public TextStyle Style
    {
        get;
        set => SetText(ref field, value);
    } = style;

    /// <summary>One flat colour, in place of the style's colour or gradient.</summary>
    public SKColor Color
    {
        get => Style.Color;
        set => Style = Style.Colored(value);
    }

    /// <summary>For the game's own strings only; see <see cref="Markup.Escape"/> for a player's words among them.</summary>
    public bool IsMarkup
    {
        get;
        set => SetText(ref field, value);
    }

    /// <summary>Keeps the label as narrow as its text, but no wider than this.</summary>
    public float MaxWidth
    {
        get;
        set => SetText(ref field, value);
    } = float.PositiveInfinity;

    public int MaxLines
    {
        get;
        set => SetText(ref field, value);
    } = int.MaxValue;
    public TextFit Fitting
    {
        get;
        set => SetText(ref field, value);
    }

    /// <summary>Called with a link's address when it is clicked. Elsewhere the label lets the pointer through.</summary>
    public Action<string>? LinkClicked
    {
        get;
        set
        {
            field = value;
            links ??= Add(new LinkArea(this) { Stretch = Axes.Both, Floats = true });
        }
    }

    /// <summary>The text as it is read, without tags.</summary>
    public string PlainText => IsMarkup ? Markup.Strip(Text) : Text;

    /// <summary>Whether the end of the text gave way to an ellipsis.</summary>
    public bool IsCut => Settled.IsCut;

    /// <summary>Whether text was lost where nobody asked for an ellipsis: the label needs more room.</summary>
    public bool Overflowed => Fitting == TextFit.Shrink && IsCut;

    /// <summary>The characters that are drawn as boxes, for want of a typeface that has them.</summary>
    internal IEnumerable<int> Boxes => Settled.Layout.Boxes;

    /// <summary>Whether a line starts inside a syllable of Thai, for want of room.</summary>
    internal bool SplitsSyllable => Settled.Layout.SplitsSyllable;

    /// <summary>The size of the type after shrinking.</summary>
    public float ShownSize => Settled.Layout.Style.Size;

    public int LineCount => Settled.Layout.LineCount;

    protected override bool IsBlank => Text == "";
    protected override object SharingKey => Request;
    protected override float Bleed => TextPainter.Margin(Style);

    TextRequest Request =>
        new(
            Text,
            Style,
            IsMarkup,
            Math.Min(room.Width ?? MaxWidth, MaxWidth),
            room.Height ?? float.PositiveInfinity,
            MaxLines,
            Fitting,
            Stage.TextLanguage
        );

    FittedText Fitted
    {
        get
        {
            if (fitted is null || fittedFor != Request)
                (fitted, fittedFor) = (Stage.GetOrAdd<TextCache>().Fit(Request, Stage), Request);
            return fitted;
        }
    }

    FittedText Settled
    {
        get
        {
            // Asking for the size lays the label out, which tells it how much room it has.
            _ = Size;
            return Fitted;
        }
    }

    /// <summary>The address of the link at a point in the label's own units.</summary>
    public string? LinkAt(Vector2 local)
    {
        var layout = Settled.Layout;
        return layout.LinkAt(new SKPoint(local.X, -local.Y) - layout.OriginIn(Geometry.CentredBox(Size)));
    }

    public override string ToString() => $"{base.ToString()} saying \"{Text}\"";

    protected override Vector2 Measure(float? width, float? height)
    {
        (room, measured) = ((width, height), true);
        return new Vector2(MathF.Ceiling(Fitted.Layout.Width), Fitted.Layout.Height);
    }

    protected override void Arrange(Vector2 size)
    {
        // With both sides settled nothing is measured, and shaping waits until the text is drawn.
        if (!measured)
            room = (size.X, size.Y);
        measured = false;
        base.Arrange(size);
    }

    protected override void Paint(SKCanvas canvas, SKRect box)
    {
        canvas.Translate(Fitted.Layout.OriginIn(box));
        TextPainter.Paint(canvas, Fitted.Layout);
    }

    void SetText<T>(ref T field, T value)
    {
        if (SetPaint(ref field, value) && (FixedWidth is null || FixedHeight is null))
            InvalidateLayout();
    }

    sealed class LinkArea(Label label) : Control
    {
        public override Cursor Cursor => Cursor.Hand;

        public override bool Contains(Vector2 local) => base.Contains(local) && label.LinkAt(local) is not null;

        protected internal override void OnClick(Pointer pointer)
        {
            if (label.LinkAt(label.ToLocal(pointer.World)) is { } address)
                label.LinkClicked?.Invoke(address);
        }
    }
}
