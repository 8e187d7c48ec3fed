-- Each side clears its own copy of a conversation; a message that neither keeps is deleted.
CREATE TABLE private_messages (
    id INTEGER PRIMARY KEY,
    sender_id INTEGER NOT NULL REFERENCES members (id),
    receiver_id INTEGER NOT NULL REFERENCES members (id),
    text TEXT NOT NULL,
    sent_at INTEGER NOT NULL,
    is_read INTEGER NOT NULL DEFAULT 0,
    sender_keeps INTEGER NOT NULL DEFAULT 1,
    receiver_keeps INTEGER NOT NULL DEFAULT 1
);
CREATE INDEX private_messages_by_pair ON private_messages (receiver_id, sender_id);

CREATE TABLE player_reports (
    id INTEGER PRIMARY KEY,
    reporter_id INTEGER NOT NULL REFERENCES members (id),
    reported_id INTEGER NOT NULL REFERENCES members (id),
    reasons TEXT NOT NULL,
    description TEXT NOT NULL,
    made_at INTEGER NOT NULL
);
CREATE INDEX player_reports_by_reporter ON player_reports (reporter_id, made_at);
