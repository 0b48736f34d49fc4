/*
 * Maps Player objects to rows of the players table. The profile is stored whole as JSON, while its
 * icon and trophies are also copied into columns of their own, so Add and Save must write both
 * together.
 */
using Vantor.Server.Storage;

namespace Vantor.Server.Accounts;

/// <summary>Accounts in the database.</summary>
internal static class PlayerStore
{
    public static Player? Find(Db db, string id) => db.One<Player>($"SELECT * FROM players WHERE id = {id}");

    /// <summary>
    /// Short ids are made of capitals and digits, so "bcd234" typed by hand finds "BCD234".
    /// </summary>
    public static Player? FindByShortId(Db db, string shortId) =>
        db.One<Player>($"SELECT * FROM players WHERE shortId = {shortId.ToUpperInvariant()}");

    public static void Add(Db db, Player player) =>
        db.Execute(
            $"""
            INSERT INTO players (id, shortId, tokenHash, isHouse, name, regionId, groupId, lastOnline, icon, trophies, profileJson)
            VALUES ({player.Id}, {player.ShortId}, {player.TokenHash}, {player.IsHouse}, {player.Name}, {player.RegionId},
                {player.GroupId}, {player.LastOnline}, {player.Profile.Icon}, {player.Profile.Trophies}, {Json.Write(
                player.Profile
            )})
            """
        );

    /// <summary>
    /// Writes all of these columns from the object, changed or not, so a stale Player would undo
    /// later writes. The ids, the token hash and the house flag stay as Add stored them.
    /// </summary>
    public static void Save(Db db, Player player) =>
        db.Execute(
            $"""
            UPDATE players SET name = {player.Name}, regionId = {player.RegionId}, groupId = {player.GroupId},
                loyaltyNumber = {player.LoyaltyNumber}, lastOnline = {player.LastOnline},
                icon = {player.Profile.Icon}, trophies = {player.Profile.Trophies},
                profileJson = {Json.Write(player.Profile)}
            WHERE id = {player.Id}
            """
        );

    /// <summary>
    /// Touches one column, with no need to load the player or rewrite the profile.
    /// </summary>
    public static void NoteOnline(Db db, string playerId, DateTime now) =>
        db.Execute($"UPDATE players SET lastOnline = {now} WHERE id = {playerId}");
}
