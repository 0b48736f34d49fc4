namespace Vantor.Game.Racing.AI;

public sealed partial class VehicleAI : IDebugDrawable
{
    private const float DebugLift = 0.5f;
    private const float DebugLineWidth = 0.2f;

    private Block _lastBlock = Block.None;

    /// <summary>Draws and logs its decisions every frame, selected or not. It changes none of them.</summary>
    public bool DebugRendererCollisionChecks { get; set; }

    /// <summary>Over the stretch that it looks at: the edges in white, the desired lane in blue, its own green or red.</summary>
    public void DrawSelected(StatefulDebugRenderer renderer)
    {
        if (!_vehicle.IsRacing)
            return;

        DrawLane(_currentTrackLeft, Color.White);
        DrawLane(_currentTrackRight, Color.White);
        DrawLane(_currentRacingLineOffset + DesiredLane, Theme.Accent);
        DrawLane(_vehicle.OffsetFromTrackCentre, _lastBlock.State == BlockState.NotBlocked ? Theme.Good : Theme.Bad);
        renderer.DrawSphere(SteeringPoint(), DebugLift, Theme.Gold);
        if (_lastBlock.Vehicle is { } blocker)
            renderer.DrawLine(_vehicle.Position + Vector3.Up, blocker.Position + Vector3.Up, Theme.Bad);

        void DrawLane(float offset, Color color)
        {
            var length = _vehicle.VehicleHalfLength + _vehicle.Speed * tuning.CollisionEstimationTime;
            var points = Enumerable
                .Range(0, (int)length + 1)
                .Select(metres => PointBeside(Spline.Advance(Tf, metres), offset) + Vector3.Up * DebugLift);
            renderer.DrawThickLine([.. points], Vector3.Up, DebugLineWidth, color);
        }
    }

    private void ShowDecisions(Block block)
    {
        _lastBlock = block;
        if (!DebugRendererCollisionChecks)
            return;

        using var renderer = new StatefulDebugRenderer(zTest: true);
        DrawSelected(renderer);
    }

    private float Explained(float speed, string reason)
    {
        if (DebugRendererCollisionChecks)
            Log.Info(reason);
        return speed;
    }
}
