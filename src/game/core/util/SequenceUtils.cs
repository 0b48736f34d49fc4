using Vantor.Engine.Animation;

namespace Vantor.Game.Core;

public static class SequenceUtils
{
    /// <exception cref="InvalidOperationException">The sequence has no track of that name.</exception>
    public static void BindSequenceTrackToObject(SequencePlayer director, string trackName, object targetObject) =>
        director.Bind(director.Sequence.Tracks.First(track => track.Name == trackName), targetObject);
}
