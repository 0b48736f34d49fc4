namespace Vantor.Game.Track.Terrain;

/// <summary>For making content: the range of heights that a terrain object's map is written out and read back in.</summary>
public sealed class TerrainHeightMapExportImport : Component
{
    public float MinHeight { get; init; }
    public float MaxHeight { get; init; }
}
