/*
 * Measures a plate from its title and paints it behind the title, which is a child label. The
 * label's width limit is set both when measuring and when arranging, so the text keeps EndRoom
 * free at each end.
 */
namespace VelvetAce.Client.Ui;

/// <summary>A title in gold capitals on a pointed violet plate, which widens with it up to <see cref="MaxWidth"/>.</summary>
sealed class Plaque : CachedNode
{
    const float Point = 22;
    const float EndRoom = 50;
    const float UsualWidth = 384;

    static readonly Shadow Shadow = new(Theme.Black.Faded(0.55f), 6, 5);

    readonly Label title;

    public Plaque(string text)
    {
        title = Add(new Label(text, Theme.Title with { UpperCase = true, LineHeight = 1.05f }) { Y = 1, Height = 38 });
        Height = 52;
    }

    public string Text
    {
        get => title.Text;
        set => title.Text = value;
    }

    public float MaxWidth
    {
        get;
        set => SetLayout(ref field, value);
    } = 720;

    protected override float Bleed => Shadow.Reach;
    /// <summary>
    /// One key serves all plaques, because Paint reads only the box and the theme, not the text.
    /// </summary>
    protected override object SharingKey => typeof(Plaque);

    protected override Vector2 Measure(float? width, float? height)
    {
        title.MaxWidth = (width ?? MaxWidth) - 2 * EndRoom;
        // A title 200 wide needs 300 and gets the usual 384; one 400 wide gets 500. MaxWidth wins
        // over both, so a limit of 356 gives 356.
        return new(Math.Min(MaxWidth, Math.Max(UsualWidth, title.Fit(null, null).X + 2 * EndRoom)), 0);
    }

    protected override void Arrange(Vector2 size)
    {
        title.MaxWidth = size.X - 2 * EndRoom;
        base.Arrange(size);
    }

    protected override void Paint(SKCanvas canvas, SKRect box)
    {
        using var plate = Ornaments.Lozenge(box, Point);
        using var inlay = Ornaments.Lozenge(SKRect.Inflate(box, -8, -6), Point - 5);
        canvas.DropShadow(plate, Shadow);
        canvas.Fill(plate, Theme.Velvet);
        canvas.Stroke(plate, Theme.GoldRim, 3);
        canvas.Fill(inlay, Brush.Vertical(Theme.White.Faded(0.11f), Theme.White.Faded(0)).At(0, 0.5f));
        canvas.Stroke(inlay, Theme.Gold.Faded(0.27f), 1);
        // Zero is the middle of the height, since the canvas origin is the box's centre.
        canvas.Diamond(box.Left + 30, 0, 13);
        canvas.Diamond(box.Right - 30, 0, 13);
    }
}
