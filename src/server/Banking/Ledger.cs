namespace VelvetAce.Server.Banking;

/// <summary>
/// The only way that chips move. Each movement leaves a row, so balances plus escrow always equal
/// the ledger's sum. Chips at a table are in escrow under the table's name, the "place".
/// </summary>
sealed class Ledger(Database db, TimeProvider time)
{
    public void Credit(Member member, long amount, string reason)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Move(member.Id, amount, 0, null, reason);
    }

    /// <summary>False, with nothing moved, when the amount is negative or more than the balance.</summary>
    public bool TryDebit(Member member, long amount, string reason) =>
        IfAffordable(member, amount, () => Move(member.Id, -amount, 0, null, reason));

    public bool TryTransfer(Member from, Member to, long amount, string reason) => IfAffordable(from, amount, () =>
        {
            Move(from.Id, -amount, 0, null, reason);
            Move(to.Id, amount, 0, null, reason);
        });

    /// <summary>Moves chips from the balance into escrow: a buy-in, a re-buy or an entry fee.</summary>
    public bool TryHold(Member member, string place, long amount) =>
        IfAffordable(member, amount, () => Move(member.Id, -amount, amount, place, "hold"));

    public long Held(Member member, string place) =>
        db.One<long>("SELECT chips FROM escrow WHERE member_id = @Id AND place = @place", new { member.Id, place });

    /// <summary>Returns escrow to the balance, all of it unless an amount is given, and says how much.</summary>
    public long Release(Member member, string place, long? amount = null)
    {
        var released = amount ?? Held(member, place);
        ArgumentOutOfRangeException.ThrowIfNegative(released);
        Move(member.Id, released, -released, place, "release");
        return released;
    }

    /// <summary>
    /// Books a hand's outcome on the escrow: each player's winnings less their bets. What the changes
    /// do not add up to is the house's rake or prize. Taking more than is held undoes all of it.
    /// </summary>
    public void Settle(string place, IEnumerable<(Member Member, long Change)> changes, string reason) =>
        db.Atomically(() =>
        {
            foreach (var (member, change) in changes.OrderByDescending(entry => entry.Change))
                Move(member.Id, 0, change, place, reason);
        });

    /// <summary>Whether every member's balance and escrow equal the sums of their rows.</summary>
    public bool AddsUp() =>
        db.One<bool>(
            """
            SELECT NOT EXISTS (
                SELECT 1 FROM (
                    SELECT member_id, balance_change AS balance, escrow_change AS held FROM ledger
                    UNION ALL SELECT id, -chips, 0 FROM members
                    UNION ALL SELECT member_id, 0, -chips FROM escrow)
                GROUP BY member_id HAVING sum(balance) <> 0 OR sum(held) <> 0)
            """
        );

    /// <summary>No table outlives the process, so a start voids whatever was in play.</summary>
    internal void ReturnAllEscrow()
    {
        foreach (
            var (member, place, chips) in db.Query<(int, string, long)>("SELECT member_id, place, chips FROM escrow")
        )
            Move(member, chips, -chips, place, "returned at start");
        db.Execute("DELETE FROM escrow");
    }

    bool IfAffordable(Member member, long amount, Action move)
    {
        if (amount < 0 || amount > member.Chips)
            return false;
        db.Atomically(move);
        return true;
    }

    void Move(int member, long balance, long held, string? place, string reason)
    {
        if (balance == 0 && held == 0)
            return;
        var values = new
        {
            member,
            balance,
            held,
            place,
            reason,
            at = time.GetUtcNow().ToUnixTimeSeconds(),
        };
        db.Atomically(() =>
            db.Execute(
                """
                UPDATE members SET chips = chips + @balance WHERE id = @member;
                INSERT OR IGNORE INTO escrow SELECT @member, @place, 0 WHERE @place IS NOT NULL;
                UPDATE escrow SET chips = chips + @held WHERE member_id = @member AND place = @place;
                INSERT INTO ledger VALUES (NULL, @at, @member, @balance, @held, @place, @reason);
                """,
                values
            )
        );
    }
}
