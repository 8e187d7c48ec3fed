/*
 * Builds the card of one stake on the ladder, in an open or a locked form. The constructor sets
 * what is known at once: blinds, chip pile, minimum buy-in and buttons. The player count and big
 * jackpot start hidden, and ShowPlayers and ShowBigJackpot fill and reveal them when the numbers
 * are known. The card attaches no click actions itself; the action button's label depends on
 * Locked, and RoomList is public for its own action.
 */
namespace VelvetAce.Client.Lobby.Games.Stakes;

/// <summary>One stake of the ladder: its blinds, its big jackpot, its players and its cheapest seat.</summary>
sealed class RoomStakeCard : GameCard
{
    /// <summary>
    /// The last numbered pile picture: ranks above 8 reuse Pile8, so a longer ladder needs no new
    /// art.
    /// </summary>
    const int RichestPile = 8;

    readonly Pill jackpot;
    readonly Label jackpotAmount = new("", Theme.Amount.Sized(16)) { Name = "BigJackpot" };
    readonly Pill players;
    readonly Label tmpRoomPlayerCount = new("", Theme.Strong.Sized(14));

    /// <param name="rank">Its place on the ladder, from 0.</param>
    public RoomStakeCard(int rank, string bigBlind, long minimum, bool locked)
        : base($"Stake{rank + 1}", ColorsOf(rank, locked), 208, CardShelf.CardHeight, 138, null)
    {
        (BigBlind, Locked) = (bigBlind, locked);
        AddLine(Lang.Stakes, Theme.CardOverline, 26);
        // The text is parsed only for display; BigBlind keeps the original string.
        AddLine(Blinds(WireText.Parse(bigBlind)), Theme.CardTitle.Sized(25), 53);
        var pile = Frame.Add(new Picture($"Stakes/Pile{Math.Min(rank, RichestPile)}").At(0, 36));
        if (locked)
        {
            pile.Tint = Theme.Muted;
            Frame.Add(
                new Box(Theme.MedallionBox) { new Icon(Glyph.Lock, 34, Theme.GoldMetal) }
                    .Sized(64)
                    .At(0, 26)
            );
        }

        players = new Pill(new Icon(Glyph.Account, 16, Theme.Good), tmpRoomPlayerCount) { Padding = new Insets(9, 0) };
        // Hidden until ShowPlayers, so no empty pill appears before a count arrives.
        Frame.Add(players.Hidden().Docked(Anchor.TopLeft, 13, 78)).Height = 24;
        var jackpotTitle = new Label(Lang.BigJackpot, Theme.Detail.Sized(13))
        {
            MaxWidth = 96,
            MaxLines = 1,
            Fitting = TextFit.Ellipsis,
        };
        jackpot = new Pill(jackpotTitle, jackpotAmount)
        {
            Style = Theme.GoldPillBox with { Fill = Theme.Plum },
            Padding = new Insets(11, 0),
            Height = 30,
        };
        Frame.Add(jackpot.Hidden().At(0, -63));

        AddLine(Lang.RoomInfoBuyin, Theme.Overline, 286);
        AddLine(Functions.paraCevir(minimum), Theme.Subheading, 307).Name = "Minimum";
        // A locked stake offers buying chips where an open one offers joining, in both colour and
        // label.
        var action = AddAction(locked ? Theme.Positive : Theme.Primary, 130, 40);
        (action.Text, action.TextSize, action.X) = (locked ? Lang.BuyChips : Lang.JoinTable, 17, -23);
        RoomList = new Button("RoomList", "", Theme.Quiet) { Icon = Glyph.FormatListBulleted, Silent = true };
        Frame.Add(RoomList.Sized(40).Docked(Anchor.BottomRight, 16, 17));
    }

    public string PokerTip { get; set; } = "";

    /// <summary>Exactly as the server wrote it, since stakes are matched as text.</summary>
    public string BigBlind { get; }
    public bool Locked { get; }
    public Button RoomList { get; }

    /// <summary>
    /// The small blind is half the big one in whole numbers, rounded down: 200 gives 100 / 200, and
    /// 25 gives 12 / 25. The room list and the seat choice use it too, so a stake reads the same in
    /// each.
    /// </summary>
    public static string Blinds(long bigBlind) => $"{Short(bigBlind / 2)} / {Short(bigBlind)}";

    public void ShowPlayers(long count) => (tmpRoomPlayerCount.Text, players.Active) = (Short(count), true);

    public void ShowBigJackpot(long amount) => (jackpotAmount.Text, jackpot.Active) = (Short(amount), true);

    /// <summary>Veils the card, and swallows the clicks of its buttons.</summary>
    public void Cover()
    {
        // Each call adds another veil and nothing here removes one, so cover a card once.
        Frame.Add(new Box(Theme.CardVeil) { Name = "bahisoverlay" }.Stretched());
        IgnoresPointer = true;
    }

    static string Short(long amount) => Functions.paraKisaltmaDilCevir(Functions.paraCevir(amount));

    /// <summary>
    /// Locked cards share one colour. Others go round the seven stake colours after the rank is
    /// capped at 8: rank 6 is amber, rank 7 starts again at green, and rank 8 and above are teal.
    /// </summary>
    static CardColors ColorsOf(int rank, bool locked) =>
        locked ? Theme.PlumCard : Theme.StakeCards[Math.Min(rank, RichestPile) % Theme.StakeCards.Length];
}
