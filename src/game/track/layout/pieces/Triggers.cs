using Vantor.Engine.Physics;
using Vantor.Game.Racing;

namespace Vantor.Game.Track.Layout;

/// <summary>A car, as the triggers on a track know it.</summary>
public interface ITrackUser
{
    /// <summary>With the car's own boost force.</summary>
    void Boost();

    /// <param name="tf">The place on the race spline; negative for where the car last touched the road.</param>
    void Respawn(float tf);
}

/// <summary>Boosts every car that enters.</summary>
public sealed class BoostTrigger : Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other) => other.Node.GetInParents<ITrackUser>()?.Boost();
}

/// <summary>Puts a car that has fallen off back on the road.</summary>
public sealed class RespawnTrigger : Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other) => other.Node.GetInParents<ITrackUser>()?.Respawn(-1f);
}

/// <summary>Moves the race tutorial on by one step, the first time that anything enters.</summary>
public sealed class TutorialTrigger : Component, ITriggerListener
{
    private bool _hasBeenTriggered;

    public void OnTriggerEnter(Collider other)
    {
        if (_hasBeenTriggered)
            return;

        _hasBeenTriggered = true;
        InGameTutorial.Instance?.TriggerNextStep();
    }

    public void Reset() => _hasBeenTriggered = false;
}
