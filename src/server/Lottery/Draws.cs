/*
 * Runs a chain of lotteries in the database, whose state goes from 1 (open for tickets) through 2
 * (being drawn) to 3 (ended). Start makes sure that one is open and AwaitDraw sets a timer for the
 * current one; Hold then closes it, opens its successor, draws the winners one by one and calls
 * AwaitDraw again. Tickets come from purchases and played hands through GiveTickets. A win is only
 * recorded and announced here; LotteryDesk pays it when it is claimed.
 */
using VelvetAce.Server.Poker;
using VelvetAce.Server.Rewards;
using VelvetAce.Server.Shop;

namespace VelvetAce.Server.Lottery;

/// <summary>Hands out tickets and holds the draws. One that was due or under way at a stop goes on at the next start.</summary>
sealed class Draws : Feature
{
    /// <summary>
    /// Hold yields this as the pause before each winner.
    /// </summary>
    const double SecondsBetweenWinners = 4;
    const int ComputerTickets = 150;
    const int NoticeSeconds = 10;
    const string NewTickets = "lottery.new_tickets";

    /// <summary>
    /// Set in Start. LotteryDesk checks Enabled here before it answers.
    /// </summary>
    public LotterySettings Rules { get; private set; } = null!;

    /// <summary>The lottery that is being drawn, or else the next.</summary>
    public Draw Current => Db.One<Draw>("SELECT * FROM lotteries WHERE state < 3 ORDER BY id")!;

    /// <summary>The lottery that new tickets enter.</summary>
    public Draw Next => Coming ?? Current;

    Draw? Coming => Db.One<Draw>("SELECT * FROM lotteries WHERE state = 1");

    /// <summary>
    /// Does nothing for a purchase that brings no tickets. Otherwise the member's count of new
    /// tickets grows along with the rows, and the client is told the new totals.
    /// </summary>
    public void GiveTickets(Member member, int count, string source)
    {
        if (!Rules.Enabled || count <= 0)
            return;
        for (var i = 0; i < count; i++)
            Enter(member, source);
        member.Values.Add(NewTickets, count);
        member.Send("earned_ticket", WithTicketCounts(member, []));
    }

    public void MarkTicketsSeen(Member member) => member.Values.Take(NewTickets);

    protected internal override void Start()
    {
        Rules = Settings<LotterySettings>(LotterySettings.Section);
        if (!Rules.Enabled)
            return;
        // Needed at the very first start, and whenever no open lottery is left. Current relies on
        // a row being there, so this comes before AwaitDraw.
        if (Coming is null)
            OpenNext();
        AwaitDraw();
        When<PurchaseCredited>(bought =>
            GiveTickets(bought.Member, bought.Tickets, bought.Product.IsVip ? "vip" : "chips")
        );
        When<HandFinished>(CountHand);
        Extend("sunucu_ayarlar", AddCountdown);
    }

    /// <summary>
    /// While a draw is under way its time has passed, so the difference is zero or negative and is
    /// raised to 1.
    /// </summary>
    void AddCountdown(Session session, DataObject settings)
    {
        (settings["ca"], settings["ckss"]) = (1, Math.Max(1, Current.DrawAt - Now.ToUnixTimeSeconds()));
        if (session.Member is { } member)
            WithTicketCounts(member, settings);
    }

    // A won ticket counts until it is claimed, so that the badge leads a winner to it.
    DataObject WithTicketCounts(Member member, DataObject reply)
    {
        reply["cbst"] = Db.One<int>(
            "SELECT count(*) FROM tickets WHERE member_id = @Id AND (lottery_id >= @current OR prize > 0 AND NOT is_claimed)",
            new { member.Id, current = Current.Id }
        );
        reply["cbsy"] = (int)member.Values.Number(NewTickets);
        return reply;
    }

    /// <summary>
    /// With HandsForTicket at 50, a ticket comes as the member's count reaches 50, 100 and so on.
    /// Max keeps a setting of 0 from dividing by zero; it then gives a ticket for every hand.
    /// </summary>
    void CountHand(HandFinished hand)
    {
        foreach (var member in hand.Players.Select(player => player.Member).Where(member => !member.IsComputer))
            if (member.Values.Add("lottery.hands", 1) % Math.Max(1, Rules.HandsForTicket) == 0)
                GiveTickets(member, 1, "hands");
    }

