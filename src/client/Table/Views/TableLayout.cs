namespace VelvetAce.Client.Table.Views;

/// <summary>Where things lie on the table. Views run clockwise from the croupier; every point is a canvas position.</summary>
static class TableLayout
{
    /// <summary>The view at the bottom, where a seated player is drawn.</summary>
    public const int OwnView = 5;

    /// <summary>Canvas units in one of the world units that the dealer button is measured in.</summary>
    public const float WorldScale = 72;

    static readonly Place[] Places =
    [
        new(new(858, 120), new(850, 246), new(1006, 132), new(1.98f, 1.72f)),
        new(new(1112, 232), new(972, 304), new(960, 310), new(4.53f, 1.16f)),
        new(new(1124, 452), new(972, 410), new(960, 412), new(5.35f, -2.18f)),
        new(new(912, 562), new(872, 466), new(1062, 584), new(2.93f, -2.67f)),
        new(new(544, 566), new(640, 448), new(718, 550), new(-1.45f, -1.73f)),
        new(new(368, 562), new(408, 466), new(218, 584), new(-3.13f, -2.67f)),
        new(new(156, 452), new(308, 410), new(320, 412), new(-5.15f, -2.32f)),
        new(new(168, 232), new(308, 304), new(320, 310), new(-4.65f, 1.22f)),
        new(new(422, 120), new(430, 246), new(274, 132), new(-1.83f, 1.72f)),
    ];

    /// <summary>Under the croupier's hands, where cards come from and go back to.</summary>
    public static Vector2 Deck => Stage.Point(640, 176);
    public static Vector2 Pot => Stage.Point(640, 256);

    public static Vector2 Seat(int view) => Point(Places[view - 1].Seat);

    public static Vector2 Badge(int view) => Point(Places[view - 1].Badge);

    public static Vector2 OpenCards(int view) => Point(Places[view - 1].Cards);

    public static Vector2 DealerSpot(int view) => Stage.Point(636, 326) + Places[view - 1].Dealer * WorldScale;

    public static Vector2 BoardCard(int number) => Stage.Point(376 + 88 * number, 352);

    /// <summary>1 if the middle of the table lies to the view's right, else -1.</summary>
    public static int Inward(int view) => view >= OwnView ? 1 : -1;

    static Vector2 Point(Vector2 measured) => Stage.Point(measured.X, measured.Y);

    readonly record struct Place(Vector2 Seat, Vector2 Badge, Vector2 Cards, Vector2 Dealer);
}
