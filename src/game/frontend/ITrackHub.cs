using Vantor.Game.Services;

namespace Vantor.Game.Frontend;

/// <summary>The tab where published tracks are found, which opens a track that a link or a screen points at.</summary>
public interface ITrackHub : IFrontendTab
{
    void ShowTrack(string shortId);

    void ShowTrack(TrackData trackData);
}
