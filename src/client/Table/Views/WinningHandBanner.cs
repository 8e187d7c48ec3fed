/*
 * Shows a ribbon just above the pot's centre with the hand's name on it, and a tab over its upper
 * edge for the pot's name. Show writes the texts and plays the opening clip; Hide plays the
 * closing one, which switches the banner off at its end.
 */
namespace VelvetAce.Client.Table.Views;

/// <summary>The ribbon that names the winning hand.</summary>
sealed class WinningHandBanner : Picture
{
    readonly Label WinningHandType = new Label(
        "",
        Theme.BigAmount.Sized(29) with
        {
            UpperCase = true,
            LetterSpacing = 1.5f,
            Extrusion = new(Theme.Plum, 2),
        }
    )
    {
        MaxLines = 1,
    }.Sized(256, 44);
    readonly Label potName = new("", Theme.Overline.Colored(Theme.OnGold) with { Weight = 900 });
    readonly Box tab;
    readonly Animator animator;

    public WinningHandBanner()
        : base("Table/Banner")
    {
        (Name, Position, Active) = ("WinningHandTypeBg", TableLayout.Pot + new Vector2(0, 2), false);
        tab = Add(
            new Box(Theme.KnobBox) { Height = 22, Padding = new Insets(14, 0) }
                .With(potName)
                .At(0, 33)
        );
        Add(WinningHandType.At(0, 2));
        // The closing clip leaves Alpha at 0, so the opening one has to bring it back to 1, or a
        // second showing would stay invisible.
        animator = Attach(
            new Animator
            {
                ["ElSonu"] = new Clip(0.35f)
                    .Scale(this, (0, 0.6f), (0.35f, 1, Ease.OutBack))
                    .Alpha(this, (0, 0), (0.12f, 1)),
                ["ElSonuKapat"] = new Clip(0.3f).Alpha(this, (0, 1), (0.3f, 0)).AtEnd(() => Active = false),
            }
        );
    }

    /// <param name="pot">Empty for the main pot.</param>
    public void Show(string pot, string hand)
    {
        (Active, tab.Active, potName.Text, WinningHandType.Text) = (true, pot != "", pot, hand);
        animator.Play("ElSonu");
    }

    /// <summary>
    /// Returns at once; Active stays true for the 0.3 seconds of the fade.
    /// </summary>
    public void Hide() => animator.Play("ElSonuKapat");
}
