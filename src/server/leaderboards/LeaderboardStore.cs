using Vantor.Server.Storage;

namespace Vantor.Server.Leaderboards;

/// <summary>Best times in the database. Every query here walks a bounded stretch of an index, however full the board.</summary>
internal static class LeaderboardStore
{
    /// <summary>Places are counted this far; a time further down is reported as having none.</summary>
    private const int RankedPlaces = 1000;

    public static List<BoardRow> Top(Db db, Table table, int count) =>
        db.All<BoardRow>(
            $"SELECT * FROM boardRows WHERE board = {table.Board} AND vehicleGroup = {table.Group} ORDER BY time, ghostId LIMIT {count}"
        );

    public static BoardRow? Best(Db db, Table table, string playerId) =>
        db.One<BoardRow>(
            $"SELECT * FROM boardRows WHERE board = {table.Board} AND playerId = {playerId} AND vehicleGroup = {table.Group}"
        );

    public static BoardRow? BestInAnyGroup(Db db, string board, string playerId) =>
        db.All<BoardRow>($"SELECT * FROM boardRows WHERE board = {board} AND playerId = {playerId}")
            .MinBy(row => row.Time);

    /// <summary>The rows just ahead of a time, nearest first.</summary>
    public static List<BoardRow> Ahead(Db db, Table table, double time, int count) =>
        db.All<BoardRow>(
            $"""
            SELECT * FROM boardRows WHERE board = {table.Board} AND vehicleGroup = {table.Group} AND time < {time}
            ORDER BY time DESC LIMIT {count}
            """
        );

    /// <summary>The rows just behind a time, nearest first.</summary>
    public static List<BoardRow> Behind(Db db, Table table, double time, int count) =>
        db.All<BoardRow>(
            $"""
            SELECT * FROM boardRows WHERE board = {table.Board} AND vehicleGroup = {table.Group} AND time > {time}
            ORDER BY time LIMIT {count}
            """
        );

    /// <summary>The place of a time, from 1; 0 when it is too far down to have one.</summary>
    public static int Place(Db db, Table table, double time, int ghostId)
    {
        var ahead = db.One<int>(
            $"""
            SELECT count(*) FROM (
                SELECT 1 FROM times
                WHERE board = {table.Board} AND vehicleGroup = {table.Group} AND (time, ghostId) < ({time}, {ghostId})
                LIMIT {RankedPlaces})
            """
        );
        return ahead < RankedPlaces ? ahead + 1 : 0;
    }

    public static void Enter(Db db, Table table, Run run) =>
        db.Execute(
            $"""
            INSERT OR REPLACE INTO times
            VALUES ({table.Board}, {table.Group}, {run.PlayerId}, {run.Time}, {run.GhostId}, {run.Vehicle}, {run.VehicleLevel})
            """
        );

    /// <summary>Counts a finished race and returns the player's wins on this board so far.</summary>
    public static int CountResult(Db db, string board, string playerId, bool won) =>
        db.One<int>(
            $"""
            INSERT INTO standings VALUES ({board}, {playerId}, {won}, {!won})
            ON CONFLICT DO UPDATE SET wins = wins + excluded.wins, losses = losses + excluded.losses
            RETURNING wins
            """
        );

    public static int Wins(Db db, string board, string playerId) =>
        db.One<int>($"SELECT wins FROM standings WHERE board = {board} AND playerId = {playerId}");

    public static void Clear(Db db, string board) => db.Execute($"DELETE FROM times WHERE board = {board}");

    public static void RemoveTimesOf(Db db, string board, string playerId) =>
        db.Execute($"DELETE FROM times WHERE board = {board} AND playerId = {playerId}");

    /// <summary>Enters on one board the times that the house drivers have set on another with the given cars.</summary>
    public static void CopyHouseTimes(
        Db db,
        string from,
        string to,
        IEnumerable<string> driverIds,
        IEnumerable<string> vehicles
    )
    {
        var drivers = Json.Write(driverIds);
        db.Execute($"DELETE FROM times WHERE board = {to} AND playerId IN (SELECT value FROM json_each({drivers}))");
        db.Execute(
            $"""
            INSERT INTO times SELECT {to}, vehicleGroup, playerId, time, ghostId, vehicle, vehicleLevel FROM times
            WHERE board = {from} AND playerId IN (SELECT value FROM json_each({drivers}))
                AND vehicle IN (SELECT value FROM json_each({Json.Write(vehicles)}))
            """
        );
    }
}
