/*
 * Pins down the JSON text of saves, track metadata and server track lists, in both directions.
 * Most tests pass literal text through SaveJson and compare either the values read or the exact
 * text written, so member order, number format and escaping are all part of the contract. Others
 * feed in damaged or unfamiliar text and expect a JsonException, or, in a track list, that only
 * the affected track is dropped. The last tests follow metadata on into the race setup made from
 * it.
 */
using System.Text.Json;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Save;

namespace Vantor.Tests.Game.Track.Save;

public sealed class SaveFormatTests
{
    /// <summary>
    /// The line breaks are only for reading and are removed, because the writer puts everything on
    /// one line; a break inside a name or value would change the data. Members stand in the order
    /// in which they are written.
    /// </summary>
    private static readonly string Text = """
        {"_version":2,"_trackRaceSetupData":{"_eventType":"Race","_numberOfLaps":3,"_numberOfRacers":4},
        "_trackPieces":[{"_trackPieceName":"A","_isReversed":true,"_supports":[{"_supports":[{"_supports":null,
        "_isVisible":true,"_groundHeight":1.25}],"_isVisible":true,"_groundHeight":0}],"_isBridge":false,"_rotation":270,
        "_seed":-7,"_fullPos":{"x":0.1,"y":1E-05,"z":-28}}],
        "_decorationPieces":[{"_decorationPieceName":"B","_variant":2,"_gridPosition":{"_x":1,"_y":0.5,"_z":-2},
        "_rotation":4,"_seed":9,"_fullPos":{"x":7,"y":1.75,"z":-14}}],
        "_cameraPosition":{"x":0,"y":80,"z":-60},
        "_cameraRotation":{"x":0,"y":0,"z":0,"w":1,"eulerAngles":{"x":0,"y":0,"z":0}},
        "_worldThemeName":"Snow","_trackType":"Motorsport","WorldThemeName":"Snow"}
        """.ReplaceLineEndings("");

    [Fact]
    public void A_save_is_read_and_written_to_the_byte()
    {
        var save = SaveJson.Read<TrackSave>(Text);

        Assert.Equal(new Vector3(0.1f, 1e-5f, -28f), save.TrackPieces[0].FullPos);
        Assert.Equal(new GridPosition(1f, 0.5f, -2f), save.DecorationPieces[0].GridPosition);
        Assert.Equal(TrackType.Motorsport, save.TrackType);
        // Comparing whole text also fixes details that the values do not show, such as 1E-05 and
        // the theme being written under two names.
        Assert.Equal(Text, SaveJson.Write(save));
    }

    [Fact]
    public void Text_is_escaped_to_printable_ascii_and_a_number_that_is_not_finite_is_null()
    {
        Assert.Equal(
            """["\"\\\b\t\n\f\r\u0001\u003C>&'/\u007F\u00E9\uD83D\uDE97"]""",
            SaveJson.Write<string[]>(["\"\\\b\t\n\f\r\u0001<>&'/\u007Fé🚗"])
        );
        Assert.Equal(
            """{"x":null,"y":null,"z":0.33333334}""",
            SaveJson.Write(new Vector3(float.NaN, float.PositiveInfinity, 1f / 3f))
        );
    }

    [Fact]
    public void Missing_members_take_defaults_and_unknown_ones_are_skipped()
    {
        // Names are matched by case, so "_Version" counts as unknown and the version stays 0. A
        // null list is read as an empty one, and an enumeration may be given by number.
        var save = SaveJson.Read<TrackSave>(
            """{"_Version":5,"extra":[1],"_trackPieces":null,"_trackRaceSetupData":{"_eventType":1}}"""
        );

        Assert.Equal((0, TrackType.Arcade), (save.Version, save.TrackType));
        Assert.Empty(save.TrackPieces);
        Assert.Equal(new TrackRaceSetupDataSave { EventType = EventType.Race }, save.TrackRaceSetupData);
    }

    /// <summary>
    /// A number must be whole and belong to a defined value, and a name must match in case.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("\"TimeTrial\"", true)]
    [InlineData("99", false)]
    [InlineData("-1", false)]
    [InlineData("1.5", false)]
    [InlineData("\"timetrial\"", false)]
    public void An_enumeration_is_read_only_as_one_of_its_values(string value, bool isRead)
    {
        var error = Record.Exception(() =>
            SaveJson.Read<TrackSave>($$$"""{"_trackRaceSetupData":{"_eventType":{{{value}}}}}""")
        );

        Assert.True(isRead ? error is null : error is JsonException, $"{error}");
    }

