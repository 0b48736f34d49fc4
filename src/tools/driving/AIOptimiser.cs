/*
 * Draws a live graph of a car's speed, the speed its AI wants and the angle of the corner ahead,
 * and shows its lap time. Update adds one sample to each of three queues and looks for a change of
 * spline segment, which is what the lap time is worked out from. LateUpdate then draws the queues
 * as lines held in front of the camera.
 */
using Vantor.Engine.UI;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track.Splines;

namespace Vantor.Tools.Driving;

/// <summary>Watches one AI car lap a track and plots what it does, for tuning the numbers in content/handling.</summary>
public sealed class AIOptimiser(Vehicle car) : SingletonBehaviour<AIOptimiser>
{
    /// <summary>
    /// Samples, one for each update, so the time the plot spans depends on the frame rate.
    /// </summary>
    private const int HistoryLength = 1000;
    private const float TopOfSpeedScale = 36f;
    private const float TopOfAngleScale = 90f;

    // The plot floats this far before the camera, and is this large, in metres.
    private static readonly Vector3 PlotCorner = new(-0.8f, 0.1f, 1f);
    private static readonly Vector2 PlotSize = new(1.6f, 0.3f);

    private readonly Queue<float> _speeds = new();
    private readonly Queue<float> _desiredSpeeds = new();
    private readonly Queue<float> _cornerAngles = new();
    /// <summary>
    /// Game time at which the car last entered each segment, by segment index.
    /// </summary>
    private readonly Dictionary<int, float> _segmentEntryTimes = [];
    private readonly Label _readout = Kit.Strong();
    private int _segment = -1;

    /// <summary>
    /// Ordered just after the camera brain, because the plot is placed relative to the camera.
    /// </summary>
    public override int UpdateOrder => Engine.Cameras.CameraBrain.Order + 1;

    /// <summary>Seconds since the car was last where it is now; 0 during the first lap.</summary>
    public float LapTime { get; private set; }

    protected override IHasNode Build() =>
        Kit.Screen(
            CanvasOrder.Screen,
            Kit.Chip(
                    _readout,
                    Kit.Strong("speed").Colored(Theme.Good),
                    Kit.Strong("desired").Colored(Theme.Gold),
                    Kit.Strong("corner").Colored(Theme.Bad)
                )
                .Align(Anchor.Bottom, y: -Theme.Edge)
        );

    protected override void Update()
    {
        // The look-ahead grows with speed: at half its top speed the car looks for corners from
        // half the configured distance.
        var cornerStart = car.Speed / car.MaxSpeed * car.VehicleAI.AISteeringConfig.DistanceAheadToCalculateCornerFrom;
        Append(_speeds, car.Speed);
        Append(_desiredSpeeds, car.VehicleAI.DesiredSpeed);
        Append(_cornerAngles, car.VehicleAI.GetUpcomingCornerAngle(cornerStart, out _));

        var segment = TrackController.Required.Spline.SegmentAt(car.CurrentSplineT, out _);
        if (segment == _segment)
            return;

        // Timed from one entry of a segment to the next, so it is renewed at every segment and not
        // just at the finish line. A segment entered at 12 s and again at 47.5 s gives 35.5; one
        // not seen before falls back to the present time and gives 0. The old entry must be read
        // before the next line overwrites it.
        LapTime = Time.Game - _segmentEntryTimes.GetValueOrDefault(segment, Time.Game);
        (_segment, _segmentEntryTimes[segment]) = (segment, Time.Game);
        _readout.Text = $"Lap {LapTime:F2} s";
    }

    protected override void LateUpdate()
    {
        using var renderer = new StatefulDebugRenderer(zTest: false);
        Plot(renderer, _speeds, TopOfSpeedScale, Theme.Good);
        Plot(renderer, _desiredSpeeds, TopOfSpeedScale, Theme.Gold);
        Plot(renderer, _cornerAngles, TopOfAngleScale, Theme.Bad);
    }

    private static void Append(Queue<float> history, float value)
    {
        history.Enqueue(value);
        if (history.Count > HistoryLength)
            history.Dequeue();
    }

    private static void Plot(StatefulDebugRenderer renderer, Queue<float> history, float topOfScale, Color color)
    {
        var camera = VirtualCameraHandle.Required.Node;
        var points = history.Select(
            (value, index) =>
            {
                // The oldest sample is at the left. Sample 500 with a speed of -18 gives (0.5,
                // 0.5), which is (0.8, 0.15) in metres from the corner. Values beyond the top of
                // the scale are not clamped and rise above the plot.
                var onPlot = new Vector2((float)index / HistoryLength, MathF.Abs(value) / topOfScale) * PlotSize;
                return camera.ToWorldPoint(PlotCorner + onPlot.ToVector3XY());
            }
        );
        renderer.DrawThickLine([.. points], -camera.Forward, 0.004f, color);
    }
}
