CREATE TABLE friend_requests (
    sender_id INTEGER NOT NULL REFERENCES members (id),
    receiver_id INTEGER NOT NULL REFERENCES members (id),
    UNIQUE (receiver_id, sender_id)
);

CREATE TABLE chip_transfers (
    id INTEGER PRIMARY KEY,
    sender_id INTEGER NOT NULL REFERENCES members (id),
    receiver_id INTEGER NOT NULL REFERENCES members (id),
    chips INTEGER NOT NULL,
    sent_at INTEGER NOT NULL
);
CREATE INDEX chip_transfers_by_sender ON chip_transfers (sender_id, sent_at);
CREATE INDEX chip_transfers_by_receiver ON chip_transfers (receiver_id, sent_at);

-- A day is counted from 1970, in UTC.
CREATE TABLE daily_gifts (
    sender_id INTEGER NOT NULL REFERENCES members (id),
    receiver_id INTEGER NOT NULL REFERENCES members (id),
    day INTEGER NOT NULL,
    is_collected INTEGER NOT NULL DEFAULT 0,
    PRIMARY KEY (receiver_id, sender_id, day)
);
