using Vantor.Engine.Splines;

namespace Vantor.Game.Track.Splines;

/// <summary>Gives a camera's spline something to look at, which eases from one control point's to the next.</summary>
public sealed class SplineLookAtMetadata(Node lookAt) : ISplineMetadata<Vector3>
{
    public Vector3 MetaDataValue => lookAt.Position;

    public Vector3 Interpolate(object? next, float fraction) =>
        next is SplineLookAtMetadata other
            ? MetaDataValue.LerpTo(other.MetaDataValue, MathUtils.CubicEaseInOut(fraction, 0f, 1f, 1f))
            : MetaDataValue;
}
