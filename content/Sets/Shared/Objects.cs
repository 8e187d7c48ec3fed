/*
 * Yields the larger illustrations under Art/. Most come from a table of emoji drawings, and a few
 * are composed here from tickets, cards and portraits. They pass through Art, which gives them one
 * picture size, shadow and offset, so that they can stand in for one another on a screen.
 */
namespace VelvetAce.Content.Sets.Shared;

/// <summary>Things that many screens show, each with its shadow, ready to be set before rays or on a pedestal.</summary>
sealed class Objects : IContentSet
{
    /// <summary>
    /// The key becomes the sprite's name, so Bell is Art/Bell, and the value names the drawing to
    /// load. A key written twice would silently keep only the later drawing, and Ticket, Tickets,
    /// Cards and Friends are already taken by Assets.
    /// </summary>
    static readonly Dictionary<string, string> Illustrations = new()
    {
        ["Bell"] = "bell",
        ["Calendar"] = "spiral-calendar",
        ["Camera"] = "camera",
        ["Chat"] = "speech-balloon",
        ["Check"] = "check-mark-button",
        ["Clapper"] = "clapper-board",
        ["Clock"] = "alarm-clock",
        ["Clover"] = "four-leaf-clover",
        ["Crown"] = "crown",
        ["Door"] = "door",
        ["Envelope"] = "envelope",
        ["Fire"] = "fire",
        ["Gem"] = "gem-stone",
        ["Gift"] = "wrapped-gift",
        ["Globe"] = "globe-showing-europe-africa",
        ["Handshake"] = "handshake",
        ["Hourglass"] = "hourglass-not-done",
        ["Key"] = "key",
        ["Lock"] = "locked-with-key",
        ["Magnifier"] = "magnifying-glass-tilted-left",
        ["Medal"] = "sports-medal",
        ["Megaphone"] = "megaphone",
        ["MoneyBag"] = "money-bag",
        ["NoEntry"] = "no-entry",
        ["PartyPopper"] = "party-popper",
        ["Phone"] = "mobile-phone",
        ["Plug"] = "electric-plug",
        ["Rocket"] = "rocket",
        ["Satellite"] = "satellite-antenna",
        ["Scroll"] = "scroll",
        ["Shield"] = "shield",
        ["SlotMachine"] = "slot-machine",
        ["Star"] = "glowing-star",
        ["Tools"] = "hammer-and-wrench",
        ["Trophy"] = "trophy",
        ["Warning"] = "warning",
        ["Wave"] = "waving-hand",
    };

    public IEnumerable<Asset> Assets() =>
        [
            .. Illustrations.Select(pair => Art(pair.Key, Noto(pair.Value, 0, 0, 140))),
            Art("Ticket", Ticket(124).Turn(-12)),
            Art("Tickets", Ticket(108, "#FFE88A", "#D8961E").Turn(-24).At(-5, -14) + Ticket(116).Turn(-8).At(5, 16)),
            Art("Cards", CardFan("h14 s14", 76, 22, 110)),
            Art("Friends", Friends()),
        ];

    /// <summary>
    /// A drawing of 140 leaves 10 on each side of the 160 for its shadow. The shadow is added
    /// before the shift, so both move up together.
    /// </summary>
    static Sprite Art(string name, Shape drawing) =>
        Sprite.Centred($"Art/{name}", 160, 160, drawing.Shadow(4, 3).At(0, -2));

    /// <summary>
    /// The clip applies to the two people and not to the medallion: they are cut at a radius of 63,
    /// which leaves 5 of its 68 as a rim. The woman comes second, so her shadow falls on the man.
    /// </summary>
    static Shape Friends() =>
        Medallion(0, 0, 68)
        + Group(
                Noto("man-medium-dark-skin-tone-curly-hair", 23, 12, 90),
                Noto("woman-light-skin-tone-red-hair", -20, 20, 92).Shadow(1, 3)
            )
            .Clip(Circle(0, 0, 63));
}
