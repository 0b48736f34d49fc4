using Vantor.Engine.Input;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track.Splines;

namespace Vantor.Tools.Driving;

/// <summary>
/// Plays like a beginner: it looks down the middle of the road and can only hold or release the arrow keys, which it
/// does a fifth of a second after it sees the need.
/// </summary>
public sealed class ArrowKeyDriver(Vehicle car) : Component
{
    private const float ReactionSeconds = 0.2f;

    // It looks this far down the road: seconds at its speed, plus metres.
    private const float LookAheadSeconds = 0.55f;
    private const float LookAheadDistance = 6f;

    // Degrees off the nose: what it does not bother to steer for, and what makes it brake.
    private const float NearEnough = 5f;
    private const float Alarming = 42f;
    private const float SlowEnough = 15f;

    private readonly Queue<(float Time, Keys Keys)> _intentions = new();

    /// <summary>Metres a second that it lets off at, as a timid beginner does; none for flat out.</summary>
    public float? TopSpeed { get; init; }
    private Keys _held;

    protected override void Update()
    {
        _intentions.Enqueue((Time.Game + ReactionSeconds, Decide()));
        while (_intentions.Peek().Time <= Time.Game)
            Hold(_intentions.Dequeue().Keys);
    }

    protected override void OnDisabled() => Hold(default);

    private Keys Decide()
    {
        var spline = TrackController.Required.Spline;
        var aheadTf = spline.Advance(car.CurrentSplineT, car.Speed * LookAheadSeconds + LookAheadDistance);
        var ahead = car.Node.ToLocalPoint(spline.WorldPositionAt(aheadTf));

        // Even a beginner lets go when he sees the car already coming round.
        var turning = car.Body.AngularVelocity.Y * ReactionSeconds;
        var bearing = (MathF.Atan2(ahead.X, ahead.Z) - turning) * MathX.RadiansToDegrees;
        var brakes = MathF.Abs(bearing) > Alarming && car.Speed > SlowEnough;
        var timid = car.Speed > TopSpeed;
        return new Keys(Left: bearing < -NearEnough, Right: bearing > NearEnough, Up: !brakes && !timid, Down: brakes);
    }

    private void Hold(Keys keys)
    {
        Set(Key.Left, _held.Left, keys.Left);
        Set(Key.Right, _held.Right, keys.Right);
        Set(Key.Up, _held.Up, keys.Up);
        Set(Key.Down, _held.Down, keys.Down);
        _held = keys;

        static void Set(Key key, bool wasDown, bool isDown)
        {
            if (isDown != wasDown)
                App.Current.Input.Post(new KeyEvent(key, isDown));
        }
    }

    private readonly record struct Keys(bool Left, bool Right, bool Up, bool Down);
}
