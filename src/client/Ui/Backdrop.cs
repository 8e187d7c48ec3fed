namespace VelvetAce.Client.Ui;

/// <summary>
/// A still, blurred and dimmed picture of what lies behind it. Being opaque, it spares the drawing of
/// all that, so a window costs less in a frame than the screen it covers.
/// </summary>
sealed class Backdrop : CachedNode
{
    const float CaptureScale = 0.25f;
    const float Blur = 5;

    public Backdrop() => (Size, CoversCanvas) = (Stage.Size, true);

    protected override bool IsOpaque => true;

    // The next showing takes a new picture, and may have this one's memory.
    protected override void OnDisable() => Repaint();

    protected override void Paint(SKCanvas canvas, SKRect box)
    {
        using var behind = Stage.CaptureBehind(this, CaptureScale);
        using var small = SKSurface.Create(behind.Info);
        using var blur = SKImageFilter.CreateBlur(Blur * CaptureScale, Blur * CaptureScale);
        using var blurring = new SKPaint { ImageFilter = blur };
        // The sharp copy fills in the edges, where the blurred one fades out.
        small.Canvas.DrawImage(behind, 0, 0, SKSamplingOptions.Default);
        small.Canvas.DrawImage(behind, 0, 0, SKSamplingOptions.Default, blurring);
        small.Canvas.DrawColor(Theme.Night.Faded(0.7f), SKBlendMode.SrcOver);
        using var soft = small.Snapshot();
        if (!Enlarger.TryFill(canvas, soft))
            canvas.DrawImage(soft, box, new SKSamplingOptions(SKFilterMode.Linear));
    }
}

/// <summary>Darkens the canvas, and leaves what lies behind it moving.</summary>
sealed class Shade : Node
{
    readonly float strength;

    public Shade(float strength = 0.6f) => (this.strength, Size, Floats) = (strength, Stage.Size, true);

    protected override void Draw(Painter painter) =>
        painter.Canvas.DrawColor(painter.Shade(Theme.Night.Faded(strength)), SKBlendMode.SrcOver);
}
