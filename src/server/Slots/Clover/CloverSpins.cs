/*
 * Runs the clover machine from request to payout. SpinSoon may hold a request back for a moment;
 * Spin then either shows the next queued respin or takes a bet and has PlayRound deal a whole
 * round. Plain wins and jackpots are credited at once, but star and link winnings are stored as
 * debts in the member's values, and PayOwed clears them when they are shown. The session's Visit
 * holds only what is needed for showing, so Settle can drop it and pay the debts whenever the
 * player leaves, returns or logs in.
 */
using VelvetAce.Rules.Slots.Clover;

namespace VelvetAce.Server.Slots.Clover;

/// <summary>
/// Plays the clover machine. A paid spin decides its star pick or link feature at once, and what those will pay is
/// stored with the member until they have been shown, so that neither leaving nor a crash loses it.
/// </summary>
sealed class CloverSpins : Feature
{
    /// <summary>
    /// The command that replies to a spin go out under, which differs from the one that asks for
    /// it.
    /// </summary>
    const string Answer = "cloverspinslot";
    const string OwedStar = "clover.owed_star";
    const string OwedLink = "clover.owed_link";
    const int ReelSeconds = 6;

    // Auto mode asks again at once, and the answer wipes the win off the screen.
    const double SecondsAfterWin = 1;

    // The longest that the client's reels turn, without a tease and with one.
    const double PlainSpinSeconds = 3.3;
    const double TeasedSpinSeconds = 12.2;

    /// <summary>
    /// Made on first use, because an initializer cannot read the instance's Random.
    /// </summary>
    public CloverDealer Dealer => field ??= new(Random);

    protected internal override void Start()
    {
        // As a themed machine's spin, it writes its bet and its win.
        Handle("spinslotclover", SpinSoon, weight: 16);
        Handle("selectastarclover", PickStar);
        When<MemberLeft>(left => Settle(left.Session, left.Member));
        When<MemberLoggedIn>(back => Settle(back.Session, back.Member));
        // The client leaves the machine unannounced: these are the first words of the lobby and of a new visit.
        When<CommandArriving>(arriving =>
        {
            if (arriving.Request is { Command: "version_control" or "reelsallsymbols", Session.Member: { } member })
                Settle(arriving.Request.Session, member);
        });
    }

    void SpinSoon(Request request)
    {
        // WinSeenBy is cleared once read, so a win delays one request only. After a plain win at 0
        // seconds it stands at 4.3: a request at 3.8 waits 0.5 seconds, one at 2 waits the full 1,
        // and one at 5 goes straight through.
        var visit = request.Session.State<Visit>();
        var wait = Math.Min(SecondsAfterWin, (visit.WinSeenBy - Now)?.TotalSeconds ?? 0);
        visit.WinSeenBy = null;
        if (wait > 0)
        {
            visit.LateSpin?.Dispose();
            visit.LateSpin = Timers.After(wait, () => Spin(request, visit));
        }
        else
            Spin(request, visit);
    }

    void Spin(Request request, Visit visit)
    {
        // A star that was never picked is paid now, before the new round can owe another, and its
        // chips can already cover the next bet.
        PayOwed(request.Member, OwedStar);
        visit.StarMultiplier = 0;
        // Respins belong to a bet already paid, so they come first and neither read the request's
        // stake nor debit anything.
        if (visit.Respins.TryDequeue(out var respin))
            Respin(request, visit, respin);
        else if (
            request.Data["multiplier"] is int multiplier and >= 1 and <= CloverMachine.MaxBetMultiplier
            && CloverStakes.All.FirstOrDefault(stake => stake.Chips.ToWire().Equals(request.Data["blind"])) is { } stake
            && Ledger.TryDebit(request.Member, stake.Chips * multiplier, "clover bet")
        )
            PlayRound(request, visit, stake, multiplier);
        else
            request.Reply(Answer, new() { ["notenoughmoney"] = 1 });
    }

    void PlayRound(Request request, Visit visit, CloverStake stake, int multiplier)
    {
        var (member, bet, round) = (request.Member, stake.Chips * multiplier, Dealer.Deal(multiplier));
        var win = round.Spin.Window.Payout(bet);
        // Called for every paid round, as the bet feeds the pools even when no jackpot was won;
        // the result is then 0.
        var jackpot = Get<CloverStakes>().SettleJackpots(stake, bet, round.Jackpot);
        Pay(member, win, "clover win");
        Pay(member, jackpot, "clover jackpot");
        // Owed rather than paid, since the player has yet to see it. A bet of 50,000 with a star
        // multiplier of 3 leaves a debt of 150,000.
        Owe(member, OwedStar, bet * round.StarMultiplier);
        Owe(member, OwedLink, round.LinkPayout(stake.Chips, multiplier));
        (visit.Multiplier, visit.StarMultiplier, visit.Doubled) = (multiplier, round.StarMultiplier, round.Doubled);
        visit.Respins = new(round.Respins);
        // Only a plain win needs protecting from the next answer; rounds with a star, respins or a
        // jackpot set no time. A teased window gives 13.2 seconds, another 4.3.
        if (win > 0 && round is { StarMultiplier: 0, Respins: [], Jackpot: null })
            visit.WinSeenBy = Now.AddSeconds(
                SecondsAfterWin + (round.Spin.Window.Teases ? TeasedSpinSeconds : PlainSpinSeconds)
            );

        // Described after the payments, so the balance sent includes the win and the jackpot but
        // not what is still owed.
        var reply = Describe(round.Spin, multiplier, member);
        (reply["bonus"], reply["vibrate"]) = (round.StarMultiplier > 0 ? 1 : 0, round.Vibrates ? 1 : 0);
        if (round.Jackpot is { } tier)
            (reply[tier.Name], reply["jackpotamount"]) = (1, jackpot.ToWire());
        request.Reply(Answer, reply);
        if (jackpot > 0)
            Sessions.AnnounceSlotJackpot(member, jackpot, ReelSeconds);
    }

