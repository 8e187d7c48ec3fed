namespace VelvetAce.Client.Ui;

/// <summary>A raised surface round some content.</summary>
class Panel : Box
{
    public Panel(Node? content = null, BoxStyle? style = null)
        : base(style ?? Theme.PanelBox)
    {
        Padding = Theme.Gap;
        if (content is not null)
            Add(content).Stretch = Axes.Both;
    }
}

/// <summary>A sunken surface round some content.</summary>
class Well(Node? content = null) : Panel(content, Theme.WellBox);

/// <summary>A few small things side by side in a dark capsule.</summary>
class Pill : Box
{
    public Pill(params Node[] items)
        : base(Theme.PillBox)
    {
        (Height, Padding) = (38, new Insets(14, 0));
        Add(new Row(Theme.SmallGap) { Stretch = Axes.Both, Children = items });
    }
}
