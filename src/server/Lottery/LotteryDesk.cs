/*
 * Answers the lottery window's commands from the lotteries and tickets that Draws keeps in the
 * database. Each command goes through HandleWhileOpen, which stays silent while the lottery is
 * disabled. OwnTickets and Winners first settle which lottery to show, then let Listing build the
 * list of lotteries and add their own rows to it. Claim is the one place here where chips are paid
 * out.
 */
using VelvetAce.Server.Rewards;

namespace VelvetAce.Server.Lottery;

/// <summary>Answers the lottery window, and pays each won ticket once.</summary>
sealed class LotteryDesk : Feature
{
    const int ListedLotteries = 10;

    Draws Draws => Get<Draws>();

    protected internal override void Start()
    {
        HandleWhileOpen("lsc", _ =>
            new() { ["durum"] = ((int)Draws.Current.State).ToWire(), ["ci"] = Draws.Current.Id.ToWire() }
        );
        HandleWhileOpen("cbl", request => Rules(request.Member));
        HandleWhileOpen("ctl", OwnTickets);
        HandleWhileOpen("lrwtl", Winners);
        HandleWhileOpen("lct", Claim);
    }

    /// <summary>
    /// The check also protects the answers from Draws.Current, which counts on a lottery that Draws
    /// opens only when enabled.
    /// </summary>
    void HandleWhileOpen(string command, Func<Request, DataObject> answer) => Handle(command, request =>
        {
            if (Draws.Rules.Enabled)
                request.Reply(answer(request));
        });

    DataObject Rules(Member member)
    {
        var reply = new DataObject
        {
            // The rules are for the tickets still to be earned, so a draw under way is not theirs.
            ["draw_date"] = Draws.Next.DrawAt.ToWire(),
            ["reward_count"] = Prize.All.Count,
            ["rule_types"] = Ticket.Sources.ToArray(),
        };
        // The keys count from 1, so the first prize is reward1 and the last has the number in
        // reward_count.
        foreach (var (index, prize) in Prize.All.Index())
            reply[$"reward{index + 1}"] = new[] { ChipText.Short(prize.Chips), prize.Count.ToWire(), prize.Colour };
        // Each source needs two texts, such as lottery.hands_title and lottery.hands_rule. The
        // ticket list uses the title as well.
        foreach (var source in Ticket.Sources)
            reply[$"rule_{source}"] = new[]
            {
                member.Text($"lottery.{source}_title"),
                member.Text($"lottery.{source}_rule", ("hands", Draws.Rules.HandsForTicket)),
                "0",
            };
        return reply;
    }

    DataObject OwnTickets(Request request)
    {
        var member = request.Member;
        // The oldest lottery with an unclaimed prize. It is nullable because min over no rows is
        // NULL.
        var withPrize = Db.One<long?>(
            "SELECT min(lottery_id) FROM tickets WHERE member_id = @Id AND prize > 0 AND NOT is_claimed",
            new { member.Id }
        );
        // The client's choice comes first, then a lottery where a prize waits, then the current
        // one. Find returns null for an id that has no lottery, which lets the next choice take
        // over.
        var shown = Chosen(request) ?? Find(withPrize ?? 0) ?? Draws.Current;
        var tickets = Db.Query<Ticket>(
            "SELECT * FROM tickets WHERE member_id = @member AND lottery_id = @Id ORDER BY prize DESC, id DESC",
            new { member = member.Id, shown.Id }
        );
        // Opening the list counts as seeing all new tickets, even if the lottery shown is an older
        // one.
        Draws.MarkTicketsSeen(member);
        return Listing(member, shown)
            .WithRows(
                tickets.Select(ticket =>
                    new object[]
                    {
                        ticket.EarnedAt,
                        member.Text($"lottery.{ticket.Source}_title"),
                        ticket.Number,
                        ticket.Prize > 0 ? ticket.Prize : "",
                        ticket.IsClaimed,
                        ticket.Id,
                    }
                )
            );
    }

