using VelvetAce.Rules.Slots;

namespace VelvetAce.Server.Slots;

/// <summary>The themed machines' bonus wheel: one turn for each spin that won it, paid in stakes.</summary>
sealed class BonusWheel : Feature
{
    static IReadOnlyList<int> Multipliers => ThemedMachine.Definition.WheelMultipliers;

    public void Grant(Session session, Member member, SlotStake stake)
    {
        PayIfOwed(session, member);
        session.State<Turn>().Owed = stake;
    }

    protected internal override void Start()
    {
        Handle("spin_wheel_miktar", Answer);
        // The client cannot come back to a wheel, so one that was won and left is turned for the player.
        When<LeftRoom>(left => PayIfOwed(left.Session, left.Member));
    }

    void Answer(Request request)
    {
        var wantsTurn = request.Int("spin") == 1 && SlotCatalogue.HasTheme(request.Text("tema"));
        if (wantsTurn)
            PayIfOwed(request.Session, request.Member);

        // A double click asks twice, and hears the same result.
        if (wantsTurn && request.Session.State<Turn>().Result is var (sector, prize))
            request.Reply(
                new()
                {
                    ["spin"] = 1,
                    ["sectorno"] = sector,
                    ["VerilecekMiktar"] = prize.ToWire(),
                    ["userguncelchip"] = request.Member.Chips.ToWire(),
                }
            );
        else
            request.Reply(new() { ["spin"] = 0, ["sectors"] = Multipliers.Select(WireText.ToWire).ToArray() });
    }

    void PayIfOwed(Session session, Member member)
    {
        var turn = session.State<Turn>();
        if (turn.Owed is not { } stake)
            return;
        var sector = Random.Next(Multipliers.Count);
        var prize = Multipliers[sector] * stake.Chips;
        Ledger.Credit(member, prize, "slot wheel");
        (turn.Owed, turn.Result) = (null, (sector, prize));
    }

    sealed class Turn
    {
        public SlotStake? Owed { get; set; }
        public (int Sector, long Prize)? Result { get; set; }
    }
}
