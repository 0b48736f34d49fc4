using Vantor.Engine.Physics;

namespace Vantor.Game.Racing.Vehicles;

public sealed partial class Vehicle
{
    // Touches closer together than this are one scrape, even across the joint between two pieces' walls.
    private const float ScrapeGapSeconds = 0.4f;
    private const float WallDragSeconds = 0.15f;

    // A car about to hit a wall is turned toward the road this far ahead: seconds at its speed, plus metres.
    private const float WallEscapeSeconds = 1.5f;
    private const float WallEscapeDistance = 4f;
    private const float WallEscapeSpeed = 6f;

    // Degrees between its tail and that way out, over which the help fades in; a car going backwards gets none.
    private const float NoWallHelpAngle = 45f;
    private const float FullWallHelpAngle = 90f;

    private float _lastWallTouchTime = float.MinValue;
    private float _lastWallAidTime = float.MinValue;

    public void OnContact(in Contact contact)
    {
        var other = contact.Other.Node;
        if (other.Layer == Layers.TrackWallsCollision)
            TouchWall();
        else if (contact.IsNew && AIEnabled && other.GetInParents<Vehicle>() is { IsHumanPlayer: true })
            GetBarged(contact);
    }

    private void TouchWall()
    {
        if (Time.Game - _lastWallTouchTime > ScrapeGapSeconds)
        {
            IsDrifting = false;
            Body.Velocity *= 1f - tuning.VelocityChangeOnCollision;
        }
        _lastWallTouchTime = _lastWallAidTime = Time.Game;
    }

    private void GetBarged(in Contact contact)
    {
        var shove = contact.RelativeVelocity * tuning.VelocityForceAppliedFromBarger;
        var lift = Vector3.Up * contact.RelativeVelocity.Length() * tuning.UpwardsForceApplied;
        Body.AddImpulse((shove + lift) * Body.Mass, contact.Point);
    }

    // Scaled by the length of the frame or step that calls it, so that it is as strong at any frame rate.
    private void SteerAwayFromWall()
    {
        var probe = new Ray(Body.Position + Body.Rotation * tuning.WallCollisionForceApplyPointOffset, Forward);
        var (radius, reach) = (tuning.WallCollisionSpherecastRadius, tuning.WallCollisionDetectionMaxDistance);
        if (Body.IsKinematic || !PhysicsWorld.Current.SphereCast(probe, radius, reach, Walls, out var wall))
            return;

        var wayOut = (SplinePointAhead(Speed * WallEscapeSeconds + WallEscapeDistance) - Body.Position).Normalized;
        var help = MathX.InverseLerp(NoWallHelpAngle, FullWallHelpAngle, wayOut.AngleTo(-Forward));
        var acceleration = wayOut * (wall.Distance / reach) * tuning.WallCollisionTurningForce * help;

        // It frees a car that is stuck, but gives back none of the speed that walls cost.
        var fastest = MathF.Max(Speed, WallEscapeSpeed);
        Body.AddImpulse(acceleration * Body.Mass * Time.Delta, probe.Origin);
        Body.Velocity = Body.Velocity.LimitedTo(fastest);
        _lastWallAidTime = Time.Game;
    }

    // Without this, letting the walls do all the steering would be nearly as quick as driving.
    private void DragAlongWall()
    {
        if (Time.Game - _lastWallAidTime < WallDragSeconds && IsGrounded)
            Body.Velocity /= 1f + tuning.WallDrag * Time.Delta;
    }
}
