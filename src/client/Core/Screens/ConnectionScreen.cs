namespace VelvetAce.Client.Core.Screens;

/// <summary>A window that says why the game cannot go on. Only its button, or the server's return, takes it down.</summary>
abstract class ConnectionScreen : Popup
{
    readonly Picture picture;
    readonly Label description = new("", Theme.Paragraph.Sized(20)) { Width = 460 };

    protected ConnectionScreen(string title, string text, string art, Button button)
        : base(title, width: 560)
    {
        (Layer, Closable, Button) = (Theme.DisconnectedLayer, false, button.Sized(260, 56));
        picture = new Picture(art).Sized(128);
        description.Text = text;
        Content = new Column(Theme.Gap) { new Staged(picture, 128), description, Button };
        Button.Margin = new(0, Theme.SmallGap);
    }

    protected Button Button { get; }

    protected void Say(string title, string text, string art)
    {
        (Title, description.Text) = (title, text);
        picture.Show(art);
    }

    /// <summary>Opens the screen in place of the one of its type that may be open.</summary>
    protected static T Opened<T>(T screen)
        where T : ConnectionScreen
    {
        screen.Open();
        return screen;
    }
}
