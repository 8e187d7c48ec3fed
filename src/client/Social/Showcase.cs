namespace VelvetAce.Client.Social;

/// <summary>The lit card beside a list, with a heading over a gold rule.</summary>
sealed class Showcase : CardFrame
{
    public Showcase(float width, string heading = "")
        : base(Theme.PlumCard)
    {
        (Inset, Width, Stretch) = (true, width, Axes.Y);
        Heading = Add(
            new Label(heading, Theme.Subheading) { MaxLines = 1 }
                .Sized(width - 32, 28)
                .Docked(Anchor.Top, y: 16)
        );
        Add(new Divider { Width = 240 }.Docked(Anchor.Top, y: 48));
    }

    public Label Heading { get; }

    /// <summary>A picture, and under it a few words about the list.</summary>
    public static Node Exhibit(string art, Label words, float width)
    {
        words.Width = width - 48;
        // The card has rays of its own, and the picture stands at their centre.
        var picture = new Staged(art, Math.Min(width * 0.5f, 190)) { Rays = { Active = false } };
        return new Node { picture.At(0, 56), words.At(0, -110) }.Stretched();
    }
}
