/*
 * Starts a race from a scene holding a RaceStartup node that names a track and a test car, and
 * checks what race comes of it. The track's short id and name are read straight from the server's
 * database, and nothing is read from the race until its controller has a player car.
 */
using Dapper;
using Microsoft.Data.Sqlite;
using Vantor.Game.Racing;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Journeys;

namespace Vantor.Tests.Game.Racing.Race;

public sealed class DeveloperStartTests : ShippedWorld
{
    [Fact]
    public void A_developers_start_races_the_published_track_in_the_test_car_given_to_the_profile_at_level_1()
    {
        using var gamer = Gamer.Start(Server).SignIn();
        const string Car = "vehicle_5";
        // The profile must lack the car beforehand, or finding it at level 1 later would prove
        // nothing.
        Assert.Null(gamer.Profile.GetVehicle(Car));
        var (shortId, name) = PublishedTrack("palm-loop");
        var startup = new RaceStartup { TestShortTrackId = shortId, TestVehicleId = Car };
        gamer.App.Scenes.Define("Developer race", () => new Node("Developer race").Containing(startup));

        gamer.Player.Await(gamer.App.Scenes.Load("Developer race"));
        gamer.Until(() => RaceController.Instance?.PlayerVehicle is not null, 120f);

        var race = RaceController.Required;
        Assert.Equal(shortId, race.RaceSetupConfig!.RaceSetupData.TrackData!.ShortID);
        Assert.Same(startup.TestRaceSetupData, race.RaceSetupConfig.RaceSetupData);
        Assert.Equal(name, race.TrackName);
        Assert.Equal(Car, race.PlayerVehicle!.VehicleConfig.Identifier);
        Assert.Equal(1, gamer.Profile.GetVehicle(Car)!.Level);
        Assert.Equal("track", race.GetAnalyticsRaceMode());
    }

    private (string ShortId, string Name) PublishedTrack(string seedKey)
    {
        // Without pooling, disposing the connection closes the database file at once.
        using var db = new SqliteConnection($"Data Source={Path.Combine(Server.Data, "vantor.db")};Pooling=false");
        // QuerySingle throws unless exactly one row matches the key.
        return db.QuerySingle<(string, string)>(
            "SELECT shortId, name FROM tracks WHERE seedKey = @seedKey",
            new { seedKey }
        );
    }
}
