-- Members looked up by what strangers may ask for, or by what every login checks, without reading all of them.
CREATE INDEX members_by_social_id ON members (social_id);
CREATE INDEX members_by_deletion ON members (delete_at) WHERE delete_at IS NOT NULL;
