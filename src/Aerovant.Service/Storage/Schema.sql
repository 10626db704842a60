-- Times are seconds since 1970, UTC.

CREATE TABLE IF NOT EXISTS accounts (
    Id INTEGER PRIMARY KEY AUTOINCREMENT,
    Name TEXT NOT NULL UNIQUE COLLATE NOCASE,
    Email TEXT NOT NULL COLLATE NOCASE,
    PasswordHash TEXT NOT NULL,
    RecoveryHash TEXT,
    RecoveryIssued INTEGER NOT NULL DEFAULT 0,
    Rank INTEGER NOT NULL DEFAULT 1,
    Points INTEGER NOT NULL DEFAULT 0,
    Savings INTEGER NOT NULL CHECK (Savings >= 0),
    Kills INTEGER NOT NULL DEFAULT 0,
    Deaths INTEGER NOT NULL DEFAULT 0,
    TeamKills INTEGER NOT NULL DEFAULT 0,
    Hangars INTEGER NOT NULL DEFAULT 0,
    Wins INTEGER NOT NULL DEFAULT 0,
    Losses INTEGER NOT NULL DEFAULT 0,
    MaxMission INTEGER NOT NULL DEFAULT 0,
    LastSeen INTEGER NOT NULL,
    NameChanged INTEGER NOT NULL DEFAULT 0,
    EmailChanged INTEGER NOT NULL DEFAULT 0,
    SocialId TEXT NOT NULL DEFAULT '0',
    PlatformId TEXT NOT NULL DEFAULT '0',
    FullName TEXT NOT NULL DEFAULT '',
    SquadronId INTEGER NOT NULL DEFAULT -1,
    SquadronRank INTEGER NOT NULL DEFAULT 0,
    Donated INTEGER NOT NULL DEFAULT 0,
    Vault INTEGER NOT NULL DEFAULT 0,
    RewardedWeek INTEGER NOT NULL DEFAULT 0
);
CREATE INDEX IF NOT EXISTS accounts_by_email ON accounts (Email);
CREATE INDEX IF NOT EXISTS accounts_by_squadron ON accounts (SquadronId);
CREATE INDEX IF NOT EXISTS accounts_by_standing ON accounts (Rank, Points);

CREATE TABLE IF NOT EXISTS backend_accounts (
    UserId INTEGER PRIMARY KEY REFERENCES accounts,
    Id TEXT NOT NULL,
    UserName TEXT NOT NULL DEFAULT '',
    Email TEXT NOT NULL DEFAULT '',
    ContactEmail TEXT NOT NULL DEFAULT '',
    DisplayName TEXT NOT NULL DEFAULT '',
    Language TEXT NOT NULL DEFAULT ''
);

CREATE TABLE IF NOT EXISTS push_tokens (
    UserId INTEGER NOT NULL REFERENCES accounts, Device TEXT NOT NULL, Token TEXT NOT NULL,
    PRIMARY KEY (UserId, Device)
);

CREATE TABLE IF NOT EXISTS social_friends (
    UserId INTEGER NOT NULL REFERENCES accounts, SocialId TEXT NOT NULL,
    PRIMARY KEY (UserId, SocialId)
);

CREATE TABLE IF NOT EXISTS purchases (
    UserId INTEGER NOT NULL REFERENCES accounts, Kind TEXT NOT NULL, ItemId INTEGER NOT NULL,
    PRIMARY KEY (UserId, Kind, ItemId)
);

CREATE TABLE IF NOT EXISTS upgrades (
    UserId INTEGER NOT NULL REFERENCES accounts, Kind TEXT NOT NULL, ItemId INTEGER NOT NULL,
    Characteristic TEXT NOT NULL, Level INTEGER NOT NULL,
    PRIMARY KEY (UserId, Kind, ItemId, Characteristic)
);

CREATE TABLE IF NOT EXISTS achievements (
    UserId INTEGER NOT NULL REFERENCES accounts, Id INTEGER NOT NULL,
    Counter INTEGER NOT NULL, Claimed INTEGER NOT NULL DEFAULT 0,
    PRIMARY KEY (UserId, Id)
);

-- Only hands out room ids, so that none comes twice even after a restart.
CREATE TABLE IF NOT EXISTS rooms (Id INTEGER PRIMARY KEY AUTOINCREMENT, Mode INTEGER NOT NULL, Opened INTEGER NOT NULL);

-- A request is one row, from the asker. An accepted friendship is two.
CREATE TABLE IF NOT EXISTS friends (
    UserId INTEGER NOT NULL REFERENCES accounts, OtherId INTEGER NOT NULL REFERENCES accounts, Accepted INTEGER NOT NULL,
    PRIMARY KEY (UserId, OtherId)
);

CREATE TABLE IF NOT EXISTS ignores (
    UserId INTEGER NOT NULL REFERENCES accounts, OtherId INTEGER NOT NULL REFERENCES accounts,
    PRIMARY KEY (UserId, OtherId)
);

CREATE TABLE IF NOT EXISTS squadrons (
    Id INTEGER PRIMARY KEY AUTOINCREMENT,
    Name TEXT NOT NULL UNIQUE COLLATE NOCASE,
    Tag TEXT NOT NULL,
    Description TEXT NOT NULL,
    MinRank INTEGER NOT NULL,
    IsOpen INTEGER NOT NULL,
    Logo TEXT
);

CREATE TABLE IF NOT EXISTS squadron_weeks (
    SquadronId INTEGER NOT NULL REFERENCES squadrons ON DELETE CASCADE, Week INTEGER NOT NULL, Points INTEGER NOT NULL,
    PRIMARY KEY (SquadronId, Week)
);

CREATE TABLE IF NOT EXISTS join_requests (
    Id INTEGER PRIMARY KEY AUTOINCREMENT,
    SquadronId INTEGER NOT NULL REFERENCES squadrons ON DELETE CASCADE, UserId INTEGER NOT NULL REFERENCES accounts,
    UNIQUE (SquadronId, UserId)
);

CREATE TABLE IF NOT EXISTS invitations (
    SquadronId INTEGER NOT NULL REFERENCES squadrons ON DELETE CASCADE, UserId INTEGER NOT NULL REFERENCES accounts,
    PRIMARY KEY (SquadronId, UserId)
);

-- Channel is a squadron's id, or -1 for the world. A row with an addressee is for that pilot alone. Tag is the mark
-- that the sending game put on a chat line, the same on every language of it; older lines have none.
CREATE TABLE IF NOT EXISTS messages (
    Id INTEGER PRIMARY KEY AUTOINCREMENT,
    Channel INTEGER NOT NULL, Type INTEGER NOT NULL, UserId INTEGER NOT NULL, Name TEXT NOT NULL,
    Text TEXT NOT NULL, Language TEXT NOT NULL, Addressee INTEGER, Sent INTEGER NOT NULL, Tag TEXT NOT NULL DEFAULT ''
);
CREATE INDEX IF NOT EXISTS messages_by_channel ON messages (Channel, Id);

CREATE TABLE IF NOT EXISTS reports (
    Id INTEGER PRIMARY KEY, UserId INTEGER NOT NULL REFERENCES accounts, ReportedId INTEGER NOT NULL REFERENCES accounts,
    Reason TEXT NOT NULL, Excerpt TEXT NOT NULL, Sent INTEGER NOT NULL
);
CREATE INDEX IF NOT EXISTS reports_by_pair ON reports (UserId, ReportedId, Sent);
