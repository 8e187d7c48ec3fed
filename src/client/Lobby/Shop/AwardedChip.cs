/*
 * Shows award amounts with one label that is used again for each flash. Flash sets the text,
 * activates the label and plays the clip, whose end hides the label while the node lives on.
 */
namespace VelvetAce.Client.Lobby.Shop;

/// <summary>Flashes an amount just awarded, which rises toward the balance and fades.</summary>
sealed class AwardedChip : Node
{
    /// <summary>
    /// Both registers the clip and starts it, so the two uses have to match.
    /// </summary>
    const string Rise = "chipArttiAnimasyon";

    readonly Label amount = new("", Theme.Title.Sized(34)) { Active = false };
    readonly Animator animator;

    public AwardedChip()
        : base(nameof(AwardedChip))
    {
        (Layer, IgnoresPointer) = (Theme.WonChipsLayer + 1, true);
        Add(amount);
        var rise = new Clip(2.4f)
            .Y(amount, (0, -50), (2.4f, 0, Ease.Out))
            .Alpha(amount, (0, 0), (0.25f, 1), (1.8f, 1), (2.4f, 0))
            .AtEnd(() => amount.Active = false);
        animator = Attach(new Animator { [Rise] = rise });
    }

    public void Flash(long chips)
    {
        (amount.Text, amount.Active) = ("+" + Functions.currencyFormatter(chips), true);
        animator.Play(Rise);
    }
}
