using Vantor.Game.Racing;

namespace Vantor.Game.Track.World;

/// <summary>
/// Turns a moving part of the scenery with the race clock once a race is set up, so that its pose is a function of
/// race time (negative during the countdown) and a replay shows the same scenery at the same moment. Before that, and
/// where there is no race, it turns freely.
/// </summary>
public sealed class AnimationRaceTimeSync(float degreesPerSecond) : Component
{
    private RaceController? _raceController;

    public float DegreesPerSecond => degreesPerSecond;
    private float _freeDegrees;

    /// <summary>Degrees about the upright axis.</summary>
    public float Angle { get; private set; }

    /// <summary>The angle that the race clock gives: the same at the same race time in every run.</summary>
    public static float AngleAtRaceTime(float raceSeconds, float degreesPerSecond) =>
        (raceSeconds * degreesPerSecond % 360f + 360f) % 360f;

    protected override void Update()
    {
        if (_raceController is null or { IsDestroyed: true })
            _raceController = RaceController.Instance;
        if (_raceController is { State: not RaceController.RaceState.Initializing } race)
            Angle = AngleAtRaceTime(Time.Game - race.TimeOfRaceStart, degreesPerSecond);
        else
            Angle = _freeDegrees = (_freeDegrees + degreesPerSecond * Time.Delta) % 360f;
        Node.LocalRotation = Quaternion.Euler(0f, Angle, 0f);
    }
}
