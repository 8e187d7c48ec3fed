namespace VelvetAce.Client.Lobby.Settings;

/// <summary>A row of the settings panel: a glyph, a caption or a caption over a value, and a control at its end.</summary>
sealed class SettingRow : ListRow
{
    readonly Label caption = new("", Theme.Body.Sized(16).Left) { Stretch = Axes.X, Height = 40 };
    readonly Label value = new("", Theme.Amount.Sized(16).Left)
    {
        Stretch = Axes.X,
        MaxLines = 1,
        Active = false,
    };
    readonly Func<string> text;

    public SettingRow(string name, Glyph glyph, Func<string> text, params Node[] ends)
    {
        (Name, Height, this.text) = (name, 49, text);
        Line.AddAll([new Icon(glyph, 22, Theme.GoldMetal), new Column(0) { caption, value }, .. ends]);
        Line.Children[1].Grow = 1;
    }

    public string Value
    {
        get => value.Text;
        set
        {
            (this.value.Text, this.value.Active) = (value, true);
            (caption.Style, caption.Height) = (Theme.Caption.Left, 18);
        }
    }

    public void LoadText() => caption.Text = text();
}
