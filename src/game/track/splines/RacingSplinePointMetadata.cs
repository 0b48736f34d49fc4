using Vantor.Engine.Cameras;
using Vantor.Engine.Splines;

namespace Vantor.Game.Track.Splines;

/// <summary>What a control point of a piece's spline, and so of the race spline, knows about the road there.</summary>
public sealed class RacingSplinePointMetadata(RacingSplinePointMetadata.Data data)
    : ISplineMetadata<RacingSplinePointMetadata.Data>
{
    public Data DataValue { get; set; } = data;
    public Data MetaDataValue => DataValue;
    public bool IsBridge => DataValue.IsBridge;

    public float RacingLineOffset
    {
        get => DataValue.RacingLine;
        set => DataValue = DataValue with { RacingLine = value };
    }

    /// <exception cref="InvalidOperationException">The point is not one of a track's.</exception>
    public static RacingSplinePointMetadata Of(ControlPoint point) =>
        point.Metadata as RacingSplinePointMetadata
        ?? throw new InvalidOperationException($"The control point at {point.Position} says nothing about the road.");

    public void SetLeftAndRight(float left, float right) =>
        DataValue = DataValue with { LeftWidth = left, RightWidth = right };

    public Data Interpolate(object? next, float fraction)
    {
        if (next is not RacingSplinePointMetadata { DataValue: var end })
            return DataValue;

        var start = DataValue;
        return start with
        {
            LeftWidth = MathX.Lerp(start.LeftWidth, end.LeftWidth, fraction),
            RightWidth = MathX.Lerp(start.RightWidth, end.RightWidth, fraction),
            RacingLine = MathX.Lerp(start.RacingLine, end.RacingLine, fraction),
            AiSpeedModifier = MathX.Lerp(start.AiSpeedModifier, end.AiSpeedModifier, fraction),
            BadPlaceToRespawn = start.BadPlaceToRespawn || end.BadPlaceToRespawn,
            IsBridge = start.IsBridge || end.IsBridge,
            Camera = start.Camera ?? end.Camera,
        };
    }

    /// <summary>A value, so that reading it between two points makes no garbage.</summary>
    public readonly record struct Data()
    {
        /// <summary>From the centre line to the edge of the road; both are positive.</summary>
        public float LeftWidth { get; init; }

        public float RightWidth { get; init; }

        /// <summary>How far the racing line lies to the right of the centre line.</summary>
        public float RacingLine { get; init; }

        public bool IsStartLine { get; init; }

        /// <summary>Only a point-to-point track has one.</summary>
        public bool IsFinishLine { get; init; }

        public bool BadPlaceToRespawn { get; init; }
        public bool IsBridge { get; init; }

        /// <summary>A factor on the AI drivers' top speed near this point.</summary>
        public float AiSpeedModifier { get; init; } = 1f;

        /// <summary>The trackside camera that covers the segment that starts here.</summary>
        public VirtualCamera? Camera { get; init; }
    }
}
