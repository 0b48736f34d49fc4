using System.Text.Json;
using Microsoft.Data.Sqlite;
using Vantor.Desktop;
using Vantor.Game.Services;
using Vantor.Server;

namespace Vantor.Tools.Abuse;

/// <summary>
/// The player's coins and trophies as the game shows them and as its own server holds them. Once the game has
/// settled, they agree: a prize booked twice, or shown and never booked, makes them differ. Keys are left out: the
/// game counts their regrowth itself between two visits to the server.
/// </summary>
public readonly record struct Books(int Coins, int Trophies)
{
    public override string ToString() => $"{Coins} coins and {Trophies} trophies";

    public static Books Shown()
    {
        var profile = BackendServices.Required.Profile;
        return new Books(profile.Currency, profile.Trophies);
    }

    /// <summary>Null when the game has no server of its own, or the server has no such player.</summary>
    public static Books? Held(App app, string userId)
    {
        var database = Path.Combine(BackendConnection.FolderIn(app.Host.DataDirectory), Backend.DatabaseFileName);
        if (!app.Get<BackendConnection>().HasOwn || !File.Exists(database))
            return null;

        using var connection = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT profileJson FROM players WHERE id = $id";
        command.Parameters.AddWithValue("$id", userId);
        if (command.ExecuteScalar() is not string json)
            return null;

        var profile = JsonDocument.Parse(json).RootElement;
        return new Books(profile.GetProperty("currency").GetInt32(), profile.GetProperty("trophies").GetInt32());
    }
}
