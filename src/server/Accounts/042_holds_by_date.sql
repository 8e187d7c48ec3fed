-- Every login erases the accounts whose hold has run out; without this it read every member's row each time.
CREATE INDEX members_by_delete_at ON members (delete_at) WHERE delete_at IS NOT NULL;
