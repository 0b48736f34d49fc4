using Vantor.Engine.Physics;
using Vantor.Game.Core;

namespace Vantor.Game.Track.Terrain;

/// <summary>For making content: bakes the height map of the terrain object beside it from the road above.</summary>
public sealed class TerrainHeightMapGenerator : Component
{
    private const float CastHeight = 500f;
    private const float CastRadius = 0.1f;
    private const float NoiseWeightNearTrack = 0.05f;

    public int InitialHeightDilation { get; init; } = 1;
    public int NoiseMaskExtraDilation { get; init; } = 1;
    public int TrackMarginDilation { get; init; } = 5;
    public int UnderWaterBlurIterations { get; init; } = 60;
    public int OverallSmoothing { get; init; } = 2;
    public int NoiseScale { get; init; } = 5;
    public float NoiseHeightScale { get; init; } = 5f;
    public float NoiseStrength { get; init; } = 0.3f;

    /// <summary>How far under the road the ground lies.</summary>
    public float TrackHeightOffset { get; init; } = 0.05f;

    public int OffTrackMaskDistance { get; init; } = 4;

    private TerrainObject Target => Node.Require<TerrainObject>();

    /// <summary>The road's height over each texel, and the map's floor where there is no road.</summary>
    public void GenerateHeightMap(out float[] heightMap)
    {
        var grid = Target.Grid;
        var size = new Vector2(Target.TerrainWidth, Target.TerrainHeight);
        var area = Rect.Around(Node.Position.ToVector2XZ(), size);
        heightMap = grid.Map(
            (x, y) => RoadHeightAt(area.At(new Vector2((float)x / grid.Width, (float)y / grid.Height)))
        );
    }

    /// <summary>Turns the object's baked map into an island around the road, and gives the force mask to go with it.</summary>
    public float[] ProcessHeightMap(out bool[] onTrackMask)
    {
        var grid = Target.Grid;
        var offTrack = OffTrack(Target.HeightMap);
        var grown = grid.Dilate(Target.HeightMap, InitialHeightDilation);
        var margin = grid.Dilate(grown, TrackMarginDilation, offTrack);
        var raised = grid.Blur(margin, offTrack, UnderWaterBlurIterations, increaseOnly: true);
        var smooth = grid.Blur(raised, offTrack, OverallSmoothing);
        var noiseMask = OffTrack(grid.Dilate(grown, NoiseMaskExtraDilation));
        var bumped = HeightMapFilters.AddHeights(smooth, Bumps(grid, noiseMask, offTrack), noiseMask);

        var hexagon = grid.HexagonMask();
        onTrackMask = HeightMapFilters.AndMasks(grid.GrowOutside(offTrack, OffTrackMaskDistance), hexagon);
        return HeightMapFilters.FillHeights(bumped, hexagon, maskValue: false, TerrainObject.MapFloor);
    }

    private float RoadHeightAt(Vector2 point)
    {
        var ray = new Ray(point.ToVector3XZ().WithY(CastHeight), Vector3.Down);
        return PhysicsWorld.Current.SphereCast(
            ray,
            CastRadius,
            2f * CastHeight,
            LayerMask.Of(Layers.TrackCollision),
            out var hit
        )
            ? CastHeight - hit.Distance - CastRadius - TrackHeightOffset
            : TerrainObject.MapFloor;
    }

    private bool[] OffTrack(float[] heights) =>
        HeightMapFilters.Threshold(heights, -CastRadius - TrackHeightOffset, ThresholdComparison.LessThan);

    // The noise, weighted down near the road; it is added only where the mask is set.
    private float[] Bumps(TexelGrid grid, bool[] noiseMask, bool[] offTrack)
    {
        var seed = App.Current.Random.Next(int.MinValue, int.MaxValue);
        var noise = Noise.GenerateNoiseMapFlatArray(
            grid.Width,
            grid.Height,
            seed,
            NoiseScale,
            3,
            0.3f,
            3f,
            Vector2.One
        );
        var weight = grid.Blur(
            HeightMapFilters.MaskToFloatArray(noiseMask, 1f, NoiseWeightNearTrack),
            offTrack,
            times: 2
        );
        return HeightMapFilters.MultiplyHeights(
            HeightMapFilters.ScaleHeights(noise, NoiseHeightScale * NoiseStrength),
            weight
        );
    }
}
