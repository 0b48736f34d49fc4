using System.Text.Json;
using Vantor.Engine.Devices;
using Vantor.Game.Services;

namespace Vantor.Game.Garage;

/// <summary>Reads the track record that a QR code carries, trusting it no further than a backend's own answer.</summary>
public static class ScannedTrack
{
    /// <summary>Null, with the reason logged, for a record that is damaged, incomplete or points off the web.</summary>
    public static TrackData? Read(string json)
    {
        TrackData track;
        try
        {
            track = BackendJson.Read<TrackData>(json);
        }
        catch (JsonException error)
        {
            Log.Error($"A scanned track could not be read: {error.Message}");
            return null;
        }

        if (IsComplete(track))
            return track;

        Log.Error($"A scanned track was dropped: it lacks an id or has addresses off the web ({track.ID}).");
        return null;
    }

    private static bool IsComplete(TrackData track) =>
        track.ID.Length > 0
        && Links.IsWebAddress(track.Urls.DataURL, out _)
        && IsWebOrAbsent(track.Urls.ImageURL)
        && IsWebOrAbsent(track.Urls.ImageSinglePlayerURL)
        && IsWebOrAbsent(track.Urls.ImageMultiPlayerURL);

    private static bool IsWebOrAbsent(string address) => address.Length == 0 || Links.IsWebAddress(address, out _);
}
