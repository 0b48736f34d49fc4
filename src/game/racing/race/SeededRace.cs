using Vantor.Game.Racing.Recordings;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Racing;

/// <summary>A free race on one of the tracks that ship with the game. What is left unset comes from the track.</summary>
public sealed record SeededRace(string TrackId)
{
    public string? Vehicle { get; init; }
    public int Level { get; init; } = 1;
    public int? Laps { get; init; }
    public int? Racers { get; init; }
    public EventType? EventType { get; init; }

    /// <summary>Where the race is shown: on the island, or on the table of the player's room.</summary>
    public GameController.RaceMode RaceMode { get; init; } = GameController.RaceMode.Normal;

    /// <summary>The rival of a time trial, raced as a ghost.</summary>
    public PlaySession.PlaySessionOpponent? Opponent { get; init; }

    /// <summary>Told, when the player leaves, whether the player finished; without it the next race starts.</summary>
    public Action<bool, VehicleRecording?>? OnRaceComplete { get; init; }

    public RaceSetupData SetupFor(SeededTrack track)
    {
        var metadata = track.Metadata;
        var data = new TrackData
        {
            ID = track.Id,
            TrackMetadata = new TrackMetadata
            {
                TrackState = metadata.TrackState,
                Length = metadata.Length,
                EventType = EventType ?? metadata.EventType,
                StoredNumberOfLaps = Laps ?? metadata.StoredNumberOfLaps,
                NumberOfRacers = Racers ?? metadata.NumberOfRacers,
                WorldThemeName = metadata.WorldThemeName,
                TrackType = metadata.TrackType,
            },
        };
        return new RaceSetupData(data);
    }

    /// <summary>The asked-for car if it may race on the track, else the catalogue's first that may.</summary>
    /// <exception cref="InvalidOperationException">No car may race on this type of track.</exception>
    public RaceVehicle VehicleFor(TrackType trackType)
    {
        var all = VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles;
        var config =
            Array.Find(
                all,
                car => car.Identifier == (Vehicle ?? RaceStartup.TestVehicle) && car.ValidTrackTypes.Contains(trackType)
            )
            ?? Array.Find(all, car => car.ValidTrackTypes.Contains(trackType))
            ?? throw new InvalidOperationException($"No car can race on a {trackType} track.");
        return new RaceVehicle(config, Level);
    }
}
