-- The devices that have proved an e-mail account's password. A stranger's guesses do not slow them down.
CREATE TABLE known_devices (
    member_id INTEGER NOT NULL REFERENCES members (id),
    device TEXT NOT NULL,
    PRIMARY KEY (member_id, device)
) WITHOUT ROWID;
