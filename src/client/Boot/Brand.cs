namespace VelvetAce.Client.Boot;

/// <summary>The emblem over the game's name and its tagline.</summary>
sealed class Brand : Node
{
    public Brand()
    {
        Size = new(620, 428);
        Emblem = Add(new Picture("Logo/Emblem").Sized(480, 300).At(0, 64));
        Emblem.AddAll([
            new Sparkle(10).At(52, 136),
            new Sparkle(8).At(-206, 92),
            new Sparkle(9).At(246, 50),
            new Sparkle(11).At(-262, -92),
            new Sparkle(13).At(284, -112),
        ]);
        Words = Add(
            new Column(18)
            {
                new Picture("Logo/Wordmark").Sized(620, 110),
                new Row(10)
                {
                    Flourish(Theme.Gold.Faded(0), Theme.Gold),
                    new Icon(Glyph.CardsDiamond, 16, Theme.Gold),
                    new Label(Lang["login.tagline"], Theme.Body.Sized(20) with { LetterSpacing = 6, UpperCase = true }),
                    new Icon(Glyph.CardsDiamond, 16, Theme.Gold),
                    Flourish(Theme.Gold, Theme.Gold.Faded(0)),
                },
            }.At(0, -132)
        );
    }

    public Node Emblem { get; }
    public Node Words { get; }

    static Box Flourish(SKColor left, SKColor right) => new Box(new(Brush.Horizontal(left, right))).Sized(110, 1.5f);
}
