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

    /// <summary>Whether every member's balance, and their escrow at each place, equal the sums of their rows.</summary>
    public bool AddsUp() => Differences().Count == 0;

    /// <summary>
    /// What does not add up, one line for each member's balance or escrow at a place that differs from its rows, so
    /// that a failed check says whose chips went where. Empty when the ledger adds up.
    /// </summary>
    public IReadOnlyList<string> Differences() =>
        [
            .. db.Query<(int Member, string Name, string? Place, long Stored, long Booked)>(
                    """
                    SELECT member_id, coalesce(members.name, ''), place, stored, booked FROM (
                        SELECT member_id, place, sum(stored) AS stored, sum(booked) AS booked FROM (
                            SELECT member_id, NULL AS place, 0 AS stored, balance_change AS booked FROM ledger
                            UNION ALL SELECT member_id, place, 0, escrow_change FROM ledger WHERE place IS NOT NULL
                            UNION ALL SELECT id, NULL, chips, 0 FROM members
                            UNION ALL SELECT member_id, place, chips, 0 FROM escrow)
                        GROUP BY member_id, place HAVING sum(stored) <> sum(booked))
                    LEFT JOIN members ON members.id = member_id
                    ORDER BY member_id, place
                    """
                )
                .Select(Describe),
        ];

    static string Describe((int Member, string Name, string? Place, long Stored, long Booked) row)
    {
        var (gap, more) = (Math.Abs(row.Stored - row.Booked), row.Stored > row.Booked ? "more" : "fewer");
        var what = row.Place is null ? "has a balance of" : $"holds at {row.Place}";
        return FormattableString.Invariant(
            $"Member {row.Member} \"{row.Name}\" {what} {row.Stored:N0} chips, {gap:N0} {more} than the ledger's {row.Booked:N0}."
        );
    }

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
