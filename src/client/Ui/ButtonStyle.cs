namespace VelvetAce.Client.Ui;

/// <summary>A button's colours: the gradient of its face, the foot that shows below it, and its caption.</summary>
sealed record ButtonStyle(SKColor Top, SKColor Bottom, SKColor Foot, SKColor Ink)
{
    public const float FootDepth = 3;

    public float Radius { get; init; } = 14;

    /// <summary>A rim in place of the light top edge.</summary>
    public Brush? Rim { get; init; }

    /// <summary>The same colours on a pill or a disc.</summary>
    public ButtonStyle Round => this with { Radius = BoxStyle.Round };

    public BoxStyle FootBox => new(Foot, Radius) { Shadow = new(Theme.Black.Faded(0.5f), 4, 3) };

    public BoxStyle FaceBox(bool lit = false) =>
        new(Brush.Vertical(Top, Bottom), Radius)
        {
            Sheen = lit ? Brush.Vertical(Theme.White.Faded(0.2f), Theme.White.Faded(0.08f)) : null,
            Stroke = Rim
                ?? Brush
                    .Vertical(Theme.White.Faded(0.47f), Theme.White.Faded(0.08f), Theme.White.Faded(0.04f))
                    .At(0, 0.3f, 1),
            StrokeWidth = Rim is null ? 1.5f : 2.5f,
        };

    public TextStyle Caption(float size) =>
        new(size, 700, Ink) { LineHeight = 1.1f, Shadow = Ink == Theme.White ? new(Foot.Faded(0.73f), 0, 1.5f) : null };

    // The generated form would print Round without end.
    public override string ToString() => $"{Top} to {Bottom}";
}
