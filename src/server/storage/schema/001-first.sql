-- Times are UTC text, which sorts by age. Race times are seconds.

CREATE TABLE secrets (name TEXT PRIMARY KEY, value BLOB NOT NULL) STRICT;

CREATE TABLE players (
    id TEXT PRIMARY KEY,
    shortId TEXT NOT NULL UNIQUE,
    tokenHash BLOB,             -- null for house drivers, as whom nobody can sign in
    isHouse INTEGER NOT NULL DEFAULT 0,
    isBanned INTEGER NOT NULL DEFAULT 0,
    name TEXT NOT NULL,
    regionId TEXT,
    groupId TEXT,
    loyaltyNumber TEXT,
    lastOnline TEXT NOT NULL,
    icon TEXT NOT NULL,         -- copied from the profile, as are the trophies, for lists
    trophies INTEGER NOT NULL,
    profileJson TEXT NOT NULL
) STRICT;
CREATE INDEX playersByTrophies ON players (trophies DESC);

CREATE TABLE replies (
    playerId TEXT NOT NULL,
    requestId TEXT NOT NULL,
    route TEXT NOT NULL,
    createdAt TEXT NOT NULL,
    body BLOB NOT NULL,
    PRIMARY KEY (playerId, requestId, route)
) STRICT;

CREATE TABLE inbox (id TEXT PRIMARY KEY, playerId TEXT NOT NULL, itemJson TEXT NOT NULL) STRICT;
CREATE INDEX inboxByPlayer ON inbox (playerId);

CREATE TABLE scannedCodes (playerId TEXT NOT NULL, code TEXT NOT NULL, PRIMARY KEY (playerId, code)) STRICT;

CREATE TABLE prizeClaims (itemId TEXT PRIMARY KEY, playerId TEXT NOT NULL, email TEXT NOT NULL) STRICT;

CREATE TABLE remoteControlSessions (
    playerId TEXT NOT NULL,
    sessionId TEXT NOT NULL,
    batteryId TEXT NOT NULL,
    batteryAddress TEXT NOT NULL,
    secondsDriven REAL NOT NULL,
    PRIMARY KEY (playerId, sessionId)
) STRICT;

CREATE TABLE tracks (
    id TEXT PRIMARY KEY,
    shortId TEXT NOT NULL UNIQUE,
    creatorId TEXT NOT NULL,
    seedKey TEXT UNIQUE,        -- the file's name, for a track that comes with the game
    version INTEGER NOT NULL DEFAULT 0, -- 0 until its first upload is confirmed
    name TEXT NOT NULL DEFAULT '',
    metadataJson TEXT NOT NULL DEFAULT '{}',
    filesJson TEXT NOT NULL DEFAULT '{}',
    createdAt TEXT NOT NULL,
    plays INTEGER NOT NULL DEFAULT 0,
    likes INTEGER NOT NULL DEFAULT 0,
    dislikes INTEGER NOT NULL DEFAULT 0
) STRICT;
CREATE INDEX tracksByCreator ON tracks (creatorId);
CREATE INDEX tracksByAge ON tracks (createdAt);

CREATE VIEW publishedTracks AS
SELECT t.*,
    (t.likes + 1.0) / (t.likes + t.dislikes + 2.0) AS rating, -- one like does not beat ninety in a hundred
    p.shortId AS creatorShortId, p.name AS creatorName, p.icon AS creatorIcon, p.regionId AS creatorRegionId,
    p.trophies AS creatorTrophies, p.lastOnline AS creatorLastOnline
FROM tracks t JOIN players p ON p.id = t.creatorId
WHERE t.version > 0;

CREATE TABLE trackDrafts (
    ghostId INTEGER PRIMARY KEY,
    trackId TEXT NOT NULL,
    version INTEGER NOT NULL,
    name TEXT NOT NULL,
    metadataJson TEXT NOT NULL,
    UNIQUE (trackId, version)
) STRICT;

