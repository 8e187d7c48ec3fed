namespace VelvetAce.Client.Ui;

/// <summary>A line that fades toward its ends, with a gold diamond or a word in its middle.</summary>
sealed class Divider : Row
{
    public Divider(string text = "")
        : base(text == "" ? 6 : 14)
    {
        var color = text == "" ? Theme.Gold : Theme.Muted.Faded(0.6f);
        Stretch = Axes.X;
        Add(new Box(new(Brush.Horizontal(color.Faded(0), color))) { Grow = 1, Height = 1.5f });
        Add<Node>(
            text == ""
                ? new Shape(
                    static (canvas, box) => canvas.Diamond(0, 0, box.Height),
                    sharingKey: typeof(Divider)
                ).Sized(12)
                : new Label(text, Theme.Detail.Colored(Theme.Muted))
        );
        Add(new Box(new(Brush.Horizontal(color, color.Faded(0)))) { Grow = 1, Height = 1.5f });
    }
}
