namespace VelvetAce.Client.Ui;

/// <summary>A round button with a glyph.</summary>
class IconButton : Button
{
    Label? legend;

    public IconButton(string name, Glyph glyph, Action? clicked = null, ButtonStyle? style = null)
        : base(name, "", (style ?? Theme.Quiet).Round, clicked) => Icon = glyph;

    /// <summary>A word under the button. It takes no room in the layout.</summary>
    public string Legend
    {
        get => legend?.Text ?? "";
        set
        {
            legend ??= Add(
                new Label("", Theme.Detail.Sized(13))
                {
                    Floats = true,
                    MaxWidth = 110,
                    MaxLines = 1,
                }
            );
            (legend.Docked(Anchor.Bottom, y: -10).Pivot, legend.Text) = (Anchor.Top, value);
        }
    }
}

/// <summary>The red, gold-rimmed button on a window's corner.</summary>
sealed class CloseButton(Action? clicked = null, string name = "Close")
    : IconButton(
        name,
        Glyph.CloseThick,
        clicked,
        Theme.Danger with
        {
            Rim = Theme.GoldRim,
            Foot = Theme.Primary.Foot.Faded(0.5f),
        }
    );