CREATE TABLE ratings (
    trackId TEXT NOT NULL,
    playerId TEXT NOT NULL,
    isLike INTEGER NOT NULL,
    PRIMARY KEY (trackId, playerId)
) STRICT;

CREATE TABLE favourites (playerId TEXT NOT NULL, trackId TEXT NOT NULL, PRIMARY KEY (playerId, trackId)) STRICT;

CREATE TABLE events (
    id TEXT PRIMARY KEY,
    trackId TEXT NOT NULL,
    startTime TEXT NOT NULL,
    endTime TEXT NOT NULL,
    isSettled INTEGER NOT NULL DEFAULT 0,
    rulesJson TEXT NOT NULL     -- as they were when the round was announced
) STRICT;
CREATE INDEX unsettledEvents ON events (endTime) WHERE NOT isSettled;

CREATE TABLE sessions (id TEXT PRIMARY KEY, playerId TEXT NOT NULL, createdAt TEXT NOT NULL, stateJson TEXT NOT NULL) STRICT;

-- Ids are never reused: the game caches a ghost by its address.
CREATE TABLE ghosts (id INTEGER PRIMARY KEY AUTOINCREMENT, playerId TEXT NOT NULL, file TEXT) STRICT;
CREATE INDEX ghostsByFile ON ghosts (file) WHERE file IS NOT NULL;

CREATE TABLE times (
    board TEXT NOT NULL,
    vehicleGroup TEXT NOT NULL,
    playerId TEXT NOT NULL,
    time REAL NOT NULL,
    ghostId INTEGER NOT NULL,   -- breaks ties: who set the time first stays ahead
    vehicle TEXT NOT NULL,
    vehicleLevel INTEGER NOT NULL,
    PRIMARY KEY (board, playerId, vehicleGroup)
) STRICT, WITHOUT ROWID;
CREATE INDEX timesInOrder ON times (board, vehicleGroup, time, ghostId, playerId, vehicle, vehicleLevel);

CREATE TABLE standings (
    board TEXT NOT NULL,
    playerId TEXT NOT NULL,
    wins INTEGER NOT NULL,
    losses INTEGER NOT NULL,
    PRIMARY KEY (board, playerId)
) STRICT, WITHOUT ROWID;

CREATE VIEW boardRows AS
SELECT t.*, p.shortId, p.name, p.icon, p.trophies, p.regionId, p.isHouse,
    coalesce(s.wins, 0) AS wins, coalesce(s.losses, 0) AS losses
FROM times t
CROSS JOIN players p ON p.id = t.playerId
LEFT JOIN standings s ON s.board = t.board AND s.playerId = t.playerId
WHERE NOT p.isBanned;

CREATE TABLE follows (followerId TEXT NOT NULL, followedId TEXT NOT NULL, PRIMARY KEY (followerId, followedId)) STRICT;
CREATE INDEX followsByFollowed ON follows (followedId);

CREATE TABLE activities (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    verb TEXT NOT NULL,
    actorId TEXT NOT NULL,
    objectType TEXT NOT NULL,
    objectId TEXT NOT NULL,
    recipientId TEXT NOT NULL,  -- '' for the public feeds
    occasion INTEGER NOT NULL,  -- tells apart activities that may happen more than once
    time TEXT NOT NULL,
    dataJson TEXT NOT NULL,
    coins INTEGER NOT NULL,
    isRead INTEGER NOT NULL DEFAULT 0,
    UNIQUE (verb, actorId, objectId, recipientId, occasion)
) STRICT;
CREATE INDEX activitiesByRecipient ON activities (recipientId, time);

CREATE VIEW activityRows AS
SELECT a.*, p.name AS actorName, p.icon AS actorIcon, p.trophies AS actorTrophies,
    p.regionId AS actorRegionId, p.groupId AS actorGroupId
FROM activities a JOIN players p ON p.id = a.actorId
WHERE NOT p.isBanned;
