namespace Vantor.Engine.Splines;

/// <summary>A value held by a control point, which can also be read between two of them.</summary>
public interface ISplineMetadata<out TValue>
{
    TValue MetaDataValue { get; }

    /// <param name="next">The metadata of the segment's end point, which may be missing or of another kind.</param>
    /// <param name="fraction">The way along the segment, 0 to 1.</param>
    TValue Interpolate(object? next, float fraction);
}
