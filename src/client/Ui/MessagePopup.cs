namespace VelvetAce.Client.Ui;

/// <summary>A message or a question: a picture, a text and buttons, each of which closes the window and then acts.</summary>
class MessagePopup : Popup
{
    const float TextWidth = 460;

    public MessagePopup(string title, string text, Node? picture, params Button[] buttons)
        : base(title)
    {
        Message = new Label(text, Theme.Paragraph.Sized(20).Colored(Theme.Text)) { Width = TextWidth };
        foreach (var button in buttons)
            button.Clicked = Close + button.Clicked;
        var scroll = new ScrollPanel(new Column { Message }) { MaxLength = picture is null ? 400 : 250 };
        scroll.Padding = new Insets(Theme.Gutter, 0, 0, 0);
        Content = new Column(Theme.Gap)
        {
            picture ?? new Spacer(0),
            scroll,
            new ButtonRow(buttons) { Margin = new(0, Theme.SmallGap, 0, Theme.SmallGap), Active = buttons.Length > 0 },
        };
    }

    /// <summary>Drawn literally, until its <see cref="Label.IsMarkup"/> is set.</summary>
    public Label Message { get; }
}
