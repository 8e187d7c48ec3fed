-- The subject is a device's hash for a guest, and otherwise the sign-in provider's id.
CREATE TABLE identities (
    kind TEXT NOT NULL,
    subject TEXT NOT NULL,
    member_id INTEGER NOT NULL REFERENCES members (id),
    PRIMARY KEY (kind, subject)
) WITHOUT ROWID;

CREATE TABLE email_accounts (
    member_id INTEGER PRIMARY KEY REFERENCES members (id),
    email TEXT NOT NULL UNIQUE,
    password_hash TEXT NOT NULL,
    signup_device TEXT NOT NULL,
    phone TEXT UNIQUE
);

-- The devices on which a social account has logged in with a valid token.
CREATE TABLE social_devices (
    device TEXT NOT NULL,
    member_id INTEGER NOT NULL REFERENCES members (id),
    PRIMARY KEY (device, member_id)
) WITHOUT ROWID;

CREATE TABLE erased_members (member_id INTEGER PRIMARY KEY REFERENCES members (id));
