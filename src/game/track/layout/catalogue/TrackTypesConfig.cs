/*
 * Holds one required config for each track type and hands out the matching one, which TrackLayout
 * looks up afresh whenever it reads its TrackTypeConfig.
 */
using Vantor.Game.Core;

namespace Vantor.Game.Track.Layout;

/// <summary>The tuning of both track types.</summary>
public sealed class TrackTypesConfig : ScriptableObjectSingleton<TrackTypesConfig>
{
    public required TrackTypeConfig ArcadeTrackTypeConfig { get; init; }
    public required TrackTypeConfig MotorsportTrackTypeConfig { get; init; }

    /// <summary>
    /// A type without a case throws, so a new one needs its own config here.
    /// </summary>
    public TrackTypeConfig GetConfig(TrackType trackType) =>
        trackType switch
        {
            TrackType.Arcade => ArcadeTrackTypeConfig,
            TrackType.Motorsport => MotorsportTrackTypeConfig,
            _ => throw new ArgumentOutOfRangeException(nameof(trackType), trackType, null),
        };
}
