/*
 * Draws a waiting ring and the dimmed overlay that holds it. Spinner paints its ring once in
 * proportion to its box and afterwards only changes its rotation. BusyOverlay lays a shade and a
 * panel with a spinner over the message, which Text fills and switches on or off.
 */
namespace VelvetAce.Client.Ui;

/// <summary>A turning gold ring that says to wait.</summary>
sealed class Spinner : Shape
{
    const float DegreesPerSecond = 400;

    public Spinner(float side = 48)
        : base(PaintRing, bleed: 1, typeof(Spinner)) => (Name, Size) = (nameof(Spinner), new Vector2(side));

    /// <summary>
    /// Taken from the clock, not added up, so uneven frames cause no drift. At 1 second, -400 % 360
    /// gives -40.
    /// </summary>
    protected override void OnFrame() => Rotation = (float)(-Stage.RealTime * DegreesPerSecond % 360);

    static void PaintRing(SKCanvas canvas, SKRect box)
    {
        var thickness = box.Width / 9;
        // Half the stroke lies outside the radius. A width of 48 gives thickness 5.33 and radius
        // 21.33, so the outer edge is exactly 24.
        var radius = (box.Width - thickness) / 2;
        using var tail = SKShader.CreateSweepGradient(
            default,
            [Theme.Gold.Faded(0.08f), Theme.DeepGold.Faded(0.35f), Theme.Gold]
        );
        using var ring = new SKPaint
        {
            Shader = tail,
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = thickness,
        };
        canvas.DrawCircle(0, 0, radius, ring);
        // The sweep starts and ends on the positive X axis; a gold disc there rounds its bright
        // end.
        new BoxStyle(Theme.Gold, BoxStyle.Round).Paint(canvas, Ornaments.Around(radius, 0, thickness / 2));
    }
}

/// <summary>Dims the screen, windows included, and takes no input while something is awaited.</summary>
class BusyOverlay : Overlay
{
    readonly Label message = new("", Theme.Subheading) { MaxWidth = 640 };

    public BusyOverlay(string text = "")
    {
        (Name, Layer, Text) = (GetType().Name, Theme.NoticeLayer, text);
        Add(new Shade(0.7f));
        Add(
            new Panel(new Column(Theme.Gap) { new Spinner(56), message }, Theme.FloatingBox)
            {
                Padding = Theme.LargeGap,
            }
        );
    }

    public string Text
    {
        get => message.Text;
        set => (message.Text, message.Active) = (value, value != "");
    }
}
