/*
 * Lists the player's tickets in one lottery, with a claim button on wins not yet claimed. Read
 * turns each server row into a MyTicket, and RowMyTicket displays it and passes the ticket's id to
 * the claim callback when the button is clicked.
 */
namespace VelvetAce.Client.Lobby.Lottery;

/// <summary>
/// WonAmount stays as text because an empty string, not zero, marks a ticket that has not won.
/// </summary>
sealed record MyTicket(string Date, string Description, string Number, string WonAmount, bool IsClaimed, string Id);

sealed class MyTicketsPage(Action<string> choose, Action<string> claim)
    : LotteryListPage<MyTicket>("ddlLotteriesMyTickets", choose, () => new RowMyTicket(claim), rowHeight: 64)
{
    public override void LoadTexts() =>
        (Heading.Text, Nothing.Message.Text) = (Lang.LotteryMenuMyTickets, Lang.LotteryYouHaveNoTickets);

    /// <summary>
    /// The positions are fixed by the server's row: date, description, number, amount won, claimed
    /// mark and id. The claimed mark counts as unset when it is empty or "0".
    /// </summary>
    protected override MyTicket Read(string[] row) =>
        new(DateOf(row[0]), row[1], row[2], row[3], row[4] is not ("" or "0"), row[5]);

    sealed class RowMyTicket : ListRow<MyTicket>
    {
        /// <summary>
        /// One column for each cell passed to SetCells, in the same order; the button and the
        /// claimed label share the last.
        /// </summary>
        static readonly ListColumn[] Columns = [new(52), new(110), new(), new(200, Align.End), new(170, Align.Center)];

        readonly Label tmpTicketNo = new("", Theme.Amount.Sized(20));
        readonly Label tmpDescription = new("", Theme.Body) { IsMarkup = true };
        readonly Label tmpDate = new("", Theme.Caption);
        readonly Label tmpClaimed = new Label("", Theme.Strong.Colored(Theme.Good)).Sized(160, 44);
        readonly Button btnClaim = new Button(nameof(btnClaim), "", Theme.Positive) { Silent = true }.Sized(160, 44);
        readonly Action<string> claimTicket;

        public RowMyTicket(Action<string> claimTicket)
        {
            this.claimTicket = claimTicket;
            SetCells(
                Columns,
                new Picture("Art/Ticket").Sized(52),
                tmpTicketNo,
                tmpDescription,
                tmpDate,
                new Node { btnClaim, tmpClaimed }
            );
        }

        /// <summary>
        /// Sets each part whether the ticket has won or not, so that nothing of an earlier ticket
        /// remains if the row is filled again. A win of "5000" shows the button until it is claimed
        /// and the claimed label afterwards; an empty amount shows neither.
        /// </summary>
        public override void SetData(MyTicket ticket)
        {
            var won = ticket.WonAmount != "";
            var prize =
                $"<b><color=#fc0>{Functions.paraCevir(Functions.tryParseLong(ticket.WonAmount), 0)}</color></b>";
            (tmpTicketNo.Text, tmpDate.Text) = (ticket.Number, ticket.Date);
            tmpDescription.Text = won ? Lang.LotteryTicketYouWonChip.Replace("{t}", prize) : ticket.Description;
            (btnClaim.Text, tmpClaimed.Text) = (Lang.RewardButtonClaim, Lang.LotteryTicketClaimed);
            (btnClaim.Active, tmpClaimed.Active) = (won && !ticket.IsClaimed, won && ticket.IsClaimed);
            // Assigned rather than added, so a refilled row claims its present ticket and no
            // earlier one.
            btnClaim.Clicked = () => claimTicket(ticket.Id);
            Accent = won ? Theme.Gold : null;
        }
    }
}
