using Vantor.Engine.Splines;
using Vantor.Game.Track.Splines;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>One car's progress in a race, added up from small steps along the spline so that it counts on lap after lap.</summary>
public sealed class VehicleRaceState(int numberOfLaps)
{
    private const float WarpDistance = 30f;

    private float _lapStartTime;
    private int _lapsCompleted;

    /// <summary>Laps since the start line: 1.25 is a quarter of the way round the second.</summary>
    public float Progression { get; private set; }

    /// <summary>Metres since the start line.</summary>
    public float ProgressionDistance { get; private set; }

    /// <summary>The highest progression since the last respawn.</summary>
    public float MaxProgression { get; private set; }

    public bool HasCrossedStartLine { get; private set; }
    public bool HasFinished { get; private set; }

    /// <summary>Seconds since the start, standing still from the finish.</summary>
    public float RaceTime { get; private set; }

    /// <summary>0 until a lap is complete.</summary>
    public float BestLapTime { get; private set; }

    /// <summary>Where progress was last measured.</summary>
    public float CurrentSplineTf { get; private set; }

    public int CurrentLap => MathX.FloorToInt(Progression) + 1;
    public float LapProgression => Progression - MathF.Floor(Progression);
    public float NormalizedProgression => MathX.Clamp01(Progression / numberOfLaps);
    public float LapTime => HasCrossedStartLine ? Time.Game - _lapStartTime : 0f;

    /// <summary>The whole race at the pace so far. Before any progress it is infinite, or at the start not a number.</summary>
    public float ProjectedRaceTime => RaceTime / NormalizedProgression;

    private static TrackController Track => TrackController.Required;
    private static Spline Spline => Track.Spline;

    public void UpdateRaceTime(float timeOfRaceStart)
    {
        if (!HasFinished)
            RaceTime = Time.Game - timeOfRaceStart;
    }

    public void UpdateProgress(float tf, float timeOfRaceStart)
    {
        if (HasFinished)
            return;

        UpdateRaceTime(timeOfRaceStart);
        if (HasCrossedStartLine)
            AdvanceTo(tf);
        else if (tf > Track.StartLineTf)
            (HasCrossedStartLine, _lapStartTime, CurrentSplineTf) = (true, Time.Game, Track.StartLineTf);
    }

    public void OnRespawn(float tf)
    {
        if (HasCrossedStartLine)
            TryMove(tf, Spline.BackwardsDistanceBetween(CurrentSplineTf, tf, Spline.Clamping));
        MaxProgression = Progression;
    }

    public void GhostRaceFinished(float raceTime) => (HasFinished, RaceTime) = (true, raceTime);

    private void AdvanceTo(float tf)
    {
        var distance = Spline.ShortestDistanceBetween(CurrentSplineTf, tf, Spline.Clamping);
        if (!TryMove(tf, distance) && MathF.Abs(distance) > WarpDistance)
            Log.Error($"Vehicle appears to have warped {distance} old: {CurrentSplineTf} new {tf}");

        // Counted apart from the progression, or backing over the line and crossing it again would set a lap record.
        MaxProgression = MathF.Max(MaxProgression, Progression);
        if (CurrentLap > _lapsCompleted + 1)
            HandleLapComplete(++_lapsCompleted);
    }

    private bool TryMove(float tf, float distance)
    {
        if (MathF.Abs(distance) >= Spline.Length / 2f)
            return false;

        CurrentSplineTf = tf;
        Progression += distance / Track.LapLength;
        ProgressionDistance += distance;
        return true;
    }

    private void HandleLapComplete(int lap)
    {
        BestLapTime = lap == 1 ? LapTime : MathF.Min(BestLapTime, LapTime);
        _lapStartTime = Time.Game;
        HasFinished = lap == numberOfLaps;
    }
}
