namespace Vantor.Game.Racing.AI;

public sealed partial class VehicleAI : IDebugDrawable
{
    private const float DebugLift = 0.5f;
    private const float DebugLineWidth = 0.2f;

    private Block _lastBlock = Block.None;

    /// <summary>
    /// Draws its decisions on the race's canvas and logs them, every frame, selected or not. It changes none of them.
    /// </summary>
    public bool DebugRendererCollisionChecks { get; set; }

    /// <summary>Over the stretch that it looks at: the edges in white, the desired lane in blue, its own green or red.</summary>
    public void DrawSelected(StatefulDebugRenderer renderer)
    {
        var canvas = new DebugCanvas();
        Sketch(canvas);
        canvas.Draw(renderer);
    }

    private void Sketch(DebugCanvas canvas)
    {
        if (!_vehicle.IsRacing)
            return;

        DrawLane(_currentTrackLeft, Color.White);
        DrawLane(_currentTrackRight, Color.White);
        DrawLane(_currentRacingLineOffset + DesiredLane, Theme.Accent);
        DrawLane(_vehicle.OffsetFromTrackCentre, _lastBlock.State == BlockState.NotBlocked ? Theme.Good : Theme.Bad);
        canvas.DrawSphere(SteeringPoint(), DebugLift, Theme.Gold);
        if (_lastBlock.Vehicle is { } blocker)
            canvas.DrawLine(_vehicle.Position + Vector3.Up, blocker.Position + Vector3.Up, Theme.Bad);

        void DrawLane(float offset, Color color)
        {
            var length = _vehicle.VehicleHalfLength + _vehicle.Speed * tuning.CollisionEstimationTime;
            var points = Enumerable
                .Range(0, (int)length + 1)
                .Select(metres => PointBeside(Spline.Advance(Tf, metres), offset) + Vector3.Up * DebugLift);
            canvas.DrawThickLine([.. points], Vector3.Up, DebugLineWidth, color);
        }
    }

    private void ShowDecisions(Block block)
    {
        _lastBlock = block;
        if (DebugRendererCollisionChecks && RaceController.Instance is { } race)
            Sketch(race.DebugCanvas);
    }

    private float Explained(float speed, string reason)
    {
        if (DebugRendererCollisionChecks)
            Log.Info(reason);
        return speed;
    }
}
