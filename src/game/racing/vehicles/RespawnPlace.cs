using Vantor.Engine.Physics;
using Vantor.Game.Track.Splines;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>Where a car is put back: just above the racing line, facing along it.</summary>
/// <param name="Tf">Of the point that it faces.</param>
public readonly record struct RespawnPlace(Vector3 Position, Quaternion Rotation, float Tf)
{
    // All in metres.
    private const float StepBack = 1f;
    private const float LookAhead = 15f;
    private const float RoadSearchHeight = 2.5f;
    private const float DropHeight = 0.5f;

    /// <summary>The nearest place before a TF that the track does not mark as bad.</summary>
    public static RespawnPlace Before(float startTf, TrackController track)
    {
        var line = track.RacingLineSpline;
        var tf = FindGoodTf(startTf, track);
        var aheadTf = line.Advance(tf, LookAhead);
        var position = line.WorldPositionAt(tf);
        var rotation = Quaternion.LookAlong(line.WorldPositionAt(aheadTf) - position);

        var down = new Ray(position + Vector3.Up * RoadSearchHeight, Vector3.Down);
        if (
            PhysicsWorld.Current.Raycast(down, 2f * RoadSearchHeight, LayerMask.Of(Layers.TrackCollision), out var road)
        )
            position = road.Point;
        return new RespawnPlace(position + Vector3.Up * DropHeight, rotation, aheadTf);
    }

    private static float FindGoodTf(float startTf, TrackController track)
    {
        var tf = startTf;
        while (true)
        {
            tf = track.RacingLineSpline.Advance(tf, -StepBack);
            if (tf >= startTf || !track.Spline.MetadataAt<RacingSplinePointMetadata.Data>(tf).BadPlaceToRespawn)
                return tf;

            if (tf <= 0f)
            {
                Log.Warning("Went all the way around the spline looking for somewhere to spawn!");
                return tf;
            }
        }
    }
}
