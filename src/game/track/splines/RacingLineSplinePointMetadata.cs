using Vantor.Engine.Splines;

namespace Vantor.Game.Track.Splines;

/// <summary>What a control point of the racing line knows: how much keeping to the line matters there.</summary>
public sealed class RacingLineSplinePointMetadata(RacingLineSplinePointMetadata.Data data)
    : ISplineMetadata<RacingLineSplinePointMetadata.Data>
{
    public Data DataValue { get; set; } = data;
    public Data MetaDataValue => DataValue;

    public Data Interpolate(object? next, float fraction) =>
        next is RacingLineSplinePointMetadata other
            ? new Data(MathX.Lerp(DataValue.Importance, other.DataValue.Importance, fraction))
            : DataValue;

    /// <param name="Importance">Metres by which the outside of the next segment is longer than the inside.</param>
    public readonly record struct Data(float Importance);
}
