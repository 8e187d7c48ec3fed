using VelvetAce.Rules.Slots;

namespace VelvetAce.Server.Slots;

/// <summary>
/// Decides and pays the spins of the themed machines. A reply carries only the stops, from which the client finds
/// the same wins; it has no way to refuse, so a spin that is not accepted shows a losing window and costs nothing.
/// </summary>
sealed class ThemedSpins : Feature
{
    const int ReelSeconds = 4;

    static readonly SlotMachine Machine = ThemedMachine.Definition;
    static readonly WinSearch Search = new(Machine);
    static readonly int[] LosingStops = Search.FirstStops((wins, jackpot) => !wins.Any && !jackpot);

    /// <summary>Stops that the next spins take in place of random ones, for tests and the gallery.</summary>
    public Queue<int[]> FixedStops { get; } = [];

    protected internal override void Start()
    {
        // A spin writes its bet, its win and the jackpot: it costs the core about as much as two room lists.
        Handle("spinslot", Spin, weight: 16);
        When<EnteredRoom>(entered => entered.Session.State<FreeSpins>().Left = 0);
        When<LeftRoom>(left => left.Session.State<FreeSpins>().Left = 0);
    }

    void Spin(Request request)
    {
        var (member, free) = (request.Member, request.Session.State<FreeSpins>());
        if (ReadBet(request) is not { } bet)
            Refuse(request);
        else if (free.Left > 0)
        {
            free.Left--;
            Play(request, free.Bet!, cost: 0);
        }
        else if (Ledger.TryDebit(member, bet.Cost, "slot bet"))
            Play(request, bet, bet.Cost);
        else
            Refuse(request);
    }

    static Bet? ReadBet(Request request) =>
        request.Data["multiplier"] is int multiplier and >= 1 and <= ThemedMachine.MaxMultiplier
        && request.Data["tema"] is string theme
        && SlotCatalogue.HasTheme(theme)
        && SlotStakes.All.FirstOrDefault(stake => stake.Chips.ToWire().Equals(request.Data["blind"])) is { } stake
            ? new(stake, multiplier)
            : null;

    void Play(Request request, Bet bet, long cost)
    {
        var (member, afterBet) = (request.Member, request.Member.Chips);
        var stops = FixedStops.TryDequeue(out var given)
            ? given
            : [.. Machine.Reels.Select(reel => Random.Next(reel.Length))];
        var window = Machine.Window(stops);
        var wins = Search.Search(window);
        var jackpot = Get<SlotStakes>().SettleJackpot(bet.Stake, cost, Search.HoldsJackpot(window));

        Pay(member, wins.Units * Machine.LineUnit(bet.Stake.Chips, bet.Multiplier), "slot win");
        Pay(member, jackpot, "slot jackpot");
        var free = request.Session.State<FreeSpins>();
        (free.Left, free.Bet) = (free.Left + wins.FreeSpins, bet);
        if (wins.OpensWheel)
            Get<BonusWheel>().Grant(request.Session, member, bet.Stake);

        Answer(request, stops, wins, jackpot, afterBet);
        if (jackpot > 0)
            Sessions.AnnounceSlotJackpot(member, jackpot, ReelSeconds);
    }

    void Pay(Member member, long amount, string reason)
    {
        if (amount > 0)
            Ledger.Credit(member, amount, reason);
    }

    static void Refuse(Request request) => Answer(request, LosingStops, SpinWins.None, 0, request.Member.Chips);

    static void Answer(Request request, int[] stops, SpinWins wins, long jackpot, long afterBet)
    {
        var reply = new DataObject
        {
            ["freespin"] = wins.FreeSpins,
            ["kazanilanid"] = wins.Lines.Select(win => win.Line + 1).ToArray(),
            ["jackpot"] = jackpot.ToWire(),
            ["userguncelchip"] = request.Member.Chips.ToWire(),
            ["userdusmuschip"] = afterBet.ToWire(),
        };
        foreach (var (reel, stop) in stops.Index())
            reply[$"k{reel + 1}"] = stop;
        request.Reply(reply);
    }

    sealed record Bet(SlotStake Stake, int Multiplier)
    {
        public long Cost => Stake.Chips * Multiplier;
    }

    /// <summary>They are played at the bet that won them, and are lost on leaving, as the client forgets them then.</summary>
    sealed class FreeSpins
    {
        public int Left { get; set; }
        public Bet? Bet { get; set; }
    }
}
