/*
 * Lets the player pick one to five stars and then simply closes. A click on a star goes through
 * Rate, which repaints the row and unlocks the submit button. Both buttons do nothing but close
 * the popup, so its opener learns that it ended, not what was chosen.
 */
namespace VelvetAce.Client.Platform;

/// <summary>Stands in for the store's review dialog, and sends the rating nowhere.</summary>
sealed class ReviewDialog : Popup
{
    readonly Icon[] stars = [.. Enumerable.Range(0, 5).Select(_ => new Icon(Glyph.StarOutline, 56, Theme.Muted))];
    readonly Button submit;

    public ReviewDialog()
        : base(Lang["review.title"], width: 540)
    {
        submit = new Button("Submit", Lang["review.submit"], Theme.Primary, Close) { Interactable = false };
        Content = new Column(Theme.Gap)
        {
            new Staged("Art/Cards", 110),
            new Label(Lang["review.question"], Theme.Heading) { Width = 460 },
            new Row(Theme.SmallGap).With(stars.Select(StarButton)),
            new ButtonRow(new Button("NotNow", Lang["review.later"], Theme.Quiet, Close), submit),
            new Label(Lang["review.standIn"], Theme.Caption) { Width = 360 },
        };
    }

    Node StarButton(Icon star, int index) => new Pressable($"Star{index + 1}", star, () => Rate(index + 1));

    void Rate(int rating)
    {
        // The whole row is repainted, so a lower second choice also empties stars: a rating of 3
        // fills indexes 0 to 2 and outlines 3 and 4.
        foreach (var (index, star) in stars.Index())
            (star.Glyph, star.Color) =
                index < rating ? (Glyph.Star, Theme.GoldMetal) : (Glyph.StarOutline, (Brush)Theme.Muted);
        submit.Interactable = true;
    }
}
