namespace VelvetAce.Client.Ui;

readonly record struct CardColors(SKColor Light, SKColor Middle, SKColor Dark);

/// <summary>A coloured, gold-rimmed card with rays behind its picture. Give it a size, and its picture and words as children.</summary>
class CardFrame(CardColors colors) : CachedNode
{
    static readonly Shadow Shadow = new(Theme.Black.Faded(0.65f), 10, 10);
    static readonly Shadow Halo = new(Theme.Gold.Faded(0.5f), 12);

    public CardColors Colors
    {
        get;
        set => SetPaint(ref field, value);
    } = colors;

    /// <summary>The height of the dark part under a curved gold line, for the words; 0 for none.</summary>
    public float Foot { get; init; }

    /// <summary>A thicker rim and a golden halo.</summary>
    public bool Featured
    {
        get;
        set => SetPaint(ref field, value);
    }

    /// <summary>A thin rim and no shadow, for a showcase set into a window.</summary>
    public bool Inset { get; init; }

    /// <summary>Where the rays meet, from the top left, for a card whose picture is not in the usual place.</summary>
    public SKPoint? LightAt { get; init; }

    protected override float Bleed => Inset ? 0 : Shadow.Reach;
    protected override object SharingKey => (Colors, Foot, Featured, Inset, LightAt);

    protected override void Paint(SKCanvas canvas, SKRect box)
    {
        var radius = Inset ? 16 : Math.Min(22, box.Width / 9);
        if (!Inset)
            new BoxStyle(null, radius) { Shadow = Featured ? Halo : Shadow }.Paint(canvas, box);
        using (canvas.Within(box, radius))
        {
            PaintLight(canvas, box);
            if (Foot > 0)
                PaintFoot(canvas, box with { Top = box.Bottom - Foot });
        }
        if (Inset)
        {
            canvas.Outline(box, radius, Theme.DeepGold.Faded(0.4f));
            return;
        }
        canvas.Outline(box, radius, Theme.GoldRim, Featured ? 3.5f : 2.5f);
        canvas.Outline(SKRect.Inflate(box, -7, -7), radius - 6, Theme.White.Faded(0.13f));
    }

    void PaintLight(SKCanvas canvas, SKRect box)
    {
        var usual = new SKPoint(box.Width / 2, (box.Height - Foot) * (Foot > 0 ? 0.48f : 0.38f));
        var centre = box.Location + (LightAt ?? usual);
        var reach = Math.Max(box.Width * 0.65f, (box.Height - Foot) * 0.7f);
        canvas.Fill(box, Brush.Radial(0.5f, 0.33f, 0.75f, Colors.Light, Colors.Middle, Colors.Dark).At(0, 0.55f, 1));
        canvas.Rays(centre, reach, Theme.White.Faded(0.28f));
        canvas.Glow(
            Ornaments.Around(centre.X, centre.Y, reach / 2),
            Theme.Candlelight.Mix(Theme.White, 0.5f).Faded(0.44f)
        );
    }

    void PaintFoot(SKCanvas canvas, SKRect foot)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(foot.Left, foot.Top);
        builder.QuadTo(0, foot.Top + 22, foot.Right, foot.Top);
        using var edge = builder.Snapshot();
        builder.LineTo(foot.Right, foot.Bottom);
        builder.LineTo(foot.Left, foot.Bottom);
        using var plate = builder.Detach();
        canvas.DropShadow(plate, new Shadow(Theme.Black.Faded(0.55f), 6, -4));
        canvas.Fill(plate, Brush.Vertical(Colors.Dark, Theme.Night.Mix(Theme.Plum, 0.4f)));
        canvas.Stroke(edge, Brush.Horizontal(Theme.Primary.Foot, Theme.Primary.Top, Theme.Primary.Foot), 2);
    }
}
