-- State 1 is still to come, 2 is being drawn and 3 has ended.
CREATE TABLE lotteries (
    id INTEGER PRIMARY KEY,
    draw_at INTEGER NOT NULL,
    state INTEGER NOT NULL
);

-- A drawn ticket has a prize, and its place in the order of the draw.
CREATE TABLE tickets (
    id INTEGER PRIMARY KEY,
    lottery_id INTEGER NOT NULL REFERENCES lotteries (id),
    member_id INTEGER NOT NULL REFERENCES members (id),
    earned_at INTEGER NOT NULL,
    source TEXT NOT NULL,
    prize INTEGER NOT NULL DEFAULT 0,
    place INTEGER,
    is_claimed INTEGER NOT NULL DEFAULT 0
);
CREATE INDEX tickets_by_member ON tickets (member_id, lottery_id);
CREATE INDEX tickets_by_lottery ON tickets (lottery_id, place);