    [Fact]
    public void A_track_list_from_a_server_leaves_out_only_the_tracks_that_this_game_cannot_show()
    {
        // Track b has an unknown type number and d an unknown event name, so both are left out.
        // Tracks a and c show that a type may be a number or a name.
        const string List = """
            [{"track_id":"a","name":"Palm Loop","metadata":{"track_type":1,"event_type":"Race"}},
            {"track_id":"b","name":"From the future","metadata":{"track_type":5}},
            {"track_id":"c","name":"Dunes","metadata":{"_trackState":"Circuit","track_type":"Arcade"}},
            {"track_id":"d","metadata":{"event_type":"Sprint"}}]
            """;

        using var player = new Player();
        var tracks = Tracks.ReadTrackList("tracks/top/recent", List);

        Assert.Equal(["a", "c"], tracks.Select(track => track.ID));
        Assert.Equal([TrackType.Motorsport, TrackType.Arcade], tracks.Select(track => track.TrackMetadata.TrackType));
        // Leniency stops at single entries: text that is not a list at all is refused as a whole.
        Assert.Throws<JsonException>(() => Tracks.ReadTrackList("tracks/top/recent", """{"track_id":"a"}"""));

        var (good, refused) = (new Promise<TrackData>(), new Promise<TrackData>());
        Tracks.SettleWithTrack(good, """{"track_id":"a","metadata":{"track_type":"Motorsport"}}""");
        // A single track cannot be left out as in a list, so the promise is settled with the error
        // instead.
        Tracks.SettleWithTrack(refused, """{"track_id":"b","metadata":{"track_type":5}}""");
        Assert.Equal(TrackType.Motorsport, good.Value.TrackMetadata.TrackType);
        Assert.IsType<JsonException>(refused.Error);
    }

    [Fact]
    public void The_later_of_two_forms_of_a_value_wins()
    {
        // The stored name is written as it is under the first member, while the second holds the
        // theme it now stands for. The second comes later, so reading gives "Grass".
        var retired = SaveJson.Write(new TrackSave { StoredWorldThemeName = "Motorsport1" });
        Assert.EndsWith(
            """
            "_worldThemeName":"Motorsport1","_trackType":"Arcade","WorldThemeName":"Grass"}
            """,
            retired
        );
        Assert.Equal("Grass", SaveJson.Read<TrackSave>(retired).StoredWorldThemeName);

        // The four components alone mean no rotation. The angles follow them and win, so forward
        // turns 90 degrees to the right.
        var turned = SaveJson.Read<Quaternion>("""{"x":0,"y":0,"z":0,"w":1,"eulerAngles":{"x":0,"y":90,"z":0}}""");
        TrackWorld.AssertNear(Vector3.Right, turned * Vector3.Forward);
    }

    /// <summary>
    /// The rows cover empty text, a wrong root, text cut short, a wrong type, a null entry, a
    /// number too large for a float and a name in the wrong case. A null piece inside the list is
    /// refused, although null for the whole list is accepted.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"_version":2,"_trackPieces":[{"_trackPi""")]
    [InlineData("""{"_version":"two"}""")]
    [InlineData("""{"_trackPieces":[null]}""")]
    [InlineData("""{"_cameraPosition":{"x":1e99}}""")]
    [InlineData("""{"_trackRaceSetupData":{"_eventType":"race"}}""")]
    public void Text_that_is_not_a_save_is_refused(string text) =>
        Assert.ThrowsAny<JsonException>(() => SaveJson.Read<TrackSave>(text));

    [Fact]
    public void Metadata_has_nine_members_and_only_a_circuit_has_laps()
    {
        const string Published =
            """{"_trackState":"PointToPoint","_length":12,"event_type":"Race","number_of_laps":3,"number_of_racers":4,"world_theme":"Night","track_type":"Motorsport","game_version":"1.0","frontend_camera_version":1}""";
        var metadata = SaveJson.Read<TrackMetadata>(Published);
        var race = new RaceSetupData(new TrackData { TrackMetadata = metadata });

        Assert.Equal(Published, SaveJson.Write(metadata));
        // The metadata says three laps, but the track runs from point to point, so the race gets
        // one. The metadata itself is written back with its three.
        Assert.Equal((EventType.Race, 1, 4), (race.EventType, race.NumberOfLaps, race.NumberOfRacers));
    }

    [Fact]
    public void A_free_race_is_named_after_its_track_and_open_to_cars_of_its_type()
    {
        var track = new TrackData
        {
            ID = "42",
            TrackMetadata = new() { TrackType = TrackType.Motorsport },
        };
        var race = new FreeRaceConfig(new RaceSetupData(track));

        Assert.Equal("track_42", race.LeaderboardName);
        // This vehicle lists no track types, so it is refused; the next one names the track's type
        // and is let in.
        Assert.False(race.CanVehiclePlay(new() { Identifier = "buggy" }));
        Assert.True(race.CanVehiclePlay(new() { Identifier = "tourer", ValidTrackTypes = [TrackType.Motorsport] }));

        // The name is worked out when it is read, so changing the flag on an existing race changes
        // its leaderboard.
        race.IsTutorial = true;
        Assert.Equal("tutorial_42", race.LeaderboardName);
    }
}
