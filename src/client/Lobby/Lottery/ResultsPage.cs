/*
 * Lists the winning tickets of one lottery, with the player's own wins highlighted. Rows come from
 * two sources, the reply to a request and the single winners pushed during a draw, and both are
 * turned into the same record by the two Of methods. CanvasLottery calls addRow for a pushed
 * winner while a lottery being drawn is on show.
 */
using VelvetAce.Client.Social;

namespace VelvetAce.Client.Lobby.Lottery;

/// <summary>
/// The last member has a default because a row from the reply carries no such value; a pushed
/// winner supplies it.
/// </summary>
sealed record ScrollerDataLotteryWonTicket(
    string ticketNo,
    long wonAmount,
    string wonAmountColor,
    string userID,
    string username,
    string level,
    int flag,
    AvatarInputs Avatar,
    int vip,
    int verified = 0
)
{
    /// <summary>
    /// Reads by position, up to index 15, so a row must have at least 16 entries. The order differs
    /// from the record's: the colour is entry 0, the amount entry 1 and the ticket number entry 2.
    /// </summary>
    public static ScrollerDataLotteryWonTicket Of(string[] row) =>
        new(
            row[2],
            row.Chips(1),
            row[0],
            row[4],
            row[5],
            row[6],
            row.Int(12),
            new(row[10], row[11], row[8], row[15], row[9]),
            row.Int(14)
        );

    public static ScrollerDataLotteryWonTicket Of(PackedUserRecord winner) =>
        new(
            winner.RoomOrTicket,
            winner.Amount,
            winner.AmountColor,
            winner.UserId,
            winner.Username,
            winner.Level,
            winner.Flag,
            winner.Avatar,
            winner.Vip,
            winner.Verified
        );
}

/// <summary>The winning tickets of one lottery.</summary>
sealed class ResultsPage(Action<string> choose)
    : LotteryListPage<ScrollerDataLotteryWonTicket>(
        "ddlLotteriesLotteryResults",
        choose,
        () => new RowLotteryWonTicket(),
        rowHeight: 100
    )
{
    public override void LoadTexts() =>
        (Heading.Text, Nothing.Message.Text) = (Lang.LotteryWinnersTitle, Lang.LotteryThereAreNoEndedLotteries);

    public void addRow(ScrollerDataLotteryWonTicket ticket)
    {
        // The list is shown again with the ticket at its end, then scrolled so that the newest
        // winner is in view.
        List.Show([.. List.Items, ticket], keepPlace: true);
        List.JumpTo(List.Items.Count - 1, Align.End);
    }

    protected override ScrollerDataLotteryWonTicket Read(string[] row) => ScrollerDataLotteryWonTicket.Of(row);

    sealed class RowLotteryWonTicket : ListRow<ScrollerDataLotteryWonTicket>
    {
        /// <summary>
        /// One column for each of the five cells in SetCells, in the same order; the name takes the
        /// column without a width.
        /// </summary>
        static readonly ListColumn[] Columns =
        [
            new(92, Align.Center),
            new(),
            new(60, Align.End),
            new(130),
            new(190, Align.End),
        ];

        readonly ProfileLink rowAvatar = new(76);
        readonly NameLine name = new(380, Theme.Heading.Sized(22));
        readonly Label tmpTicketNo = new("", Theme.Subheading.Colored(Theme.Soft));
        readonly Label tmpWonAmount = new("", Theme.Amount.Sized(34)) { IsMarkup = true };

        public RowLotteryWonTicket()
        {
            // Set once here and kept for each ticket that the row shows later.
            rowAvatar.Avatar.Loader.SkipsLookup = true;
            SetCells(Columns, rowAvatar, name, new Picture("Art/Ticket").Sized(56), tmpTicketNo, tmpWonAmount);
        }

        /// <summary>
        /// A row is the player's own if its user id equals the stored "kx_uid". The other branch
        /// sets the normal colour and clears the accent, so a refilled row loses an earlier
        /// highlight.
        /// </summary>
        public override void SetData(ScrollerDataLotteryWonTicket ticket)
        {
            var (amount, isOwn) = (Functions.paraCevir(ticket.wonAmount), ticket.userID == Prefs.GetString("kx_uid"));
            tmpTicketNo.Text = ticket.ticketNo;
            // Without a colour the amount is left untagged and keeps the label's own colour.
            tmpWonAmount.Text =
                ticket.wonAmountColor == "" ? amount : $"<color={ticket.wonAmountColor}>{amount}</color>";
            name.Show(ticket.username, ticket.vip, ticket.verified);
            (name.rowUsername.Color, Accent) = isOwn
                ? (Theme.OwnWinner, Theme.OwnWinner)
                : (Theme.Text, (SKColor?)null);
            rowAvatar.Show(ticket.userID, ticket.Avatar);
            (rowAvatar.Avatar.Flag, rowAvatar.Avatar.Level) = (ticket.flag, ticket.level);
        }
    }
}
