namespace Vantor.Engine.Splines;

/// <summary>A point that a <see cref="Spline"/> passes through, in the spline's own space.</summary>
public sealed record ControlPoint(Vector3 Position)
{
    /// <summary>From the position back along the curve. Without one, the spline picks a smooth handle.</summary>
    public Vector3? HandleIn { get; init; }

    /// <summary>From the position on along the curve. Without one, the spline picks a smooth handle.</summary>
    public Vector3? HandleOut { get; init; }

    /// <summary>Tilting it banks the spline. It need not be square to the curve.</summary>
    public Vector3 Up { get; init; } = Vector3.Up;

    /// <summary>Usually an <see cref="ISplineMetadata{TValue}"/>.</summary>
    public object? Metadata { get; init; }

    /// <summary>The same point on the curve run the other way.</summary>
    public ControlPoint Flipped() => this with { HandleIn = HandleOut, HandleOut = HandleIn };

    public ControlPoint Transformed(in Matrix4x4 matrix) =>
        this with
        {
            Position = Vector3.Transform(Position, matrix),
            HandleIn = HandleIn is { } handleIn ? Vector3.TransformNormal(handleIn, matrix) : null,
            HandleOut = HandleOut is { } handleOut ? Vector3.TransformNormal(handleOut, matrix) : null,
            Up = Vector3.TransformNormal(Up, matrix).Normalized,
        };
}
