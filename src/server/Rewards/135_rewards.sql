-- What waits to be claimed. A hand reward's target is the hand's level, a level reward's the level.
CREATE TABLE rewards (
    id INTEGER PRIMARY KEY,
    member_id INTEGER NOT NULL REFERENCES members (id),
    kind TEXT NOT NULL,
    target INTEGER NOT NULL,
    big_blind INTEGER NOT NULL,
    chips INTEGER NOT NULL,
    is_claimed INTEGER NOT NULL
);
CREATE INDEX rewards_by_member ON rewards (member_id, is_claimed);

CREATE TABLE referrals (
    member_id INTEGER PRIMARY KEY REFERENCES members (id),
    referrer_id INTEGER NOT NULL REFERENCES members (id),
    device TEXT NOT NULL UNIQUE
);

CREATE TABLE code_uses (
    code TEXT NOT NULL,
    member_id INTEGER NOT NULL REFERENCES members (id),
    PRIMARY KEY (code, member_id)
);
