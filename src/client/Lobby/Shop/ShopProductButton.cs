/*
 * Shows one chip pack as a card with its own buy button. The constructor fills in the pack's own
 * title and chips, and ShopWindow replaces them through ShowOffer when the server's prices arrive.
 * ShopWindow also calls SetTexts whenever it is shown, since those texts depend on the language.
 */
using VelvetAce.Rules.Shop;

namespace VelvetAce.Client.Lobby.Shop;

/// <summary>The card of one pack of chips.</summary>
sealed class ShopProductButton : CardFrame
{
    readonly Label title = new("", Theme.Title.Sized(40)) { MaxLines = 1 };
    readonly Label amount = new("", Theme.Body.Sized(15)) { MaxLines = 1 };
    readonly Label experience = new("", Theme.Strong.Sized(16).Left) { MaxLines = 1 };

    public ShopProductButton(Product pack, IAPManager purchases)
        : base(Theme.ColorsOf(pack))
    {
        (Pack, Name, Size) = (pack, $"Pack{pack.Number}", new Vector2(179, 444));
        // The light's second coordinate drops by 11 with each pack number: 239 for pack 1, 217 for
        // pack 3.
        LightAt = new(89.5f, 250 - 11 * pack.Number);
        // Featured follows the order of ChipPacks: the last entry gets it.
        Featured = pack == Product.ChipPacks[^1];
        AddAll([
            new Box(Theme.ProductFoot).InBox(2, 296, 175, 146),
            new Picture($"Shop/Pack{pack.Number}").InBox(0, 76, 180, 230),
            title.InBox(8, 12, 163, 52),
            amount.InBox(8, 62, 163, 22),
            new Picture("Badges/Experience").InBox(23, 313, 26, 26),
            experience.InBox(65, 314, 106, 24),
            Tickets.Docked(Anchor.TopLeft, 12, 342),
            new IAPButtonCustom(pack, purchases).InBox(14, 382, 151, 45),
        ]);
        ShowOffer(pack.Title, pack.Chips);
    }

    public Product Pack { get; }

    public TicketBadge Tickets { get; } = new();

    public void ShowOffer(string name, long chips) =>
        (title.Text, amount.Text) = (name, Functions.currencyFormatter(chips, true));

    public void SetTexts()
    {
        // Commas become dots, so 1,500 reads +1.500.
        experience.Text =
            $"+{Functions.numberFormatter(Pack.Experience).Replace(',', '.')} {Lang.BuyChipExperiencePoints}";
        // The number stays the same, but the assignment runs the badge's setter again, so it is
        // not a line to drop as idle.
        Tickets.Count = Tickets.Count;
    }
}