    void Respin(Request request, Visit visit, CloverSpin respin)
    {
        // The link debt is paid with the last respin and before Describe, so the balance rises
        // only when the feature ends.
        var isLast = respin.RespinsLeft == 0;
        if (isLast)
            PayOwed(request.Member, OwedLink);
        var reply = Describe(respin, visit.Multiplier, request.Member);
        reply["cloveractive"] = 1;
        (reply["cloverbitti"], reply["cloverdouble"]) = (isLast ? 1 : 0, isLast && visit.Doubled ? 1 : 0);
        request.Reply(Answer, reply);
    }

    static DataObject Describe(CloverSpin spin, int multiplier, Member member)
    {
        var reply = new DataObject
        {
            ["multiplier"] = multiplier,
            ["bonus"] = 0,
            ["clover"] = spin.Tiles.Count,
            ["cloveractive"] = 0,
            ["cloverbitti"] = 0,
            ["cloverdouble"] = 0,
            ["vibrate"] = 0,
            ["freespincount"] = spin.RespinsLeft,
            ["userguncelchip"] = member.Chips.ToWire(),
        };
        foreach (var (reel, stop) in spin.Window.Stops.Index())
            reply[$"k{reel + 1}"] = stop;
        // Tiles without a multiple are counted in "clover" above but get no entry of their own.
        foreach (var (cell, tile) in spin.Tiles.Where(entry => entry.Value.Multiple > 0))
            reply["k" + cell.Name] = tile.Multiple;
        return reply;
    }

    void PickStar(Request request)
    {
        var visit = request.Session.State<Visit>();
        // A multiplier of 0 means that no pick is open, so a stray or repeated click gets no
        // reply. The reel chosen is only echoed: the prize was fixed when the round was dealt.
        if (visit.StarMultiplier == 0 || request.Data["k"] is not int reel || !CloverMachine.StarReels.Contains(reel))
            return;
        PayOwed(request.Member, OwedStar);
        request.Reply(
            "bonusstar",
            new()
            {
                ["selected"] = reel,
                ["starmultiplier"] = visit.StarMultiplier,
                ["userguncelchip"] = request.Member.Chips.ToWire(),
            }
        );
        visit.StarMultiplier = 0;
    }

    /// <summary>
    /// Can run repeatedly, since a paid debt is 0. Disposing the late spin keeps it from placing a
    /// bet after the player has left, and emptying the queue makes the next visit start with a paid
    /// spin.
    /// </summary>
    void Settle(Session session, Member member)
    {
        PayOwed(member, OwedStar);
        PayOwed(member, OwedLink);
        var visit = session.State<Visit>();
        visit.LateSpin?.Dispose();
        (visit.StarMultiplier, visit.WinSeenBy, visit.Respins) = (0, null, []);
    }

    static void Owe(Member member, string debt, long amount)
    {
        if (amount > 0)
            member.Values.Add(debt, amount);
    }

    void PayOwed(Member member, string debt)
    {
        // Goes on only with an amount above 0. The debt is then set to 0 along with the credit, so
        // a second call pays nothing.
        if (member.Values.Number(debt) is not (> 0 and var amount))
            return;
        member.Values.Set(debt, 0);
        Ledger.Credit(member, amount, debt == OwedStar ? "clover star" : "clover link");
    }

    void Pay(Member member, long amount, string reason)
    {
        if (amount > 0)
            Ledger.Credit(member, amount, reason);
    }

    /// <summary>What is still to be shown of the last paid spin.</summary>
    sealed class Visit
    {
        /// <summary>
        /// Kept for the respins, whose replies repeat the multiplier of the bet that won them.
        /// </summary>
        public int Multiplier { get; set; }
        public int StarMultiplier { get; set; }
        public Queue<CloverSpin> Respins { get; set; } = [];
        public bool Doubled { get; set; }

        /// <summary>When its win will have been on the screen long enough; a spin asked for later need not wait.</summary>
        public DateTimeOffset? WinSeenBy { get; set; }
        public IDisposable? LateSpin { get; set; }
    }
}
