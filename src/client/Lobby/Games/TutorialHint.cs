/*
 * Shows a tutorial bubble with a swinging arrow. It starts inactive and ignores the pointer, so
 * clicks are not caught by it; activating it loads the words in the current language.
 */
namespace VelvetAce.Client.Lobby.Games;

/// <summary>A gold speech bubble whose arrow nudges toward the card on its left.</summary>
sealed class TutorialHint : Row
{
    readonly Label words = new("", Theme.Heading.Colored(Theme.OnGold)) { Width = 280, MaxLines = 4 };

    public TutorialHint(string name)
        : base(Theme.SmallGap)
    {
        (Name, IgnoresPointer, Active) = (name, true, false);
        Arrow = Add(new Icon(Glyph.ArrowLeftBold, 72, Theme.GoldMetal));
        Add(new Box(Theme.Primary.FaceBox() with { Radius = 22, Shadow = Theme.WindowBox.Shadow }) { Padding = 22 })
            .Add(words);
    }

    Icon Arrow { get; }

    protected override void OnEnable() => words.Text = Lang.TutorialMasayaGir;

    /// <summary>
    /// Swings 7 units to each side, one full swing per 2π / 6, about 1.05, of Stage.Time.
    /// </summary>
    protected override void OnFrame() => Arrow.X = 7 * (float)Math.Sin(Stage.Time * 6);
}
