-- Times are seconds since 1970, UTC.
CREATE TABLE members (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    public_id TEXT NOT NULL UNIQUE,
    buddy_name TEXT NOT NULL UNIQUE,
    referral_code TEXT NOT NULL UNIQUE,
    name TEXT NOT NULL,
    is_computer INTEGER NOT NULL DEFAULT 0,
    gender INTEGER NOT NULL DEFAULT 1,
    avatar TEXT NOT NULL DEFAULT '',
    photo TEXT NOT NULL DEFAULT '',
    social_id TEXT NOT NULL DEFAULT '',
    hides_social_picture INTEGER NOT NULL DEFAULT 0,
    photo_banned INTEGER NOT NULL DEFAULT 0,
    flag INTEGER NOT NULL DEFAULT 238,
    language TEXT NOT NULL DEFAULT 'en',
    chips INTEGER NOT NULL DEFAULT 0 CHECK (chips >= 0 AND typeof(chips) = 'integer'),
    experience INTEGER NOT NULL DEFAULT 0,
    vip_level INTEGER NOT NULL DEFAULT 0,
    vip_until INTEGER NOT NULL DEFAULT 0,
    verified INTEGER NOT NULL DEFAULT 0,
    authority TEXT NOT NULL DEFAULT '',
    private_rooms INTEGER NOT NULL DEFAULT 0,
    has_claimed INTEGER NOT NULL DEFAULT 0,
    owes_phone_check INTEGER NOT NULL DEFAULT 0,
    delete_at INTEGER,
    banned_until INTEGER NOT NULL DEFAULT 0,
    ban_reason TEXT NOT NULL DEFAULT '',
    chat_banned_until INTEGER NOT NULL DEFAULT 0,
    hands_played INTEGER NOT NULL DEFAULT 0,
    hands_won INTEGER NOT NULL DEFAULT 0,
    sit_and_gos_played INTEGER NOT NULL DEFAULT 0,
    sit_and_gos_won INTEGER NOT NULL DEFAULT 0,
    jackpots_won INTEGER NOT NULL DEFAULT 0,
    big_jackpots_won INTEGER NOT NULL DEFAULT 0,
    biggest_pot INTEGER NOT NULL DEFAULT 0,
    best_hand TEXT NOT NULL DEFAULT '',
    created_at INTEGER NOT NULL,
    last_seen INTEGER NOT NULL
);

-- A device's id is its secret, so only the hash is kept.
CREATE TABLE devices (
    hash TEXT PRIMARY KEY,
    member_id INTEGER REFERENCES members (id),
    login_type TEXT NOT NULL DEFAULT '',
    ban_reason TEXT
);

CREATE TABLE ledger (
    id INTEGER PRIMARY KEY,
    at INTEGER NOT NULL,
    member_id INTEGER NOT NULL REFERENCES members (id),
    balance_change INTEGER NOT NULL,
    escrow_change INTEGER NOT NULL,
    place TEXT,
    reason TEXT NOT NULL
);

CREATE TABLE escrow (
    member_id INTEGER NOT NULL REFERENCES members (id),
    place TEXT NOT NULL,
    chips INTEGER NOT NULL CHECK (chips >= 0 AND typeof(chips) = 'integer'),
    PRIMARY KEY (member_id, place)
) WITHOUT ROWID;

-- The owner is a member's id, or 0 for the server.
CREATE TABLE stored_values (
    owner INTEGER NOT NULL,
    key TEXT NOT NULL,
    value TEXT NOT NULL,
    PRIMARY KEY (owner, key)
) WITHOUT ROWID;

-- One row for each direction.
CREATE TABLE buddies (
    member_id INTEGER NOT NULL REFERENCES members (id),
    buddy_id INTEGER NOT NULL REFERENCES members (id),
    PRIMARY KEY (member_id, buddy_id)
) WITHOUT ROWID;

CREATE TABLE blocks (
    member_id INTEGER NOT NULL REFERENCES members (id),
    blocked_id INTEGER NOT NULL REFERENCES members (id),
    PRIMARY KEY (member_id, blocked_id)
) WITHOUT ROWID;

CREATE TABLE photos (name TEXT PRIMARY KEY, png BLOB NOT NULL);
