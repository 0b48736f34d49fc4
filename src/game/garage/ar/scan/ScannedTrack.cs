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

        Log.Error($"A scanned track was dropped: it lacks an id or has addresses off the web ({track.ID ?? "no id"}).");
        return null;
    }

    // The reader leaves a member null where the code says null, so every part the race set-up reads is checked here.
    private static bool IsComplete(TrackData track) =>
        track is { ID.Length: > 0, ShortID: not null, TrackMetadata: not null, Urls: { } urls }
        && Links.IsWebAddress(urls.DataURL, out _)
        && IsWebOrAbsent(urls.ImageURL)
        && IsWebOrAbsent(urls.ImageSinglePlayerURL)
        && IsWebOrAbsent(urls.ImageMultiPlayerURL);

    private static bool IsWebOrAbsent(string? address) => address is "" || Links.IsWebAddress(address, out _);
}
