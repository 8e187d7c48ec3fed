namespace VelvetAce.Client.Lobby.Games;

/// <summary>A card of the lobby that is one big button: a lit picture, and a foot with the words and the action.</summary>
class GameCard : Pressable
{
    protected GameCard(string name, CardColors colors, float width, float height, float foot, Action? clicked)
        : base(name, new CardFrame(colors) { Foot = foot }, clicked)
    {
        (Size, Silent) = (new Vector2(width, height), true);
        Frame = (CardFrame)Content;
    }

    protected CardFrame Frame { get; }

    /// <summary>A line of text across the card, with its middle that far below the card's top.</summary>
    protected Label AddLine(string text, TextStyle style, float y)
    {
        var height = MathF.Round(style.Size * 1.4f);
        return Frame.Add(new Label(text, style) { MaxLines = 1 }.InBox(12, y - height / 2, Width - 24, height));
    }

    /// <summary>It looks like a button, and its clicks go to the card.</summary>
    protected Button AddAction(ButtonStyle style, float width, float height) =>
        Frame.Add(
            new Button("Action", "", style) { IgnoresPointer = true }
                .Sized(width, height)
                .Docked(Anchor.Bottom, y: 17)
        );
}