    /// <summary>
    /// The SELECT finds the open lottery, so a ticket is added to each row in state 1. There must
    /// be no more than one, or a single call would enter several lotteries.
    /// </summary>
    void Enter(Member member, string source) =>
        Db.Execute(
            "INSERT INTO tickets (lottery_id, member_id, earned_at, source) SELECT id, @Id, @now, @source FROM lotteries WHERE state = 1",
            new
            {
                member.Id,
                now = Now.ToUnixTimeSeconds(),
                source,
            }
        );

    /// <summary>
    /// Rounds up to the next multiple of the interval, strictly after now: with 60 minutes, second
    /// 7300 gives 7300 / 3600 + 1 = 3, so 10800. Draws missed during a long stop are therefore not
    /// made up for.
    /// </summary>
    void OpenNext()
    {
        var interval = 60L * Math.Max(1, Rules.MinutesBetweenDraws);
        Db.Execute(
            "INSERT INTO lotteries VALUES (NULL, @at, 1)",
            new { at = (Now.ToUnixTimeSeconds() / interval + 1) * interval }
        );
    }

    /// <summary>
    /// Current is read again when the timer fires, so that Hold gets the state of that moment.
    /// </summary>
    void AwaitDraw() => Timers.At(DateTimeOffset.FromUnixTimeSeconds(Current.DrawAt), () => Timers.Run(Hold(Current)));

    IEnumerable<double> Hold(Draw draw)
    {
        if (draw.State == DrawState.Coming)
            CloseEntries(draw);
        // count(place) skips tickets without a place, so it tells how many winners an interrupted
        // draw already has. With three drawn, places 0 to 2 are taken and the loop goes on at 3.
        var drawn = Db.One<int>("SELECT count(place) FROM tickets WHERE lottery_id = @Id", draw);
        for (var place = drawn; place < Prize.InOrderOfDraw.Count; place++)
        {
            yield return SecondsBetweenWinners;
            DrawWinner(draw, place);
        }
        // Ending the draw makes Current move on to the next lottery, which the call to AwaitDraw
        // below depends on. Computers' losing tickets are then dropped, while their winning ones
        // stay for the list of winners.
        Db.Execute("UPDATE lotteries SET state = 3 WHERE id = @Id", draw);
        Db.Execute(
            "DELETE FROM tickets WHERE lottery_id = @Id AND place IS NULL AND member_id IN (SELECT id FROM members WHERE is_computer)",
            draw
        );
        AwaitDraw();
    }

    /// <summary>
    /// The order matters: Enter reaches only an open lottery, so the computers enter before it
    /// closes, and the next opens after that, so that two are never open at once. GetItems may pick
    /// the same computer repeatedly.
    /// </summary>
    void CloseEntries(Draw draw)
    {
        foreach (var computer in Random.GetItems([.. Members.Computers], ComputerTickets))
            Enter(computer, "hands");
        Db.Execute("UPDATE lotteries SET state = 2 WHERE id = @Id", draw);
        OpenNext();
    }

    /// <summary>
    /// Each ticket without a place has the same chance, so more tickets mean better odds, and none
    /// wins twice. The drum must not be empty, which the computers' tickets help to ensure.
    /// </summary>
    void DrawWinner(Draw draw, int place)
    {
        var inDrum = Db.Query<long>(
            "SELECT id FROM tickets WHERE lottery_id = @Id AND place IS NULL ORDER BY id",
            draw
        );
        var prize = Prize.InOrderOfDraw[place];
        var ticket = Db.One<Ticket>(
            "UPDATE tickets SET prize = @Chips, place = @place WHERE id = @id RETURNING *",
            new
            {
                prize.Chips,
                place,
                id = inDrum[Random.Next(inDrum.Count)],
            }
        )!;
        Announce(Members[ticket.MemberId], ticket, prize);
    }

    void Announce(Member winner, Ticket ticket, Prize prize)
    {
        var record = PackedUserRecord.Pack(
            winner,
            prize.Chips,
            ticket.Number,
            "",
            winner.Verified,
            prize.Colour,
            prize.IsBig
        );
        // Sessions without a member are passed over. The packed record is shared, but the message
        // is made in each receiver's own language.
        foreach (var member in Sessions.All.Select(session => session.Member).OfType<Member>())
            member.Send(
                "lottery_winner_ticket",
                new()
                {
                    ["user_info"] = record,
                    ["lt"] = NoticeSeconds,
                    ["message"] = member.Text(
                        "lottery.winner",
                        ("name", winner.Name),
                        ("chips", ChipText.Short(prize.Chips))
                    ),
                }
            );
    }
}
