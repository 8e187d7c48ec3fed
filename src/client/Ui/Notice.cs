namespace VelvetAce.Client.Ui;

/// <summary>A whole screen with one thing to say: a spotlit picture, a title, a text and buttons. It lies above the windows.</summary>
class Notice : Overlay
{
    public Notice(string title, string text, Node picture, params Button[] buttons)
    {
        (Name, Layer) = (GetType().Name, Theme.NoticeLayer);
        Title = new Label(title, Theme.Display) { MaxWidth = 860, MaxLines = 1 };
        Message = new Label(text, Theme.Paragraph.Sized(21)) { MaxWidth = 720, MaxLines = 4 };
        Buttons = new ButtonRow(buttons) { Margin = new(0, Theme.SmallGap, 0, 0) };
        Words = new Column(Theme.Gap) { Title, Message, Buttons };
        // The hall has rays of its own, and two sets would clash.
        (picture as Staged)?.Rays.Active = false;
        AddAll([new Hall(Hall.Spotlit), picture.AtPoint(640, 280), Words.Docked(Anchor.Top, y: 404)]);
    }

    public Label Title { get; }

    /// <summary>Drawn literally, until its <see cref="Label.IsMarkup"/> is set.</summary>
    public Label Message { get; }

    public ButtonRow Buttons { get; }

    /// <summary>The column under the picture, for a screen that has more to add.</summary>
    public Column Words { get; }
}
