namespace VelvetAce.Client.Ui;

/// <summary>The gold-rimmed panel of a window, lit violet from the top. It wraps its children and its padding.</summary>
class WindowFrame : CachedNode
{
    public WindowFrame() => CatchesPointer = true;

    protected override float Bleed => Theme.WindowBox.Shadow!.Value.Reach;
    protected override object SharingKey => typeof(WindowFrame);

    protected override void Paint(SKCanvas canvas, SKRect box)
    {
        var radius = Theme.WindowBox.Radius;
        Theme.WindowBox.Paint(canvas, box);
        using (canvas.Within(box, radius))
            canvas.Glow(Ornaments.Around(0, box.Top, Math.Max(260, box.Width / 2), 170), Theme.Amethyst.Faded(0.47f));
        canvas.Outline(box, radius, Theme.GoldRim, 2);
        canvas.Outline(SKRect.Inflate(box, -7, -7), radius - 6, Theme.Gold.Faded(0.11f));
    }
}
