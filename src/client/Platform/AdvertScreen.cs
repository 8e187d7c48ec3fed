/*
 * Shows the slides one after another above a progress bar and tells its creator how the advert
 * ended. OnStart runs Play, which waits out each slide and ends with true; the skip button and the
 * Escaped handler end it with false through Skip. Both ways meet in End, which removes the screen
 * and then makes the report.
 */
namespace VelvetAce.Client.Platform;

/// <summary>Stands in for a rewarded video: a few slides about the game itself, which can be skipped.</summary>
sealed class AdvertScreen : Overlay
{
    const float SlideSeconds = 2;

    static readonly (string Sprite, string Text)[] Slides =
    [
        ("Art/Cards", "advert.poker"),
        ("Art/SlotMachine", "advert.slots"),
        ("Art/Tickets", "advert.lottery"),
    ];

    readonly ProgressBar progress = new(Theme.GoldBar) { Width = 520, Height = 12 };
    readonly Action<bool> ended;

    /// <param name="ended">Told whether it was watched to the end.</param>
    public AdvertScreen(Action<bool> ended)
    {
        (this.ended, Name, Layer, Escaped) = (ended, nameof(AdvertScreen), Theme.NoticeLayer, Skip);
        AddAll([
            new Hall(Hall.Spotlit),
            new Picture("Logo/Wordmark").Sized(372, 66).AtPoint(640, 76),
            new Button("Skip", Lang["advert.skip"], Theme.Quiet.Round, Skip) { Icon = Glyph.SkipNext }.Docked(
                Anchor.TopRight,
                28,
                24
            ),
            new Column(Theme.Gap)
            {
                new Label(Lang["advert.watchToEnd"], Theme.Subheading) { MaxWidth = 900 },
                progress,
                new Label(Lang["advert.standIn"], Theme.Detail) { MaxWidth = 900 },
            }.Docked(Anchor.Bottom, y: 40),
        ]);
    }

    protected override void OnStart() => Run(Play());

    IEnumerable<Wait> Play()
    {
        // The bar runs beside the slides and must last as long as all of them: three slides of 2 s
        // fill it in 6 s, so it is a third full when the second slide begins.
        Animate(Slides.Length * SlideSeconds, share => progress.Value = share, Ease.Linear);
        foreach (var (sprite, text) in Slides)
        {
            // The slide is created with alpha 0, so it stays invisible without the fade that
            // follows. It is destroyed before the next one is added.
            var slide = Add(Slide(sprite, Lang[text]));
            slide.FadeTo(1, 0.3f);
            yield return Wait.Seconds(SlideSeconds);
            slide.Destroy();
        }
        End(watched: true);
    }

    static Node Slide(string sprite, string text)
    {
        var picture = new Staged(sprite, 220);
        picture.Rays.Active = false;
        var headline = new Label(text, Theme.Display) { MaxWidth = 1100, MaxLines = 1 };
        return new Node { Alpha = 0, Size = Stage.Size }.With(picture.AtPoint(640, 296), headline.AtPoint(640, 482));
    }

    void Skip() => End(watched: false);

    void End(bool watched)
    {
        // The screen is told to go before the callback runs, so the receiver acts after the advert
        // has been dismissed.
        Destroy();
        ended(watched);
    }
}
