-- Receipts that have been credited. A row outlives its member, so that no receipt pays twice.
CREATE TABLE purchases (
    receipt TEXT PRIMARY KEY,
    member_id INTEGER NOT NULL,
    product TEXT NOT NULL,
    bought_at INTEGER NOT NULL
);
