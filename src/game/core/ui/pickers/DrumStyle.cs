namespace Vantor.Game.Core.UI;

/// <summary>How a curved picker looks and moves. The first four curves take an item's distance from the centre, in items.</summary>
public sealed record DrumStyle
{
    /// <summary>Evenly spaced rows that follow the pointer one to one, as the game's pickers have them.</summary>
    public static DrumStyle Compact { get; } =
        new()
        {
            CentralOffsetToHorizontalOffsetCurve = Curve.Linear(0f, 0f, 5f, 0f),
            CentralOffsetToAlphaCurve = new Curve(new(0f, 1f), new(1f, 0.8f), new(4f, 0f)),
            CentralOffsetToScaleCurve = new Curve(new(0f, 1.3f, 0f), new(1f, 1f), new(5f, 0.7f)),
            CentralOffsetToPositionOffsetCurve = new Curve(new(0f, 0f, 56f), new(5f, 200f, 20f)),
            MovementSpeed = 1f / 48f,
            MovementSmoothing = 9f,
            InertiaStrength = 0.25f,
            ShowAnimationSpeed = 14f,
        };

    public Curve CentralOffsetToHorizontalOffsetCurve { get; init; } = Curve.EaseInOut(0f, 0f, 5f, 20f);
    public Curve CentralOffsetToAlphaCurve { get; init; } = Curve.EaseInOut(0f, 1f, 5f, 0f);
    public Curve CentralOffsetToScaleCurve { get; init; } = Curve.EaseInOut(0f, 1.5f, 5f, 0.5f);
    public Curve CentralOffsetToPositionOffsetCurve { get; init; } = Curve.EaseInOut(0f, 0f, 5f, 300f);

    /// <summary>These three multiply the curves above by how far the list is shown.</summary>
    public Curve HorizontalOffsetShowAnimationCurve { get; init; } = Curve.EaseInOut(0f, 0f, 1f, 1f);

    public Curve PositionOffsetShowAnimationCurve { get; init; } = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public Curve AlphaShowAnimationCurve { get; init; } = Curve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>Items for each canvas unit that the pointer moves.</summary>
    public float MovementSpeed { get; init; } = 0.1f;

    /// <summary>The rate of the glide, per second.</summary>
    public float MovementSmoothing { get; init; } = 3f;

    /// <summary>The seconds of its release velocity that a drag carries on for.</summary>
    public float InertiaStrength { get; init; } = 0.5f;

    public float ShowAnimationSpeed { get; init; } = 3f;
}
