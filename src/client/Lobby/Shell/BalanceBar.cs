/*
 * Lays out the chip balance, the buy button, the online count and the message and settings buttons
 * at fixed places in the top bar. The labels start empty, and other code sets texts, counts and
 * actions through the public members.
 */
namespace VelvetAce.Client.Lobby.Shell;

/// <summary>The middle and right of the top bar: the chips, the way to the shop, who is online, messages and settings.</summary>
sealed class BalanceBar : Node
{
    public BalanceBar()
        : base("ChipBar")
    {
        Messages.Add(NewMessageCount.OnCorner());
        var lamp = new Box(new(Theme.Good, BoxStyle.Round)) { new Glow(Theme.Good.Faded(0.5f), 22) }.Sized(9);
        // The gold pill is added first so that the rest lies over it. It spans x 424 to 856 and
        // the buy button ends at 851, so a change to one box needs the others checked.
        AddAll([
            new Box(Theme.GoldPillBox).InBox(424, 17, 432, 50),
            new Picture("Chips/Red").InBox(431, 22, 40, 40),
            ChipTxt.InBox(474, 24, 224, 36),
            BuyChips.InBox(701, 22, 150, 37),
            new Row(12) { new Pill(lamp, tmpTotalUserCount), Messages, Settings }.Docked(Anchor.Right, 40),
        ]);
    }

    public Label ChipTxt { get; } = new("", Theme.BigAmount) { Name = nameof(ChipTxt), MaxLines = 1 };

    public Button BuyChips { get; } =
        new(nameof(BuyChips), "", Theme.Positive.Round)
        {
            Icon = Glyph.PlusThick,
            TextSize = 17,
            Silent = true,
        };

    public Label tmpTotalUserCount { get; } =
        new("", Theme.Detail)
        {
            Name = nameof(tmpTotalUserCount),
            MaxWidth = 190,
            MaxLines = 1,
        };

    public IconButton Messages { get; } = new(nameof(Messages), Glyph.Email) { Silent = true };
    public Badge NewMessageCount { get; } = new() { Name = nameof(NewMessageCount) };
    public IconButton Settings { get; } = new(nameof(Settings), Glyph.Cog) { Silent = true };
}