    DataObject Winners(Request request)
    {
        // Without a choice this is the latest lottery whose draw has begun. Before the very first
        // draw there is none, so the current one is shown with no winners.
        var shown = Chosen(request)
            ?? Db.One<Draw>("SELECT * FROM lotteries WHERE state > 1 ORDER BY id DESC")
            ?? Draws.Current;
        var tickets = Db.Query<Ticket>(
            "SELECT * FROM tickets WHERE lottery_id = @Id AND place IS NOT NULL ORDER BY place",
            shown
        );
        // A running draw grows at its end; a finished one is read from the top prize down.
        if (shown.State == DrawState.Ended)
            tickets.Reverse();
        var reply = Listing(request.Member, shown)
            .WithRows(tickets.Select(ticket => WinnerRow(ticket, Members[ticket.MemberId])));
        reply["cd"] = (int)shown.State;
        return reply;
    }

    /// <summary>
    /// The order is the row's layout, and the empty strings hold their positions. A ticket stores
    /// the amount and not the prize's colour, so that is looked up by the amount.
    /// </summary>
    static object[] WinnerRow(Ticket ticket, Member winner) =>
        [
            Prize.ColourOf(ticket.Prize),
            ticket.Prize,
            ticket.Number,
            "",
            winner.Id,
            winner.Name,
            winner.Level,
            "",
            winner.SocialId,
            winner.Gender,
            winner.Avatar,
            winner.Photo,
            winner.Flag,
            "",
            winner.Vip,
            winner.HidesSocialPicture,
        ];

    DataObject Claim(Request request)
    {
        var member = request.Member;
        // One statement both checks and marks the ticket, so a repeated claim finds no row, as
        // does a claim on another member's ticket or one without a prize. The prize is then 0 and
        // the reply says "error".
        var prize = Db.One<long>(
            "UPDATE tickets SET is_claimed = 1 WHERE id = @ticket AND member_id = @Id AND prize > 0 AND NOT is_claimed RETURNING prize",
            new { ticket = request.Number("ti"), member.Id }
        );
        Ledger.Credit(member, prize, "lottery");
        return new()
        {
            ["sonuc"] = prize > 0 ? "success" : "error",
            ["ti"] = request.Text("ti"),
            ["rc"] = prize.ToWire(),
            ["tc"] = member.Chips.ToWire(),
        };
    }

    Draw? Chosen(Request request) => Find(request.Number("sl"));

    Draw? Find(long id) => Db.One<Draw>("SELECT * FROM lotteries WHERE id = @id", new { id });

    // The latest lotteries, and any older one in which a prize still waits.
    DataObject Listing(Member member, Draw shown)
    {
        // With Current at 25, oldest is 15, so lotteries 16 to 25 are listed, and 26 too if it is
        // already open. The member is matched in the join and not in a WHERE, which keeps
        // lotteries where they hold no ticket, with counts of 0. The shown lottery is included
        // whatever its age.
        var listed = Db.Query<(long Id, long DrawAt, int State, int Held, int Won)>(
            """
            SELECT l.id, draw_at, state, count(t.id), count(place)
            FROM lotteries l LEFT JOIN tickets t ON lottery_id = l.id AND member_id = @Id
            GROUP BY l.id HAVING l.id > @oldest OR l.id = @shown OR sum(prize > 0 AND NOT is_claimed) > 0 ORDER BY l.id DESC
            """,
            new
            {
                member.Id,
                oldest = Draws.Current.Id - ListedLotteries,
                shown = shown.Id,
            }
        );
        var reply = new DataObject { ["sl"] = shown.Id.ToWire(), ["lottery_count"] = listed.Count };
        // Numbered from lottery_1 for the newest, up to lottery_count. The tuple's order follows
        // the query's columns, so the two must change together.
        foreach (var (index, (id, drawAt, state, held, won)) in listed.Index())
            reply[$"lottery_{index + 1}"] = new[]
            {
                id.ToWire(),
                member.Text("lottery.name", ("number", id)),
                "",
                drawAt.ToWire(),
                "",
                state.ToWire(),
                held.ToWire(),
                won.ToWire(),
            };
        return reply;
    }
}
