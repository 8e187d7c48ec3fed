-- Kind 0 is a table's jar, 1 the big jackpot and 2 a share of it.
CREATE TABLE jackpot_wins (
    id INTEGER PRIMARY KEY,
    member_id INTEGER NOT NULL REFERENCES members (id),
    kind INTEGER NOT NULL,
    chips INTEGER NOT NULL,
    table_name TEXT NOT NULL,
    big_blind INTEGER NOT NULL,
    won_at INTEGER NOT NULL,
    is_collected INTEGER NOT NULL
);
CREATE INDEX jackpot_wins_by_member ON jackpot_wins (member_id, is_collected);
