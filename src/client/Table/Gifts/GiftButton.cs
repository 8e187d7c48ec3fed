/*
 * One cell of the gift shelf, built once for one offer, with its picture, its price pill and a
 * gold backdrop that starts hidden. The constructor sets giftName from the offer, and
 * GiftPanel.Highlight compares it to choose between highlight and unhighlight for each button. The
 * picture is settled at construction: a button made with a null bundle holds a spinner, and
 * nothing here swaps it later, so a new button is needed once the bundle is there.
 */
namespace VelvetAce.Client.Table.Gifts;

/// <summary>A gift on its shelf, above its price.</summary>
sealed class GiftButton : Pressable
{
    const float PictureY = 16;
    const string Highlight = "GiftButtonHighlight";

    readonly Box highlightBackground = new Box(
        new(Theme.Gold.Faded(0.16f), 16) { Stroke = Theme.GoldMetal, StrokeWidth = 3 }
    )
        .Stretched()
        .Hidden();
    readonly Animator animator;

    /// <param name="bundle">Null while the pictures are on their way.</param>
    public GiftButton(GiftOffer offer, Bundle? bundle, Action chosen)
        : base(offer.Name, new Box(Theme.RowBox with { Radius = 16, Stroke = Theme.Line }), chosen)
    {
        (giftName, Size, Lift) = (offer.Name, Cell, 3);
        Node picture = bundle is null
            ? new Spinner(36) { Name = "Preloader" }
            : new Picture(bundle.FindSprite(GifPlayer.PathOf(giftName, offer.Thumbnail))).Sized(92);
        var price = new Label("$" + Functions.paraCevir(offer.Price), Theme.Amount.Sized(16));
        Content.AddAll([
            new Glow(Theme.Amethyst.Faded(0.6f), 112).At(0, PictureY),
            highlightBackground,
            picture.At(0, PictureY),
            new Box(Theme.PillBox) { price }
                .Sized(88, 26)
                .Docked(Anchor.Bottom, 0, 10),
        ]);
        // The pop acts on whichever node was chosen above: full size, 1.2 at 0.1 s, full size
        // again at 0.3 s.
        animator = Attach(
            new Animator { [Highlight] = new Clip(0.3f).Scale(picture, (0, 1), (0.1f, 1.2f), (0.3f, 1)) }
        );
    }

    public static Vector2 Cell => new(114, 136);

    public string giftName { get; }

    public void highlight()
    {
        highlightBackground.Active = true;
        animator.Play(Highlight);
    }

    public void unhighlight() => highlightBackground.Active = false;
}
