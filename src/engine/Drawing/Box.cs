namespace VelvetAce.Engine.Drawing;

/// <summary>A soft copy behind a shape: a shadow when it is dropped, a glow when it is not.</summary>
public readonly record struct Shadow(SKColor Color, float Blur, float Drop = 0)
{
    /// <summary>How far it can be seen beyond the shape.</summary>
    public float Reach => Blur * 2.5f + Math.Abs(Drop);

    public SKPaint ToPaint()
    {
        using var blur = Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Blur) : null;
        return new SKPaint
        {
            Color = Color,
            IsAntialias = true,
            MaskFilter = blur,
        };
    }
}

/// <summary>The look of a rounded rectangle.</summary>
public sealed record BoxStyle(Brush? Fill = null, float Radius = 0)
{
    /// <summary>A radius that makes a pill or a circle of any box.</summary>
    public const float Round = 10_000;

    /// <summary>A second, translucent fill over the first.</summary>
    public Brush? Sheen { get; init; }

    /// <summary>Drawn just inside the edge.</summary>
    public Brush? Stroke { get; init; }
    public float StrokeWidth { get; init; } = 1;
    public Shadow? Shadow { get; init; }

    public void Paint(SKCanvas canvas, SKRect box)
    {
        var radius = Math.Min(Radius, Math.Min(box.Width, box.Height) / 2);
        if (Shadow is { } shadow)
            Draw(SKRect.Create(box.Left, box.Top + shadow.Drop, box.Width, box.Height), radius, shadow.ToPaint());
        Draw(box, radius, Fill?.ToFill(box, canvas));
        Draw(box, radius, Sheen?.ToFill(box, canvas));
        var inset = StrokeWidth / 2;
        Draw(SKRect.Inflate(box, -inset, -inset), Math.Max(0, radius - inset), Stroke?.ToPaint(box, StrokeWidth));

        void Draw(SKRect rect, float corner, SKPaint? paint)
        {
            using (paint)
                if (paint is not null)
                    canvas.DrawRoundRect(rect, corner, corner, paint);
        }
    }
}

/// <summary>A rounded rectangle. Without a size of its own it wraps its children and its padding.</summary>
public class Box(BoxStyle style) : CachedNode
{
    public BoxStyle Style
    {
        get;
        set => SetPaint(ref field, value);
    } = style;

    protected override float Bleed => Style.Shadow?.Reach ?? 0;
    protected override object SharingKey => Style;

    protected override void Paint(SKCanvas canvas, SKRect box) => Style.Paint(canvas, box);
}
