-- Clients show member 1 as the house, so the players of a new database are numbered from 2.
INSERT INTO sqlite_sequence SELECT 'members', 1 WHERE NOT EXISTS (SELECT 1 FROM sqlite_sequence WHERE name = 'members');
