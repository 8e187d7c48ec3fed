namespace VelvetAce.Rules.Poker;

/// <param name="Name">Also its folder in the gift bundle. It has no "-", which separates the parts of a transfer.</param>
/// <param name="Price">For each seat that it goes to.</param>
public sealed record TableGift(string Name, long Price);

/// <summary>What players can send each other at a table: the server sells it, and the content builder draws it.</summary>
public static class GiftCatalogue
{
    /// <summary>The last frame repeats the first, as each of the two is shown for half a frame's time.</summary>
    public const int FrameCount = 25;
    public const int Thumbnail = 0;

    public static IReadOnlyList<TableGift> Emoji { get; } =
    [
        new("thumbs_up", 5_000),
        new("raising_hands", 5_000),
        new("tears_of_joy", 5_000),
        new("heart_eyes", 5_000),
        new("crying", 5_000),
        new("angry", 5_000),
        new("thinking", 10_000),
        new("sleeping", 10_000),
        new("screaming", 10_000),
        new("sunglasses", 10_000),
        new("cowboy_hat_face", 10_000),
        new("partying", 10_000),
    ];

    public static IReadOnlyList<TableGift> Gifts { get; } =
    [
        new("coffee", 20_000),
        new("rose", 20_000),
        new("cocktail", 50_000),
        new("cake", 50_000),
        new("clover", 50_000),
        new("fish", 100_000),
        new("teddy_bear", 100_000),
        new("champagne", 200_000),
        new("rocket", 200_000),
        new("money_bag", 500_000),
        new("trophy", 500_000),
        new("diamond", 1_000_000),
    ];

    public static IEnumerable<TableGift> All => Emoji.Concat(Gifts);

    /// <summary>A frame's path in the bundle, without its extension.</summary>
    public static string FramePath(string name, int frame) => $"assets/resources/gift_sequences/{name}/{frame:D2}";
}
